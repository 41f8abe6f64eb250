using Skimmer.Content.Ui;
using Skimmer.Engine.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "RestartMenu": the results of a run, in a normal and a new-record layout (opacity groups; the
/// normal one shows as built).
/// Texts: RestartMenu/NormalScreen/DistanceMeters, RestartMenu/NormalScreen/RecordMeters (the
/// standing record), RestartMenu/NewRecordScreen/NewRecordMeters, RestartMenu/CreditScore.
/// Buttons:
///   RestartMenu/Home   GameManager.OnShowMainMenu (bound by the game flow)
///   RestartMenu/Shop   opens "StoreMenu" over the results (bound here; GameManager.OnShowStorePressed_Restart)
/// </summary>
internal static class RestartMenuScreen
{
    private const float Width = 760;
    private const float Height = 600;

    public static void Build(ScreenContext ctx)
    {
        var menus = ctx.Menus;
        var screen = ScreenKit.Panel(ctx, MenuScreens.RestartMenu, "GAME OVER", Width, Height);

        var normal = screen.Add("NormalScreen").Fill().Group();
        normal.Label("DistanceLabel", "DISTANCE", UiStyle.Caption, 0, 150, 400, 36);
        normal.Label("DistanceMeters", "0m", UiStyle.BigNumber, 0, 88, 600, 84);
        normal.Label("RecordLabel", "BEST", UiStyle.Caption, 0, 25, 400, 36);
        normal.Label("RecordMeters", "0m", UiStyle.Number with { Color = UiStyle.Gold }, 0, -22, 600, 56);

        var record = screen.Add("NewRecordScreen").Fill().Group(0f);
        record.Label("NewRecordLabel", "NEW RECORD!", UiStyle.Number with { Color = UiStyle.Gold }, 0, 140, 600, 60);
        record.Label("NewRecordMeters", "0m", UiStyle.BigNumber with { Size = 88 }, 0, 50, 600, 100);

        screen.Counter("CreditsCounter", "CreditScore", "coin", 0, -95, 240, "+0", UiStyle.Counter with { Color = UiStyle.Gold });

        var row = UiStyle.Secondary;
        var y = ScreenKit.BottomRowY(Height) + 10;
        screen.Button("Home", "MAIN MENU", row, Widgets.RowX(0, 2, row.Width, 28), y);
        screen.Button("Shop", "SHOP", row, Widgets.RowX(1, 2, row.Width, 28), y, "plane")
            .OnClick(MenuNavigation.Open(menus, MenuScreens.StoreMenu));
    }
}
