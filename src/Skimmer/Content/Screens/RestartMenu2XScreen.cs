/*
 * Builds the results card shown with a run's doubled credits; the figure stays at its "+0"
 * placeholder until other code writes it, and only the shop button gets its action here.
 */
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.Content.Screens;

/// <summary>
/// "RestartMenu2X": the run's credits after they were doubled.
/// Texts: RestartMenu2X/CreditScore (the run's credits, doubled).
/// Buttons:
///   RestartMenu2X/Home   GameManager.OnShowMainMenu (bound by the game flow)
///   RestartMenu2X/Shop   GameManager.OnShowStorePressed_Restart (bound here)
/// </summary>
internal static class RestartMenu2XScreen
{
    private const float Width = 700;
    private const float Height = 500;

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.RestartMenu2X, "CREDITS DOUBLED!", Width, Height);
        screen.Caption("CreditLabel", "THIS RUN", 110);
        screen.Well("CreditWell", 340, 90, 0, 40);
        // The 340-wide well spans -170 to 170. The coin covers -138 to -82 and the label -70 to
        // 150, so the left-aligned figure starts 12 units after the coin.
        screen.Add("CreditIcon").At(-110, 40).Size(56, 56).Image(Color.Clear, icon: "coin");
        screen.Label("CreditScore", "+0", UiStyle.Number with { Color = UiStyle.Gold }, 40, 40, 220, 80, TextAlignment.MiddleLeft);
        screen.Note("Hint", "Your doubled credits are in the bank.", -60, ScreenKit.InnerWidth(Width), 40);

        var row = UiStyle.Secondary;
        var y = ScreenKit.BottomRowY(Height) + 10;
        screen.Button("Home", "MAIN MENU", row, Widgets.RowX(0, 2, row.Width, 28), y).AsCancel();
        // The instance is looked up at the press, not during Build, so GameManager must exist by
        // then.
        screen.Button("Shop", "SHOP", row, Widgets.RowX(1, 2, row.Width, 28), y, "plane")
            .OnClick(static () => GameManager.instance!.OnShowStorePressed_Restart());
    }
}
