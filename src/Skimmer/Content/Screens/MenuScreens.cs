using Skimmer.Content.Ui;
using Skimmer.Engine.Scene;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// Builds the menu system, the HUD and the game's thirteen named screens on a canvas. Call it while
/// building the game scene, before creating the objects that look screens up (GameManager), so the
/// menu system has registered the screens when they wake. Every screen is active as built; the menu
/// system switches off those not shown when the scene starts. Button paths are listed at the top of
/// each screen's builder.
/// </summary>
public static class MenuScreens
{
    public const string MainMenu = "MainMenu";
    public const string PauseMenu = "PauseMenu";
    public const string RestartMenu = "RestartMenu";
    public const string StoreMenu = "StoreMenu";
    public const string ReviveOptions = "Revive Options";
    public const string AboutPanel = "AboutPanel";
    public const string SettingPanel = "SettingPanel";
    public const string FreeCreditsPanel = "FreeCredits_Panel";
    public const string RestartMenu2X = "RestartMenu2X";
    public const string PurchaseKeysShop = "PurchaseKeysShop";
    public const string Leaderboard = "Leaderboard";
    public const string LeaderboardChallenge = "Leaderboard_Challange";
    public const string MoreGames = "MoreGames";

    /// <summary>The screen names in the order the game looks them up.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        MainMenu, PauseMenu, RestartMenu, StoreMenu, ReviveOptions, AboutPanel, SettingPanel,
        FreeCreditsPanel, RestartMenu2X, PurchaseKeysShop, Leaderboard, LeaderboardChallenge, MoreGames,
    ];

    /// <summary>
    /// What <c>--show</c> can open: every screen, the level page, the modes screen and its mission and
    /// battle panels, the hangar, and the panels that are no screens (the pause panel, the credits).
    /// </summary>
    public static readonly IReadOnlyList<string> PreviewNames =
    [
        .. Names, MainMenu + "/LevelsPanel", MainMenu + "/SceneSelection", MainMenu + "/SceneSelection/missions_Panel",
        MainMenu + "/SceneSelection/HighScore_Panel", MainMenu + "/" + HangarPanel.Name, PausePanelBuilder.Name, CreditsPanelBuilder.Name,
    ];

    /// <summary>
    /// Builds everything; with <paramref name="showScreen"/> (the launch option <c>--show NAME</c>)
    /// that screen is shown over the menu backdrop once the scene has started.
    /// </summary>
    public static MenuSystem Build(World world, Transform canvas, string? showScreen = null)
    {
        // A new scene starts with none of the previous scene's single instances.
        HUD.instance = null;
        MenuManager.instance = null;
        Menu_Controller.instance = null;

        world.BeginConstruction();
        try
        {
            var menus = world.CreateObject("MenuSystem").AddComponent(new MenuSystem());
            var ctx = new ScreenContext(world, canvas, menus);
            HudBuilder.Build(ctx);
            DeathPanels.Build(ctx);
            MainMenuScreen.Build(ctx);
            PauseMenuScreen.Build(ctx);
            RestartMenuScreen.Build(ctx);
            StoreMenuScreen.Build(ctx);
            HangarPanel.Build(ctx);
            ReviveOptionsScreen.Build(ctx);
            AboutPanelScreen.Build(ctx);
            SettingPanelScreen.Build(ctx);
            FreeCreditsPanelScreen.Build(ctx);
            RestartMenu2XScreen.Build(ctx);
            PurchaseKeysShopScreen.Build(ctx);
            LeaderboardScreens.Build(ctx);
            MoreGamesScreen.Build(ctx);
            if (!string.IsNullOrEmpty(showScreen))
            {
                menus.GameObject.AddComponent(new ScreenPreview { ScreenName = showScreen });
            }

            return menus;
        }
        finally
        {
            world.EndConstruction();
        }
    }
}
