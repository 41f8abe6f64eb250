using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "MainMenu": the title, the start button, the ways into the other screens, and the credit and key counters.
/// Buttons:
///   MainMenu/Play                  GameManager.StartButtonActions (bound by the game flow)
///   MainMenu/Modes                 GameManager.SceneSelectionn: the modes screen (bound by the game flow)
///   MainMenu/Shop                  GameManager.OnShowStorePressed
///   MainMenu/Leaderboard           GameManager.OnShowLB
///   MainMenu/ChallengeLeaderboard  GameManager.OnShowLB_Challange
///   MainMenu/FreeCredits           Settings_Controller.FreeKeys
///   MainMenu/Settings              Settings_Controller.Settings
///   MainMenu/About                 Settings_Controller.About
///   MainMenu/MoreGames             GameManager.ShowMoreGames
///   MainMenu/Planes                the hangar of start planes (bound by <see cref="HangarPanel"/>)
/// All but Play and Planes are bound here.
/// Texts: MainMenu/Credits (stored credits), MainMenu/Keys (stored keys).
/// The level-select page is MainMenu/LevelsPanel (see <see cref="LevelSelectPage"/>) and the modes screen
/// MainMenu/SceneSelection (see <see cref="ModesScreen"/>), both closed as built.
/// </summary>
internal static class MainMenuScreen
{
    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Screen(ctx, MenuScreens.MainMenu);
        screen.Add("Shade").Bleed().Image(UiStyle.Shade);

        // The top row keeps to the window's top corners, as the HUD does.
        screen.Button("FreeCredits", "FREE CREDITS", UiStyle.Reward, -486, 307, "video").Pin(UiAnchor.TopLeft)
            .OnClick(static () => Settings_Controller.instance?.FreeKeys());
        screen.Counter("CreditsCounter", "Credits", "coin", 310, 307, 240, pin: UiAnchor.TopRight)
            .With(new StoredCountText { Key = StoredKeys.TotalCredits });
        screen.Counter("KeysCounter", "Keys", "key", 531, 307, 170, pin: UiAnchor.TopRight).With(new StoredCountText { Key = StoredKeys.SavedKey });

        screen.Label("Title", "SKIMMER", UiStyle.GameTitle, 0, 182, 1000, 140);
        screen.Label("Tagline", "FLY LOW. DODGE EVERYTHING. BEAT YOUR RECORD.", UiStyle.Tagline, 0, 88, 1000, 40);

        var play = screen.Button("Play", "PLAY", UiStyle.Primary, 0, -20, "play");
        screen.Object.GetComponent<MenuScreen>()!.defaultUIItem = play.Object;

        var wide = UiStyle.Secondary with { Width = 280 };
        screen.Button("Modes", "MODES", wide, Widgets.RowX(0, 4, wide.Width, 20), -160, "plane");
        screen.Button("Shop", "SHOP", wide, Widgets.RowX(1, 4, wide.Width, 20), -160, "coin")
            .OnClick(static () => GameManager.instance!.OnShowStorePressed());
        screen.Button("Leaderboard", "LEADERBOARD", wide, Widgets.RowX(2, 4, wide.Width, 20), -160, "star")
            .OnClick(static () => GameManager.instance!.OnShowLB());
        screen.Button("ChallengeLeaderboard", "CHALLENGE", wide, Widgets.RowX(3, 4, wide.Width, 20), -160, "star")
            .OnClick(static () => GameManager.instance!.OnShowLB_Challange());

        var small = UiStyle.Small;
        screen.Button("Planes", "HANGAR", small, Widgets.RowX(0, 4, small.Width, 24), -290, "plane");
        screen.Button("Settings", "SETTINGS", small, Widgets.RowX(1, 4, small.Width, 24), -290)
            .OnClick(static () => Settings_Controller.instance?.Settings());
        screen.Button("About", "ABOUT", small, Widgets.RowX(2, 4, small.Width, 24), -290)
            .OnClick(static () => Settings_Controller.instance?.About());
        screen.Button("MoreGames", "MORE GAMES", small, Widgets.RowX(3, 4, small.Width, 24), -290)
            .OnClick(static () => GameManager.instance!.ShowMoreGames());

        LevelSelectPage.Build(screen);
        ModesScreen.Build(screen);
    }
}
