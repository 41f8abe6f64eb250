using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Content.Ui;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.Content.Screens;

/// <summary>
/// "SettingPanel": the game's settings and the controls. The settings' own buttons (sound, links,
/// social rewards) go into SettingPanel/Options.
/// Buttons:
///   SettingPanel/Back   GameManager.SettingsPanelBack and the picture advert (bound here; Settings_Controller.Back once it exists)
///   SettingPanel/Coupon and the coupon window's buttons: see <see cref="CouponWindow"/>
/// </summary>
internal static class SettingPanelScreen
{
    private const float Width = 760;
    private const float Height = 560;

    private static readonly (string Key, string Action)[] Controls =
    [
        ("A / D  or  \u2190 / \u2192", "Steer"),
        ("Space", "Pause"),
        ("F11", "Full screen"),
    ];

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.SettingPanel, "SETTINGS", Width, Height);
        var wellWidth = ScreenKit.InnerWidth(Width);
        screen.Well("Options", wellWidth, 300, 0, 20);
        screen.Label("ControlsTitle", "CONTROLS", UiStyle.Caption, 0, 135, wellWidth - 40, 40);
        for (var i = 0; i < Controls.Length; i++)
        {
            var y = 70 - i * 64;
            screen.Label("Key" + i, Controls[i].Key, UiStyle.Body with { Bold = true }, -wellWidth / 4 + 10, y, wellWidth / 2 - 40, 50, TextAlignment.MiddleLeft);
            screen.Label("Action" + i, Controls[i].Action, UiStyle.Body with { Color = UiStyle.MutedInk }, wellWidth / 4 - 10, y, wellWidth / 2 - 40, 50, TextAlignment.MiddleRight);
        }

        screen.BackButton(Height, static () => Back(GameManager.instance!), x: 130);
        CouponWindow.Build(screen, -130, ScreenKit.BottomRowY(Height));
    }

    // Leaving the settings is a picture-advert placement of its own.
    private static void Back(GameManager game)
    {
        game.SettingsPanelBack();
        if (UserPrefs.canShowiAdsSettings)
        {
            Admob_Manager.instence?.Show_iAdPictures();
        }
    }
}
