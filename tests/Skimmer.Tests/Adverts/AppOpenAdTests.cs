/*
 * Checks when the app-open advert shows as the game returns to the foreground, and how its unit
 * reloads. Each test starts its own game, waits for the advert to load, and then drives the
 * simulated device. ReturnAfter plays a whole trip to the background, while the focus test only
 * takes the window's focus away.
 */
using Skimmer.Ads;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Adverts;

public sealed class AppOpenAdTests
{
    /// <summary>
    /// Looked up on each use, so it gives the manager of the game now running.
    /// </summary>
    private static AppOpenAdManager AppOpen => AppOpenAdManager.Instance!;

    [Theory]
    [InlineData(3.99, true)]
    [InlineData(4.0, false)]
    [InlineData(30.0, false)]
    public void Back_in_the_foreground_an_advert_younger_than_4_hours_shows_and_an_older_one_is_replaced_by_a_fresh_one(double hoursAway, bool shown)
    {
        using var spine = AdvertGame.Start();
        spine.Game.AdvanceUntil(() => AppOpen.IsAdAvailable, 3, "the app-open advert");
        var stale = AppOpen.ad;

        ReturnAfter(spine, TimeSpan.FromHours(hoursAway));

        // The limit is exclusive: 3.99 hours away still shows the advert, exactly 4.0 does not.
        Assert.Equal(shown, spine.Game.Ads.ShowingUnit == spine.Game.Host.Config.AdUnit("AppOpen"));
        if (shown)
        {
            spine.Game.Ads.CompleteShowing();
            spine.Game.AdvanceFrames(2);
            Assert.True(AppOpen.AlreadyAdsShowed);
            Assert.False(AppOpen.isShowingAd);
        }
        else
        {
            Assert.False(AppOpen.AlreadyAdsShowed);
        }

        // Either way a fresh advert is on its way, and it is the one the next return shows.
        spine.Game.AdvanceUntil(() => AppOpen.IsAdAvailable, 3, "a fresh app-open advert");
        Assert.NotSame(stale, AppOpen.ad);
        ReturnAfter(spine, TimeSpan.FromMinutes(5));
        Assert.True(spine.Game.Ads.IsShowing);
    }

    [Fact]
    public void Clicking_away_from_the_window_and_back_brings_no_app_open_advert()
    {
        using var spine = AdvertGame.Start();
        spine.Game.AdvanceUntil(() => AppOpen.IsAdAvailable, 3, "the app-open advert");
        var device = spine.Game.Host.Services.Device;

        device.SetFocus(false);
        spine.Game.Advance(1);
        device.SetFocus(true);
        spine.Game.AdvanceFrames(2);

        Assert.False(spine.Game.Ads.IsShowing);
        // The loaded advert is not used up either, so it remains for a real return.
        Assert.True(AppOpen.IsAdAvailable);
    }

    [Fact]
    public void A_failed_app_open_load_is_tried_again_after_a_growing_delay()
    {
        using var spine = AdvertGame.Start();
        var unit = spine.Game.Host.Config.AdUnit("AppOpen");
        spine.Game.Ads.Refuse(unit);
        spine.Game.Advance(20);
        var failures = spine.Game.Log.Lines.Count(l => l.Text.StartsWith("Failed to load the ad.", StringComparison.Ordinal));
        // Loads at about 0, 2.5, 7 and 15.5 s: a fixed short delay would have tried eight times.
        Assert.Equal(4, failures);

        spine.Game.Ads.Fill(unit);
        // The next try falls at about 15.5 + 16.5 = 32 s, some 12 s from here, so 17 s is enough.
        spine.Game.AdvanceUntil(() => AppOpen.IsAdAvailable, 17, "the app-open advert to fill");
    }

    /// <summary>
    /// Time passes only while the game is in the background. The frames on either side let the game
    /// notice each change before the caller asserts.
    /// </summary>
    private static void ReturnAfter(SpineGame spine, TimeSpan away)
    {
        var device = spine.Game.Host.Services.Device;
        device.SetForeground(false);
        spine.Game.AdvanceFrames(2);
        device.PassTime(away);
        device.SetForeground(true);
        spine.Game.AdvanceFrames(2);
    }
}
