/*
 * Builds the start-speed screen, the level-mode panels and the speed meter, then links them to
 * objects that the menus, the HUD and the course have already put in the world. Build makes the
 * instance and runs BuildUi inside a construction scope, and BuildUi looks up existing objects by
 * name through Required, so it must run after they are made. What the game manager needs waits in
 * the instance's fields until Wire copies it over. Required is shared with MissionsContent and
 * turns a missing object into an exception while the scene is being built.
 */
using Skimmer.Ads;
using Skimmer.Content.Screens;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.Content;

/// <summary>
/// The scene's level mode, start-speed choice and modes screen: their objects on the canvas and the
/// components that own them, built after the menus and wired to the game's centre once it exists.
/// </summary>
public sealed class LevelModeContent
{
    /// <summary>
    /// Children of the main menu, the title and tagline among them. Each name must exist there when
    /// BuildUi runs, or Required throws, so renaming a menu object means changing it here too.
    /// </summary>
    private static readonly string[] MainMenuButtons =
        ["FreeCredits", "Play", "Modes", "Shop", "Leaderboard", "ChallengeLeaderboard", "Planes", "Settings", "About", "MoreGames", "Title", "Tagline"];

    /// <summary>
    /// Set at the end of BuildUi and passed on unchecked by Wire, so the defaults matter only until
    /// Build returns.
    /// </summary>
    private GameObject[] _menuButtons = [];
    private GameObject _sceneSelection = null!;
    private GameObject _counter = null!;
    private GameObject? _pauseButton;
    private Engine.UI.Text? _speedText;

    public static LevelModeContent Build(World world, Transform canvas, MenuSystem menus, GameOptions options)
    {
        // Static references outlive a scene, so those of an earlier one are dropped before the new
        // components are made.
        Level_Controller.instance = null;
        Level_Holder.instance = null;
        ToutorialManager.Instance = null;

        var content = new LevelModeContent();
        world.BeginConstruction();
        try
        {
            content.BuildUi(new ScreenContext(world, canvas, menus), options);
        }
        finally
        {
            // In a finally block, so the construction scope is closed even when a lookup in
            // BuildUi throws.
            world.EndConstruction();
        }

        return content;
    }

    private void BuildUi(ScreenContext ctx, GameOptions options)
    {
        var world = ctx.World;
        var mainMenu = Required(world, MenuScreens.MainMenu, null);
        var hud = Required(world, HudBuilder.Name, null);
        // Read before the overlays move: this is the slot they are inserted at, which pushes the
        // main menu up.
        var firstScreen = mainMenu.Transform.GetSiblingIndex();

        var tutorial = StartSpeedBuilder.Build(ctx, options.Mobile);
        var levels = LevelModeBuilder.Build(ctx, hud);
        var complete = LevelModeBuilder.BuildComplete(ctx);
        _speedText = LevelModeBuilder.BuildSpeedMeter(ctx, hud);
        // The run's overlays sit over the HUD and under the menu screens; the loading screen covers all.
        string[] overlays = ["TotCanvas", "BeforePlayCounter", "LevelNumber", "ReviveBanner", LevelModeBuilder.Complete];
        foreach (var name in overlays)
        {
            // Overlays that start above the menu take its slot in turn. With the menu at 5, the
            // five land at 5 to 9 in array order and the menu ends at 10.
            Required(world, name, null).Transform.SetSiblingIndex(firstScreen++);
        }

        var sceneSelection = Required(world, MenuScreens.MainMenu, ModesScreen.Name);
        var select = Required(world, MenuScreens.MainMenu, ModesScreen.Name + "/" + ModesScreen.Panel);
        tutorial.Hud = Required(world, MenuScreens.MainMenu, ModesScreen.Name + "/" + ModesScreen.HudName);
        var restart = Required(world, MenuScreens.RestartMenu, null);
        var (failed, skip) = LevelModeBuilder.BuildFailed(restart);
        levels.SkipLevelBtn = skip;
        levels.CoinsUi = Required(world, MenuScreens.MainMenu, "CreditsCounter");
        levels.Environments =
        [
            Required(world, "LevelManager", CourseSections.LevelSectionName),
            Required(world, "LevelManager", CourseSections.FinishSectionName),
        ];
        // Attached only after its skip button, coin counter and environments are set.
        world.CreateObject("Level_Controller").AddComponent(levels);

        var levelPage = Required(world, MenuScreens.MainMenu, "LevelsPanel");
        levelPage.AddComponent(new Level_Holder());
        // The missions manager is optional here, while MissionsContent.Build refuses to go on
        // without one.
        if (world.FindObjectOfType<Missions_Manager>(includeInactive: true) is { } missions)
        {
            missions.Select_Level = select;
            missions.LevelsPanel = levelPage;
            missions.LevelsFailedScreen = failed;
            missions.NormalScreen = Required(world, MenuScreens.RestartMenu, "NormalScreen");
        }

        world.FindObjectOfType<PlayerControl>(includeInactive: true)!.LevelCompletePanel = complete;
        _menuButtons = Array.ConvertAll(MainMenuButtons, name => Required(world, MenuScreens.MainMenu, name));
        _sceneSelection = sceneSelection;
        _counter = Required(world, "BeforePlayCounter", null);
        _pauseButton = Required(world, HudBuilder.Name, "Pause");
    }

    /// <summary>Hands the game's centre the objects it shows and hides.</summary>
    public void Wire(GameManager game)
    {
        game.MenuButtons = _menuButtons;
        game.SceneSelection = _sceneSelection;
        game.BeforePlayCounter = _counter;
        game.PauseButton = _pauseButton;
        game.SpeedText = _speedText;
    }

    // Active or not: most of these are hidden as built.
    internal static GameObject Required(World world, string root, string? path)
    {
        // The first match in world order wins. An object with the right name but without the path
        // is passed over, and the search goes on to the next of that name.
        foreach (var obj in world.Objects)
        {
            if (obj.Name == root && (path is null ? obj : obj.Find(path)) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException($"The game scene has no '{root}{(path is null ? "" : "/" + path)}'.");
    }
}
