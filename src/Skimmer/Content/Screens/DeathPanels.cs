using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The panels of a crash: the free-lives notice on the canvas (FreeLives, with its text Text), and on
/// the restart menu the two shown after a restart-only game over (RestartMenu/LoveTheGame,
/// RestartMenu/Stars), beside the card.
/// </summary>
internal static class DeathPanels
{
    public const string FreeLives = "FreeLives";
    private static readonly Color Heart = Color.FromRgb(0xEB4050);

    public static void Build(ScreenContext ctx)
    {
        var panel = UiNode.Create(ctx.World, FreeLives, ctx.Canvas).At(0, 228).Size(420, 54).Group(0f);
        NotATarget(panel.Add("Backing").Fill().Image(Color.FromRgb(0x0E1629, 0.8f), ImageShape.Rounded, Heart));
        NotATarget(panel.Add("Icon").Anchor(UiAnchor.Left).At(12, 0).Size(34, 34).Image(Color.Clear, icon: "heart"));
        panel.Label("Text", "", new TextStyle(26, UiStyle.Ink, Bold: true), 22, 0, 340, 44);
        panel.With(new FreeLivesPanel());
    }

    public static void AddToRestartMenu(UiNode restartMenu)
    {
        var love = restartMenu.Add("LoveTheGame").At(520, 60).Size(210, 150).Image(UiStyle.Card, ImageShape.Rounded, Heart);
        love.Add("Icon").At(0, 38).Size(48, 48).Image(Color.Clear, icon: "heart");
        love.Label("Text", "LOVE THE GAME?", new TextStyle(22, UiStyle.Ink, Bold: true), 0, -22, 190, 40);
        love.Label("Hint", "Tell a friend!", new TextStyle(20, UiStyle.MutedInk), 0, -52, 190, 30);
        love.Object.SetActive(false);

        var stars = restartMenu.Add("Stars").At(520, -50).Size(210, 50);
        for (var i = 0; i < 5; i++)
        {
            stars.Add("Star").At(Widgets.RowX(i, 5, 34, 6), 0).Size(34, 34).Image(Color.Clear, icon: "star");
        }

        stars.Object.SetActive(false);
    }

    private static void NotATarget(UiNode node) => node.Object.GetComponent<Image>()!.RaycastTarget = false;
}
