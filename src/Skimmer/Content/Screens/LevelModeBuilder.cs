/*
 * Builds level mode's displays and hands back the references that drive them; apart from button
 * presses and the loading bar's own fill, nothing here runs the game. Build makes the hearts, the
 * revive banner and the loading screen, and collects them in one Level_Controller. The speed
 * meter, the complete panel and the failed layout come from separate calls, whose results the
 * caller must wire up. The switched displays are built inactive, so other code has to activate
 * them.
 */
using Skimmer.Ads;
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// Level mode's displays: the loading screen of a level start, the hearts on the HUD, the 3-2-1
/// banner after a revive, the level-complete panel and the level-failed layout of the restart menu.
/// Objects and buttons:
///   LevelLoading                    Level_Controller.LevelLoadingScreen, its backdrop SpeedBlckBg and number LevelNumber
///   HUD/Hearts/Heart1, Heart2       Level_Controller.Heart
///   ReviveBanner/Count              Level_Controller.gameOverBannerPanel and Counter
///   LevelComplete/Next              GameManager.OnStartGamePressedForNextLevel (PlayerControl.LevelCompletePanel)
///   LevelComplete/Home              GameManager.OnShowMainMenu
///   RestartMenu/LevelsFailedScreen/Skip   the level skip for a rewarded advert (Level_Controller.SkipLevelBtn)
/// </summary>
internal static class LevelModeBuilder
{
    /// <summary>
    /// These names become the names of the scene objects, so code that finds the objects by name
    /// depends on them.
    /// </summary>
    public const string Loading = "LevelLoading";
    public const string Complete = "LevelComplete";
    public const string Failed = "LevelsFailedScreen";

    private const float PanelWidth = 640;
    private const float PanelHeight = 420;
    private static readonly TextStyle Huge = new(150, UiStyle.Gold, Bold: true);

    public static Level_Controller Build(ScreenContext ctx, GameObject hud)
    {
        // The initialiser runs in written order: BuildReviveBanner must come before Counter,
        // because its out parameter supplies count.
        var levels = new Level_Controller
        {
            Heart = BuildHearts(ctx, hud),
            gameOverBannerPanel = BuildReviveBanner(ctx, out var count),
            Counter = count,
        };
        // Fills in the controller's remaining display fields. The controller is returned without
        // being attached to an object, which is left to the caller.
        BuildLoading(ctx, levels);
        return levels;
    }

    private static void BuildLoading(ScreenContext ctx, Level_Controller levels)
    {
        var screen = UiNode.Create(ctx.World, Loading, ctx.Canvas).Fill();
        // Added first, with the glow, number and bar following it as later siblings. It is kept in
        // a variable because the controller takes it separately from the whole screen.
        var backdrop = screen.Add("SpeedBlckBg").Bleed().Image(Color.FromRgb(0x070B16));
        screen.Add("Glow").At(0, 40).Size(420, 420).Image(Color.FromRgb(0x17223D, 0.9f), ImageShape.Circle, UiStyle.CardEdge);
        var number = screen.Label("LevelNumber", "1", Huge, 0, 40, 380, 170);
        // The caption is a child of the number, so hiding the number hides the word LEVEL with it.
        number.Label("Caption", "LEVEL", UiStyle.Caption with { Color = UiStyle.Gold, Size = 34 }, 0, 110, 360, 44);
        // Takes the same place as the level number, so only one of the two should be active. As
        // built, the badge is active and the number is not; whoever opens the screen for a
        // numbered level has to swap them.
        var endless = screen.Add("Endless").At(0, 40).Size(380, 300);
        endless.Add("Star").At(0, 40).Size(150, 150).Image(Color.Clear, icon: "star");
        endless.Label("Caption", "ENDLESS", UiStyle.Heading with { Color = UiStyle.Gold }, 0, -80, 360, 64);
        levels.EndlessBadge = endless.Object;
        screen.Label("Loading", "GET READY", UiStyle.Tagline, 0, -230, 600, 44);
        var bar = screen.Add("Bar").At(0, -280).Size(420, 14).Image(UiStyle.Well, ImageShape.Rounded);
        // The fill is created at the bar's full size of 420 by 14, with FillOverTime set to 4
        // seconds. The time is fixed here and not tied to any real loading progress.
        bar.Add("Fill").Anchor(UiAnchor.Left).Size(420, 14).Image(UiStyle.Gold, ImageShape.Rounded).With(new FillOverTime { Seconds = 4f });
        levels.LevelLoadingScreen = screen.Active(false).Object;
        levels.SpeedBlckBg = backdrop.Object;
        levels.LevelNmbr = number.Active(false).Object.GetComponent<Text>();
    }

    /// <summary>The speed meter on the HUD, under the record: the number the start-speed choice makes climb.</summary>
    public static Text BuildSpeedMeter(ScreenContext ctx, GameObject hud)
    {
        // Lines up with the HUD's record panel at -505, 212: both are 48 high, so the centre at
        // 154 leaves a gap of 10.
        var meter = UiNode.Create(ctx.World, "SpeedMeter", hud.Transform).At(-505, 154).Pin(UiAnchor.TopLeft).Size(230, 48);
        // The backing must not catch touches, or steering would stop under it.
        meter.Image(Color.FromRgb(0x0E1629, 0.72f), ImageShape.Rounded, UiStyle.PillEdge).Object.GetComponent<Image>()!.RaycastTarget = false;
        meter.Label("Caption", "SPEED", new TextStyle(18, UiStyle.MutedInk, Bold: true), -70, 0, 80, 24);
        var number = meter.Label("Speed", "0", new TextStyle(28, UiStyle.Ink, Bold: true), 12, 0, 90, 40, TextAlignment.MiddleRight);
        meter.Label("Unit", "km/h", new TextStyle(18, UiStyle.MutedInk, Bold: true), 88, -2, 56, 24);
        // Returns just the number's text, so a caller can change the speed without touching the
        // caption or unit.
        return number.Object.GetComponent<Text>()!;
    }

    private static GameObject[] BuildHearts(ScreenContext ctx, GameObject hud)
    {
        // Two hearts of 44 with a gap of 24 take 112 of the 190 width. The holder and its backing
        // stay active even while both hearts are hidden.
        var holder = UiNode.Create(ctx.World, "Hearts", hud.Transform).At(440, 168).Pin(UiAnchor.TopRight).Size(190, 56);
        holder.Add("Backing").Fill().Image(UiStyle.Pill, ImageShape.Rounded, UiStyle.PillEdge).Object.GetComponent<Image>()!.RaycastTarget = false;
        var hearts = new GameObject[2];
        for (var i = 0; i < 2; i++)
        {
            var heart = holder.Add("Heart" + (i + 1)).At(Widgets.RowX(i, 2, 44, 24), 0).Size(44, 44).Image(Color.Clear, icon: "heart");
            heart.Object.GetComponent<Image>()!.RaycastTarget = false;
            // Each heart starts hidden and can be switched by itself; index 0 is Heart1.
            hearts[i] = heart.Active(false).Object;
        }

        return hearts;
    }

    private static GameObject BuildReviveBanner(ScreenContext ctx, out Text count)
    {
        // Parented to the canvas and not to the HUD, so it does not depend on the HUD being
        // active.
        var banner = UiNode.Create(ctx.World, "ReviveBanner", ctx.Canvas).At(0, 60).Size(420, 300);
        banner.Add("Backing").Fill().Image(UiStyle.Card, ImageShape.Rounded, UiStyle.Gold);
        banner.Label("Caption", "GET READY", UiStyle.Tagline with { Color = UiStyle.Gold }, 0, 100, 380, 44);
        // The "3" is just the starting text. The component is handed out so that the countdown can
        // rewrite it.
        count = banner.Label("Count", "3", Huge with { Color = UiStyle.Ink }, 0, -20, 380, 180).Object.GetComponent<Text>()!;
        return banner.Active(false).Object;
    }

    /// <summary>The panel the finish gate opens.</summary>
    public static GameObject BuildComplete(ScreenContext ctx)
    {
        var panel = UiNode.Create(ctx.World, Complete, ctx.Canvas).Fill().Frame("LEVEL COMPLETE!", PanelWidth, PanelHeight);
        panel.Add("Star").At(0, 40).Size(120, 120).Image(Color.Clear, icon: "star");
        panel.Note("Line", "You crossed the finish line.", -50, ScreenKit.InnerWidth(PanelWidth), 40);
        var y = ScreenKit.BottomRowY(PanelHeight) + 10;
        // The instance is read at the press, not at build time, and a GameManager must exist by
        // then: the ! only quiets the compiler and does not guard against null.
        panel.Button("Home", "MAIN MENU", UiStyle.Secondary with { Width = 230 }, -130, y)
            .OnClick(static () => GameManager.instance!.OnShowMainMenu());
        // Wider and taller than MAIN MENU, and placed off centre to suit: the two span -245 to -15
        // and 5 to 275, a gap of 20.
        panel.Button("Next", "NEXT LEVEL", UiStyle.Primary with { Width = 270, Height = 84, Label = UiStyle.Primary.Label with { Size = 28 } }, 140, y, "play")
            .OnClick(static () => GameManager.instance!.OnStartGamePressedForNextLevel());
        return panel.Active(false).Object;
    }

    /// <summary>The restart menu's layout after a crash in level mode, with the skip for an advert.</summary>
    public static (GameObject Screen, GameObject Skip) BuildFailed(GameObject restartMenu)
    {
        // Takes its world from the restart menu and becomes its child, so it shows only while that
        // menu is active too.
        var screen = UiNode.Create(restartMenu.World, Failed, restartMenu.Transform).Fill();
        screen.Label("FailedLabel", "LEVEL FAILED", UiStyle.Number with { Color = UiStyle.Gold }, 0, 140, 600, 60);
        screen.Note("Line", "Try again, or skip to the next level.", 70, 600, 40);
        // Unlike the complete panel's buttons, a press does nothing when there is no advert
        // instance.
        var skip = screen.Button("Skip", "SKIP LEVEL", UiStyle.Reward with { Width = 300, Height = 72 }, 0, -10, "video")
            .OnClick(static () => Admob_Reward_Credits.instance?.ShowRewardAd(Admob_Reward_Credits.SkipLevel));
        // Only the screen is made inactive. The skip button stays active inside it, so it appears
        // with the screen unless the caller hides it through the second reference.
        return (screen.Active(false).Object, skip.Object);
    }
}
