/*
 * Checks when the welcome-back window appears and which advert closing it brings. The first test
 * opens the window by hand in three states of the app-open advert; the second plays a real
 * start-up through the loading scene and counts adverts frame by frame. Both rest on one rule: an
 * app-open advert shows once a launch, and the window shares that allowance with the start-up.
 */
using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Hosting;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Modes;

public sealed class WelcomeBackTests
{
    private const string Window = "Welcomeback";

    public enum AppOpenState
    {
        Loaded,
        AlreadyShown,
        NoneLoaded,
    }

    [Theory]
    [InlineData(AppOpenState.Loaded, "AppOpen")]
    [InlineData(AppOpenState.AlreadyShown, null)]
    [InlineData(AppOpenState.NoneLoaded, "InterstitialPicture")]
    public void Closing_the_window_tries_the_app_open_advert_once_a_launch_else_the_picture_advert(AppOpenState state, string? unitShown)
    {
        using var spine = LevelGame.Start();
        var config = spine.Game.Host.Config;
        if (state == AppOpenState.NoneLoaded)
        {
            // Refused before any time is advanced, so that no app-open advert gets loaded during
            // the three seconds below.
            spine.Game.Ads.Refuse(config.AdUnit("AppOpen"));
        }

        spine.Game.Advance(3);
        if (state == AppOpenState.AlreadyShown)
        {
            // Uses up the launch's one app-open advert before the window is closed.
            AppOpenAdManager.Instance!.ShowAdIfAvailable();
            spine.Game.Ads.CompleteShowing();
            spine.Game.AdvanceFrames(2);
        }

        WelcomBack_Controller.instance!.WelcomeBack_Panel!.SetActive(true);
        spine.Game.Press(Window + "/Close");
        spine.Game.AdvanceFrames(2);

        Assert.False(WelcomBack_Controller.instance.WelcomeBack_Panel.ActiveSelf);
        // Null means no advert at all: once the app-open advert has been shown, the picture advert
        // does not step in for it. That happens just when none was loaded.
        Assert.Equal(unitShown is null ? null : config.AdUnit(unitShown), spine.Game.Ads.ShowingUnit);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_comes_with_the_loading_cover_only_when_its_flag_is_set_and_adds_no_advert_to_the_start_ups(bool flag)
    {
        // Sends a value for every known flag: "1" for the welcome-back flag if the row asks for
        // it, "0" for the rest.
        var remote = UserPrefs.Flags.ToDictionary(f => f.Key, f => flag && f.Name == nameof(UserPrefs.canShowWelcomeBackScreenStart) ? "1" : "0");
        using var spine = new SpineGame(new GameOptions { Seed = 7, AdFillRate = 1, RemoteConfig = remote }, skipLoadingScene: false);
        var adverts = 0;
        var windowSeen = false;
        // Through the loading screen and its app-open advert, the hand-over, and the cover's four seconds.
        for (var frame = 0; frame < 16 * 60; frame++)
        {
            spine.Game.AdvanceFrames(1);
            // Gathered over all frames, since the window may be up for just part of the time; the
            // pattern also copes with frames before the controller exists.
            windowSeen |= WelcomBack_Controller.instance is { WelcomeBack_Panel.ActiveSelf: true };
            if (spine.Game.Ads.IsShowing)
            {
                adverts++;
                spine.Game.Ads.CompleteShowing();
            }
        }

        Assert.Equal(flag, windowSeen);
        if (flag)
        {
            // The start-up's app-open advert has been on screen: closing the window asks for no other.
            spine.Game.Press(Window + "/Close");
            spine.Game.AdvanceFrames(2);
            Assert.False(spine.Game.Ads.IsShowing);
        }

        Assert.Equal(1, adverts);
    }
}
