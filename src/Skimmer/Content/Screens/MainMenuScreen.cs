using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "MainMenu": the title, the start button, the ways into the other screens, and the credit and key counters.
/// Buttons:
///   MainMenu/Play                  start a run (bound by the game flow: GameManager's start)
///   MainMenu/Shop                  opens "StoreMenu" (bound here; GameManager.OnShowStorePressed when it exists)
///   MainMenu/Leaderboard           opens "Leaderboard" (bound here; GameManager.OnShowLB)
///   MainMenu/ChallengeLeaderboard  opens "Leaderboard_Challange" (bound here; GameManager.OnShowLB_Challange)
///   MainMenu/FreeCredits           opens "FreeCredits_Panel" (bound here; Settings_Controller.FreeKeys)
///   MainMenu/Settings              opens "SettingPanel" (bound here; Settings_Controller.Settings)
///   MainMenu/About                 opens "AboutPanel" (bound here; Settings_Controller.About)
///   MainMenu/MoreGames             opens "MoreGames" (bound here; GameManager.ShowMoreGames)
/// Texts: MainMenu/Credits (stored credits), MainMenu/Keys (stored keys).
/// The level-select page is MainMenu/LevelsPanel (see <see cref="LevelSelectPage"/>), closed as built.
/// </summary>
internal static class MainMenuScreen
{
    public static void Build(ScreenContext ctx)
    {
        var menus = ctx.Menus;
        var screen = ScreenKit.Screen(ctx, MenuScreens.MainMenu);
        screen.Add("Shade").Bleed().Image(UiStyle.Shade);

        screen.Button("FreeCredits", "FREE CREDITS", UiStyle.Reward, -486, 307, "video")
            .OnClick(MenuNavigation.Open(menus, MenuScreens.FreeCreditsPanel));
        screen.Counter("CreditsCounter", "Credits", "coin", 310, 307, 240).With(new StoredCountText { Key = StoredKeys.TotalCredits });
        screen.Counter("KeysCounter", "Keys", "key", 531, 307, 170).With(new StoredCountText { Key = StoredKeys.SavedKey });

        screen.Label("Title", "SKIMMER", UiStyle.GameTitle, 0, 182, 1000, 140);
        screen.Label("Tagline", "FLY LOW. DODGE EVERYTHING. BEAT YOUR RECORD.", UiStyle.Tagline, 0, 88, 1000, 40);

        var play = screen.Button("Play", "PLAY", UiStyle.Primary, 0, -20, "play");
        screen.Object.GetComponent<MenuScreen>()!.defaultUIItem = play.Object;

        var wide = UiStyle.Secondary;
        screen.Button("Shop", "SHOP", wide, Widgets.RowX(0, 3, wide.Width, 28), -160, "plane")
            .OnClick(MenuNavigation.Open(menus, MenuScreens.StoreMenu));
        screen.Button("Leaderboard", "LEADERBOARD", wide, Widgets.RowX(1, 3, wide.Width, 28), -160, "star")
            .OnClick(MenuNavigation.Open(menus, MenuScreens.Leaderboard));
        screen.Button("ChallengeLeaderboard", "CHALLENGE", wide, Widgets.RowX(2, 3, wide.Width, 28), -160, "star")
            .OnClick(MenuNavigation.Open(menus, MenuScreens.LeaderboardChallenge));

        var small = UiStyle.Small;
        screen.Button("Settings", "SETTINGS", small, Widgets.RowX(0, 3, small.Width, 24), -290)
            .OnClick(MenuNavigation.Open(menus, MenuScreens.SettingPanel));
        screen.Button("About", "ABOUT", small, Widgets.RowX(1, 3, small.Width, 24), -290)
            .OnClick(MenuNavigation.Open(menus, MenuScreens.AboutPanel));
        screen.Button("MoreGames", "MORE GAMES", small, Widgets.RowX(2, 3, small.Width, 24), -290)
            .OnClick(MenuNavigation.Open(menus, MenuScreens.MoreGames));

        LevelSelectPage.Build(screen);
    }
}
