using Skimmer.Ads;
using Skimmer.Modes;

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
            spine.Game.Ads.Refuse(config.AdUnit("AppOpen"));
        }

        spine.Game.Advance(3);
        if (state == AppOpenState.AlreadyShown)
        {
            AppOpenAdManager.Instance!.ShowAdIfAvailable();
            spine.Game.Ads.CompleteShowing();
            spine.Game.AdvanceFrames(2);
        }

        WelcomBack_Controller.instance!.WelcomeBack_Panel!.SetActive(true);
        spine.Game.Press(Window + "/Close");
        spine.Game.AdvanceFrames(2);

        Assert.False(WelcomBack_Controller.instance.WelcomeBack_Panel.ActiveSelf);
        Assert.Equal(unitShown is null ? null : config.AdUnit(unitShown), spine.Game.Ads.ShowingUnit);
    }
}
