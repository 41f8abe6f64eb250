using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.Engine;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The modes screen, "SceneSelection", laid inside the main menu, whose own buttons step aside while
/// it shows; it closes with the main menu and is there again when the player comes back.
/// Buttons:
///   MainMenu/SceneSelection/Select_Level/Endless   the endless challenge: a plain start
///   MainMenu/SceneSelection/Select_Level/Levels    Missions_Manager.Levels: the level page
///   MainMenu/SceneSelection/Select_Level/Missions  Missions_Manager.Missions_Panel: the six missions
///   MainMenu/SceneSelection/Select_Level/BattleLocked    Missions_Manager.HighScoreBattle_Locked (advert mark AdsIcon)
///   MainMenu/SceneSelection/Select_Level/BattleUnlocked  Missions_Manager.MissionBattle_Co, shown once the advert has paid
///   MainMenu/SceneSelection/Select_Level/Back      GameManager.SceneSelectionn_Back
///   MainMenu/SceneSelection/Select_Level/Close     GameManager.JetRace_Back
///   MainMenu/LevelsPanel/Back                      Missions_Manager.Levels_Back
/// Objects: MainMenu/SceneSelection/ModesHud, the levels-completed count shown with the modes screen (ToutorialManager.Hud).
/// </summary>
internal static class ModesScreen
{
    public const string Name = "SceneSelection";
    public const string Panel = "Select_Level";
    public const string HudName = "ModesHud";

    private const float Width = 960;
    private const float Height = 560;
    private static readonly TextStyle TileTitle = new(34, UiStyle.Ink, Bold: true);

    /// <summary>The screen inside the main menu, inactive as built, and the count shown with it.</summary>
    public static void Build(UiNode mainMenu)
    {
        var root = mainMenu.Add(Name).Fill();
        var select = root.Add(Panel).Fill().Frame("CHOOSE A MODE", Width, Height);
        var endless = Tile(select, "Endless", "ENDLESS", "Fly as far as you can and beat your record.", "star", TileX(0));
        var missions = Tile(select, "Missions", "MISSIONS", "Six target distances to reach.", "check", TileX(1));
        var levels = Tile(select, "Levels", "LEVELS", "Sixty courses with a finish line.", "plane", TileX(2));
        var locked = Tile(select, "BattleLocked", "BATTLE", "Beat a rival's best. Opens with an advert.", "lock", TileX(3));
        locked.Add("AdsIcon").At(TileWidth / 2 - 30, TileHeight / 2 - 30).Size(40, 40).Image(Color.Clear, icon: "video");
        var unlocked = Tile(select, "BattleUnlocked", "BATTLE", "Beat a rival's score.", "arrow-up", TileX(3)).Active(false);
        select.Button("Back", "BACK", UiStyle.Back, 0, ScreenKit.BottomRowY(Height), "back").AsCancel()
            .OnClick(static () => GameManager.instance!.SceneSelectionn_Back());
        // Top left: the top-right banner the start button brings sits over the card's other corner.
        select.IconButton("Close", "close", UiStyle.Small with { Width = 60, Height = 60 }, -(Width / 2 - 50), Height / 2 - 50)
            .OnClick(static () => GameManager.instance!.JetRace_Back());
        endless.OnClick(static () =>
        {
            var game = GameManager.instance!;
            game.OnStartGamePressed();
            Missions_Manager.instance?.Endless_Challange();
        });
        levels.OnClick(static () => Missions_Manager.instance?.Levels());
        missions.OnClick(static () => Missions_Manager.instance?.Missions_Panel());
        locked.OnClick(static () => Missions_Manager.instance?.HighScoreBattle_Locked());
        unlocked.OnClick(static () => Missions_Manager.instance?.MissionBattle_Co());
        BuildHud(root);
        root.Active(false);
    }

    // The count of levels completed, beside the card, so it stays in view over the level page too.
    private static void BuildHud(UiNode root)
    {
        var hud = root.Add(HudName).At(-562, 150).Size(136, 150).Image(UiStyle.Pill, ImageShape.Rounded, UiStyle.PillEdge);
        hud.Add("Icon").At(0, 44).Size(40, 40).Image(Color.Clear, icon: "check");
        hud.Label("LevelsDone", "0", UiStyle.Number, 0, 2, 120, 52).With(new StoredCountText { Key = StoredKeys.CurrentLevel });
        hud.Label("Caption", "LEVELS", UiStyle.Caption with { Size = 20 }, 0, -38, 120, 24);
        hud.Label("Caption2", "DONE", UiStyle.Caption with { Size = 20 }, 0, -60, 120, 24);
        hud.Active(false);
    }

    // The tiles end above the medium banner the start button brings, which reaches the last one's corner.
    private const float TileWidth = 205;
    private const float TileHeight = 260;
    private const float TileY = 30;

    private static float TileX(int index) => Widgets.RowX(index, 4, TileWidth, 18);

    /// <summary>Where the battle's tile sits across the screen, for what is shown over it.</summary>
    public static float BattleTileX => TileX(3);

    /// <summary>The height of the tiles' middles on the card.</summary>
    public static float BattleTileY => TileY;

    private static UiNode Tile(UiNode parent, string name, string title, string line, string icon, float x)
    {
        var tile = parent.Add(name).At(x, TileY).Size(TileWidth, TileHeight)
            .Image(Color.FromRgb(0x2F7FEA), ImageShape.Rounded, Color.FromRgb(0x9CC4FF)).With(new Button());
        tile.Add("Icon").At(0, 78).Size(96, 96).Image(Color.Clear, icon: icon);
        tile.Label("Label", title, TileTitle, 0, -4, TileWidth - 16, 56);
        tile.Label("Line", line, UiStyle.Body with { Size = 22 }, 0, -80, TileWidth - 24, 90);
        return tile;
    }
}
