using Skimmer.Content.Ui;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "RestartMenu": the results of a run (written by <see cref="RestartMenu"/>), in a normal and a
/// new-record layout (opacity groups; the normal one shows as built).
/// Texts: RestartMenu/NormalScreen/DistanceMeters, RestartMenu/NormalScreen/RecordMeters (the
/// standing record), RestartMenu/NewRecordScreen/NewRecordMeters, RestartMenu/CreditScore,
/// RestartMenu/Keys (the key count, written by the wallet).
/// RestartMenu/EndlessRecordBanner: the endless challenge's record banner, off until a record run.
/// Buttons:
///   RestartMenu/Restart   GameManager.OnStartGamePressedRestart (bound by the game flow)
///   RestartMenu/Home   GameManager.OnShowMainMenu (bound by the game flow)
///   RestartMenu/Shop   GameManager.OnShowStorePressed_Restart (bound here)
/// </summary>
internal static class RestartMenuScreen
{
    private const float Width = 800;
    private const float Height = 600;

    /// <summary>How far either side of the middle the credits and the doubling button sit.</summary>
    public const float CreditsRowX = 125;

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.RestartMenu, "GAME OVER", Width, Height, new RestartMenu(), titleWidth: 420);
        // The keys a revive would spend, written by the wallet whenever they change; on the left of
        // the title, as the top-right banner may sit over the right end of the title row.
        screen.Counter("KeysCounter", "Keys", "key", -(Width / 2 - 30 - 80), ScreenKit.TitleY(Height), 160);

        var normal = screen.Add("NormalScreen").Fill().Group();
        normal.Label("DistanceLabel", "DISTANCE", UiStyle.Caption, 0, 150, 400, 36);
        normal.Label("DistanceMeters", "0m", UiStyle.BigNumber, 0, 88, 600, 84);
        normal.Label("RecordLabel", "BEST", UiStyle.Caption, 0, 25, 400, 36);
        normal.Label("RecordMeters", "0m", UiStyle.Number with { Color = UiStyle.Gold }, 0, -22, 600, 56);

        var record = screen.Add("NewRecordScreen").Fill().Group(0f);
        record.Label("NewRecordLabel", "NEW RECORD!", UiStyle.Number with { Color = UiStyle.Gold }, 0, 140, 600, 60);
        record.Label("NewRecordMeters", "0m", UiStyle.BigNumber with { Size = 88 }, 0, 50, 600, 110);

        var banner = screen.Add("EndlessRecordBanner").At(0, Height / 2).Size(400, 64)
            .Image(UiStyle.Gold, ImageShape.Rounded, UiStyle.Ink);
        banner.Label("Label", "CHALLENGE BEATEN!", UiStyle.Number with { Color = UiStyle.DarkInk, Size = 36 }, 0, 0, 390, 60);
        banner.Active(false);
        // The credits and their doubling side by side, the pair centred.
        screen.Counter("CreditsCounter", "CreditScore", "coin", -CreditsRowX, -95, 240, "+0", UiStyle.Counter with { Color = UiStyle.Gold });

        // Retry in the middle and larger, the way out and the shop either side of it; the row ends
        // short of the screen's right edge, where the medium banner a crash may bring sits.
        var side = UiStyle.Secondary with { Width = 190 };
        var retry = UiStyle.Primary with { Width = 240, Height = 90, Label = UiStyle.Primary.Label with { Size = 40 } };
        var y = ScreenKit.BottomRowY(Height) + 10;
        var x = retry.Width / 2 + 16 + side.Width / 2;
        screen.Button("Home", "MAIN MENU", side, -x, y).AsCancel();
        var restart = screen.Button("Restart", "RETRY", retry, 0, y, "play");
        screen.Button("Shop", "SHOP", side, x, y, "plane")
            .OnClick(static () => GameManager.instance!.OnShowStorePressed_Restart());
        screen.Object.GetComponent<MenuScreen>()!.defaultUIItem = restart.Object;
        DeathPanels.AddToRestartMenu(screen);
        AdsContent.AddToRestartMenu(screen);
    }
}
