using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The upgrade panel of a phase break, on the canvas and hidden until a break shows it: the run's
/// distance and coins so far, and the continue button.
/// Objects:
///   UpgradePanel                   the section message's UpgradePanel
///   UpgradePanel/Distance, Coins   the run so far, written when it shows
///   UpgradePanel/Continue          SectionMessage.PlayGame
/// </summary>
internal static class PhaseBreakScreen
{
    public const string Name = "UpgradePanel";
    // Narrow enough to leave the medium banner at the bottom right its own room.
    private const float Width = 620;
    private const float Height = 500;
    private const float WellWidth = 240;

    public static void Build(World world, Transform canvas)
    {
        var root = UiNode.Create(world, Name, canvas).Fill();
        // Lighter than a menu's dim: the halted course and the sky stay in view behind the card.
        root.Add("Dim").Bleed().Image(UiStyle.Shade);
        root.Card("Panel", Width, Height);
        root.Label("Title", "PHASE COMPLETE", UiStyle.Heading with { Color = UiStyle.Gold }, 0, ScreenKit.TitleY(Height), ScreenKit.InnerWidth(Width), 72);
        root.Note("Note", "The course waits for you. Catch your breath!", 120, ScreenKit.InnerWidth(Width), 44);

        var left = Widgets.RowX(0, 2, WellWidth, 30);
        var right = Widgets.RowX(1, 2, WellWidth, 30);
        root.Well("DistanceWell", WellWidth, 130, left, 10);
        root.Caption("DistanceCaption", "DISTANCE", 48, left);
        var distance = root.Label("Distance", "0m", UiStyle.Number, left, -10, WellWidth - 20, 60);
        root.Well("CoinsWell", WellWidth, 130, right, 10);
        root.Caption("CoinsCaption", "COINS", 48, right);
        root.Add("CoinIcon").At(right - 64, -10).Size(40, 40).Image(Color.Clear, icon: "coin");
        var coins = root.Label("Coins", "0", UiStyle.Number, right + 20, -10, 160, 60);

        var go = root.Button("Continue", "CONTINUE", UiStyle.Primary with { Width = 400, Height = 100, Label = UiStyle.Primary.Label with { Size = 42 } }, 0, -150, "play");
        root.With(new PhaseBreakPanel
        {
            DistanceText = distance.Object.GetComponent<Engine.UI.Text>(),
            CoinsText = coins.Object.GetComponent<Engine.UI.Text>(),
            ContinueButton = go.Object,
        });
        root.Active(false);

        foreach (var section in world.FindObjectsOfType<SectionMessage>(includeInactive: true))
        {
            section.UpgradePanel = root.Object;
            go.OnClick(section.PlayGame);
        }
    }
}
