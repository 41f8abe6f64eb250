using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// How a mission or battle run ends: the restart menu's complete and failed layouts in place of its
/// ordinary results, and the banners that say so in flight. Each says "Mission" or "Battle" by the
/// child of that name the missions switch on.
/// Objects:
///   RestartMenu/MissionComplete_Screen                       the complete layout
///   RestartMenu/MissionFailed_Screen/Mission_Failed_Text     the failed layout and its text
///   MissionCompleteNew_Panel, MissionFailedNew_Panel         the in-flight banners, over the HUD
/// </summary>
internal static class MissionResults
{
    public const string CompleteScreen = "MissionComplete_Screen";
    public const string FailedScreen = "MissionFailed_Screen";
    public const string FailedText = "Mission_Failed_Text";
    public const string CompleteBanner = "MissionCompleteNew_Panel";
    public const string FailedBanner = "MissionFailedNew_Panel";

    private static readonly Color Loss = Color.FromRgb(0xFF6B6B);

    public static (GameObject Complete, GameObject FailedScreen, GameObject FailedText) BuildRestartLayouts(GameObject restartMenu)
    {
        var complete = UiNode.Create(restartMenu.World, CompleteScreen, restartMenu.Transform).Fill();
        complete.Add("Star").At(0, 120).Size(96, 96).Image(Color.Clear, icon: "star");
        var (reached, won) = Titles(complete, "MISSION COMPLETE!", "BATTLE WON!", UiStyle.Gold, 40);
        reached.Note("Line", "You reached the target. Fly it again, or pick another.", -15, 640, 40);
        won.Note("Line", "You flew past your rival's best.", -15, 640, 40);
        complete.Active(false);

        var failedScreen = UiNode.Create(restartMenu.World, FailedScreen, restartMenu.Transform).Fill();
        var failed = failedScreen.Add(FailedText).Fill();
        failed.Add("Icon").At(0, 120).Size(84, 84).Image(Color.Clear, icon: "close");
        var (mission, battle) = Titles(failed, "MISSION FAILED", "YOUR RIVAL WON", Loss, 40);
        mission.Note("Line", "You crashed before 2000m. Try again!", -15, 640, 40);
        battle.Note("Line", "You were hit short of the target.", -15, 640, 40);
        failed.Active(false);
        return (complete.Object, failedScreen.Object, failed.Object);
    }

    /// <summary>A strip over the upper middle of the course that says how the mission went, the run flying on under it.</summary>
    public static GameObject BuildBanner(ScreenContext ctx, string name, string mission, string battle, bool won)
    {
        var colour = won ? UiStyle.Gold : Loss;
        // Under the fuel gauge, clear of the message popup under it, at the top edge whatever the window's shape.
        var banner = UiNode.Create(ctx.World, name, ctx.Canvas).At(0, 232).Pin(UiAnchor.Top).Size(560, 74)
            .Image(UiStyle.Card, ImageShape.Rounded, colour);
        banner.Object.GetComponent<Image>()!.RaycastTarget = false;
        banner.Add("Icon").At(-230, 0).Size(48, 48).Image(Color.Clear, icon: won ? "star" : "close").Object.GetComponent<Image>()!.RaycastTarget = false;
        Titles(banner, mission, battle, colour, 0, 30, 34);
        return banner.Active(false).Object;
    }

    // Two titles, one for a mission and one for the battle, of which the missions show one.
    private static (UiNode Mission, UiNode Battle) Titles(UiNode parent, string mission, string battle, Color colour, float y,
        float x = 0, float size = 56)
    {
        var style = UiStyle.Number with { Color = colour, Size = size };
        var forMission = parent.Add("Mission").Fill();
        forMission.Label("Title", mission, style, x, y, 620, 70);
        var forBattle = parent.Add("Battle").Fill();
        forBattle.Label("Title", battle, style, x, y, 620, 70);
        forBattle.Active(false);
        return (forMission, forBattle);
    }
}
