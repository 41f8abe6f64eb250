/*
 * Starts the whole game headless with a temporary profile and a fixed seed, then presses buttons
 * and keys and advances time to check the menus. One test starts on the store through the preview
 * option, and the other pauses and resumes a run.
 */
using Skimmer.Content.Screens;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.UI;

namespace Skimmer.Tests.UI;

/// <summary>The menus inside the whole game scene, driven as a player would.</summary>
public class MenusInGameTests
{
    [Fact]
    public void The_preview_option_shows_its_screen_over_the_game_and_back_leads_to_the_main_menu()
    {
        using var profile = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions { Profile = profile.Path, Seed = 7, SkipLoadingScene = true, ShowScreen = MenuScreens.StoreMenu });
        game.AdvanceFrames(2);
        var menus = game.World.FindObjectOfType<MenuSystem>()!;
        Assert.Equal(MenuScreens.StoreMenu, menus.CurrentScreen!.Name);
        Assert.False(menus.GetScreen(MenuScreens.MainMenu).GameObject.ActiveSelf);

        // Only the store was requested at start, yet back must find the main menu beneath it in
        // the history.
        game.Press("StoreMenu/Back");
        game.Advance(1.1);

        Assert.Same(GameManager.instance!.mainMenu, menus.CurrentScreen);
        Assert.True(game.CanPress("MainMenu/Play"));
    }

    [Fact]
    public void The_pause_screen_fades_in_and_out_while_the_game_stands_still()
    {
        using var profile = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions { Profile = profile.Path, Seed = 7, SkipLoadingScene = true });
        game.Advance(0.5);
        game.Press("MainMenu/Play");
        game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing, 5, "the run to start");
        var pause = GameManager.instance!.pauseMenu;

        game.Tap(Engine.Input.Key.Space);
        // The clock is stopped from here, so the pause screen can reach full alpha within 0.35 s
        // only if its fade runs on real time.
        Assert.Equal(0f, game.World.Clock.TimeScale);
        game.Advance(0.35);
        Assert.Equal(1f, pause.CanvasGroup.Alpha);

        game.Press("PauseMenu/Resume");
        game.Advance(0.35);
        Assert.False(pause.GameObject.ActiveSelf);
    }
}
