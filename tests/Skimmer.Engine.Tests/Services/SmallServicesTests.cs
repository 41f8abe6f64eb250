/*
 * Drives a hub's SDK start-ups, notifications, toasts and haptics through a HubDriver, whose
 * Frames and Seconds calls move the game on and let queued callbacks arrive. Each test builds its
 * own driver, makes its requests, advances the game, and then reads back what the services
 * recorded.
 */
using Skimmer.Engine.Services;

namespace Skimmer.Engine.Tests.Services;

public sealed class SmallServicesTests
{
    [Fact]
    public void Sdk_start_ups_complete_through_the_queue()
    {
        using var game = new HubDriver(new ServiceOptions { AppServicesDependencies = DependencyStatus.UnavailableOther });
        var hub = game.Hub;
        var seen = new List<string>();
        hub.Ads.Initialize(() => seen.Add("ads"));
        hub.Social.Initialize("app-id", () => seen.Add("social"));
        hub.AppServices.CheckAndFixDependencies(status => seen.Add(status.ToString()));
        // Called once before the start-ups have completed and again after a frame; the count
        // asserted below is 1, so just one of the two registers.
        hub.Social.ActivateApp();

        // No callback may run inside the call that asked for it; one frame then delivers all three
        // in the order of the requests.
        Assert.Empty(seen);
        Assert.False(hub.Ads.IsInitialized);
        game.Frames(1);
        hub.Social.ActivateApp();

        Assert.Equal(["ads", "social", "UnavailableOther"], seen);
        Assert.True(hub.Ads.IsInitialized);
        Assert.True(hub.Social.IsInitialized);
        Assert.Equal(1, hub.Social.ActivationCount);
        Assert.Same(hub.AppServices.DefaultApp, hub.AppServices.DefaultApp);
    }

    [Fact]
    public void Notifications_toasts_and_haptics_record_what_they_were_asked()
    {
        using var game = new HubDriver();
        var hub = game.Hub;
        hub.Notifications.RegisterChannel(new NotificationChannel("channel_id", "Default Channel", "Generic notifications", NotificationImportance.Default));
        var fire = hub.Device.UtcNow.AddHours(24);
        hub.Notifications.Schedule(new LocalNotification("Skimmer", "Are u ready for the CHALLANGE?", fire, "icon_0", "icon_1"), "channel_id");
        hub.Toasts.Show("Plane unlocked", 2);
        hub.Haptics.LightImpact();

        game.Seconds(1);
        // A button pressed again while its toast is up holds that toast rather than stacking another.
        hub.Toasts.Show("Plane unlocked", 2);
        Assert.Equal("Plane unlocked", Assert.Single(hub.Toasts.Current).Text);
        // The repeat at 1 s restarts the two seconds: at 2.9 s the toast is still up, and at 3.1 s
        // it has gone.
        game.Seconds(1.9);
        Assert.Single(hub.Toasts.Current);
        game.Seconds(0.2);

        Assert.Empty(hub.Toasts.Current);
        Assert.Equal(["Plane unlocked", "Plane unlocked"], hub.Toasts.Shown);
        Assert.Equal(1, hub.Haptics.LightImpactCount);
        var scheduled = Assert.Single(hub.Notifications.Scheduled);
        Assert.Equal(fire, scheduled.Notification.FireTimeUtc);
        Assert.Equal("channel_id", scheduled.ChannelId);
    }
}
