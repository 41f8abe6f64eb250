/*
 * Follows a launch from the loading bar to the main menu: the hand-over between scenes, the
 * start-up services, the app-open advert and its cover, the quality chosen by memory, and quitting
 * by Escape. Tests of the loading screen pass skipLoadingScene: false, and the timing tests look
 * just before and just after a moment to pin it down. The fill rate in the options decides whether
 * adverts take part, because one on screen holds the game up.
 */
using Skimmer.Content;
using Skimmer.Engine.Input;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;

namespace Skimmer.Tests.Settings;

public sealed class LoadingAndStartupTests
{
    // The loading screen's own timing, with no advert standing the game still on the way.
    private static readonly GameOptions NoAdverts = new() { Seed = 7, AdFillRate = 0 };

    [Fact]
    public void The_loading_bar_steps_through_its_percentages_and_hands_over_at_six_and_a_half_seconds()
    {
        using var spine = new SpineGame(NoAdverts, skipLoadingScene: false);
        var loader = spine.World.FindObjectOfType<ScreenLoader>()!;
        (double At, float Bar, string Text)[] steps =
        [
            (0.9, 0f, "0%"), (1.1, 0.1f, "10%"), (3.1, 0.3f, "30%"), (3.6, 0.4f, "40%"), (5.6, 0.6f, "60%"),
        ];
        foreach (var (at, bar, text) in steps)
        {
            // The steps are times since launch, so the game advances by what is still missing:
            // from 0.9 to 1.1 that is 0.2 s. Small overshoots of a frame do not add up this way.
            spine.Game.Advance(at - spine.Game.Elapsed);
            Assert.Equal(bar, loader.slider!.FillAmount, 3);
            Assert.Equal(text, loader.Text!.Content);
        }

        // Still loading at 6.45 s and in the game scene at 6.6 s, which puts the hand-over at
        // about 6.5 s.
        spine.Game.Advance(6.45 - spine.Game.Elapsed);
        Assert.Equal(GameScenes.LoadingSceneIndex, spine.World.LoadedScene);
        spine.Game.Advance(0.15);
        Assert.Equal(GameScenes.GameSceneIndex, spine.World.LoadedScene);

        // The game scene's own sound manager is in charge after the hand-over.
        Assert.NotNull(SoundManager.soundMan);
        Assert.Equal(SoundNames.IntroLoop, spine.Game.SoundsPlayed[^1]);
    }

    [Fact]
    public void Start_up_services_run_once_per_launch_and_one_reminder_is_waiting_at_a_time()
    {
        using var spine = new SpineGame(NoAdverts, skipLoadingScene: false);
        var services = spine.World.Services;
        // Seven seconds go past the hand-over, so the start-up object found below has outlived the
        // loading scene, and a second run of the services by the game scene would show in the
        // counts.
        spine.Game.Advance(7);

        Assert.NotNull(spine.World.Find(LoadingScene.StartupName));
        Assert.True(services.Ads.IsInitialized);
        Assert.True(services.Analytics.IsInitialized);
        Assert.True(services.AppServices.HasDefaultApp);
        Assert.Equal(1, services.Social.ActivationCount);
        var reminder = Assert.Single(services.Notifications.Scheduled);
        Assert.Equal(Notification_Manager.ChannelId, reminder.ChannelId);
        Assert.Equal(Notification_Manager.Text, reminder.Notification.Text);
        // The clock has moved on since the reminder was set during start-up, by seven seconds at
        // most; the eight seconds of tolerance cover that.
        Assert.Equal(services.Device.UtcNow.AddHours(24), reminder.Notification.FireTimeUtc, TimeSpan.FromSeconds(8));

        // Another start-up asks again: its reminder replaces the last.
        spine.World.CreateObject("Again").AddComponent(new Notification_Manager { Title = "Skimmer" });
        Assert.Single(services.Notifications.Scheduled);

        // Back from the background, the social SDK hears the app was activated again.
        services.Device.SetForeground(false);
        // A frame has to run in the background, or the game would not notice that it had been away
        // and would report no second activation.
        spine.Game.AdvanceFrames(1);
        services.Device.SetForeground(true);
        spine.Game.AdvanceFrames(2);
        Assert.Equal(2, services.Social.ActivationCount);
    }

    [Fact]
    public void The_app_open_advert_shows_once_over_the_loading_screen_and_the_cover_gives_way_after_four_seconds()
    {
        using var spine = new SpineGame(new GameOptions { Seed = 7, AdFillRate = 1 }, skipLoadingScene: false);
        // The advert is absent at 4.4 s and up at 4.6 s, so it comes at about 4.5 s, while the
        // loading screen still has two seconds to go.
        spine.Game.Advance(4.4);
        Assert.False(spine.Game.Ads.IsShowing);
        spine.Game.Advance(0.2);
        Assert.Equal("sim-app-open", spine.Game.Ads.ShowingUnit);
        spine.Game.Ads.CompleteShowing();

        spine.Game.AdvanceUntil(() => spine.World.LoadedScene == GameScenes.GameSceneIndex, 3, "the game scene");
        Assert.False(spine.Game.Ads.IsShowing);
        var cover = GameScene.Under(spine.World, "Canvas", SettingsContent.LoadingCoverName)!;
        spine.Game.Advance(3.9);
        Assert.True(cover.ActiveSelf);
        spine.Game.Advance(0.2);
        Assert.False(cover.ActiveSelf);

        // An app-open advert has shown since launch, so the cover's turn brings no second one.
        spine.Game.Advance(0.5);
        Assert.False(spine.Game.Ads.IsShowing);
    }

    /// <summary>
    /// The limits belong to the lower tier: 2048 MB still gets level 2 and the short reach, 3072 MB
    /// still gets level 1. More memory means a lower level number, while the reach grows at the
    /// first limit and not at the second.
    /// </summary>
    public static TheoryData<int, int, float> Tiers => new()
    {
        { 2048, 2, 130f },
        { 2049, 1, 150f },
        { 3072, 1, 150f },
        { 3073, 0, 150f },
    };

    [Theory]
    [MemberData(nameof(Tiers))]
    public void The_quality_level_and_the_course_reach_follow_the_memory(int memory, int quality, float horizon)
    {
        using var spine = new SpineGame(new GameOptions { Seed = 7, SystemMemoryMb = memory });
        Assert.Equal(quality, spine.World.RenderSettings.QualityLevel);
        Assert.Equal(horizon, spine.World.FindObjectOfType<LevelManager>()!.horizonDist);
        // The width is the same in all tiers; memory changes the distance alone.
        Assert.Equal(200f, spine.World.FindObjectOfType<LevelManager>()!.horizonWidth);
    }

    [Fact]
    public void Escape_quits_only_from_the_main_menu_and_only_when_pressed_twice()
    {
        using var spine = new SpineGame();
        var device = spine.World.Services.Device;
        spine.Game.Advance(4.5);

        spine.Game.Press("MainMenu/Settings");
        spine.Game.Advance(0.6);
        spine.Game.Tap(Key.Escape);
        // Leaving the settings is an advert placement; the player closes what it puts up.
        spine.Game.Ads.CloseAny();
        spine.Game.Advance(0.6);
        // The Escape that left the settings must not count as the first of the two presses that
        // quit.
        Assert.False(device.QuitRequested);
        Assert.True(spine.Game.CanPress("MainMenu/Play"));

        spine.Game.Tap(Key.Escape);
        Assert.False(device.QuitRequested);
        Assert.Contains(spine.World.Services.Toasts.Current, static toast => toast.Text == Quit.Prompt);
        // Waiting just past the confirmation time makes the first press lapse. The next Escape
        // counts as a first press again, and it takes another one straight after it to quit.
        spine.Game.Advance(Quit.ConfirmSeconds + 0.1);
        spine.Game.Tap(Key.Escape);
        Assert.False(device.QuitRequested);
        spine.Game.Tap(Key.Escape);
        Assert.True(device.QuitRequested);
    }
}
