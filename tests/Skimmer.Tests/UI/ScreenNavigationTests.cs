/*
 * Runs the whole game headless and moves between its screens by pressing buttons by path,
 * advancing simulated time after a press so that the transition can finish. Each test gets a new
 * game with a fixed seed and a temporary profile of its own. The menus are reached through the
 * static GameManager, so they belong to the game that the constructor has just started.
 */
using Skimmer.Content.Screens;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.UI;

namespace Skimmer.Tests.UI;

/// <summary>Moving between the screens of the whole game as a player does, by pressing their buttons.</summary>
public sealed class ScreenNavigationTests : IDisposable
{
    private readonly TempFolder _profile = new();
    private readonly HeadlessGame _game;

    public ScreenNavigationTests()
    {
        _game = HeadlessGame.Start(new GameOptions { Profile = _profile.Path, Seed = 7, SkipLoadingScene = true });
        // Gives the main menu time to come up, since the tests press its buttons straight away.
        _game.Advance(1.1);
    }

    private static MenuSystem Menus => GameManager.MenuSystem;

    private static MenuScreen Screen(string name) => Menus.GetScreen(name);

    public void Dispose()
    {
        // The game goes first, because its profile lives in the folder that is removed next.
        _game.Dispose();
        _profile.Dispose();
    }

    [Theory]
    [InlineData("MainMenu/Shop", "StoreMenu", "StoreMenu/Back")]
    [InlineData("MainMenu/Settings", "SettingPanel", "SettingPanel/Back")]
    [InlineData("MainMenu/About", "AboutPanel", "AboutPanel/Back")]
    [InlineData("MainMenu/FreeCredits", "FreeCredits_Panel", "FreeCredits_Panel/Back")]
    [InlineData("MainMenu/Leaderboard", "Leaderboard", "Leaderboard/Back")]
    [InlineData("MainMenu/ChallengeLeaderboard", "Leaderboard_Challange", "Leaderboard_Challange/Back")]
    [InlineData("MainMenu/MoreGames", "MoreGames", "MoreGames/Back")]
    public void A_main_menu_button_opens_its_screen_and_its_back_button_returns_to_the_main_menu(string open, string screen, string back)
    {
        _game.Press(open);
        _game.Advance(1.05);
        Assert.Same(Screen(screen), Menus.CurrentScreen);
        Assert.True(Screen(screen).GameObject.ActiveSelf);
        Assert.False(Screen(MenuScreens.MainMenu).GameObject.ActiveSelf);

        _game.Press(back);
        // An advert brought up by the press would cover the game, so it is closed before the
        // transition is timed.
        _game.Ads.CloseAny();
        _game.Advance(1.05);
        Assert.Same(Screen(MenuScreens.MainMenu), Menus.CurrentScreen);
        // One entry shows that going back took the opened screen off the history and did not stack
        // a second main menu on it.
        Assert.Equal(1, Menus.HistoryCount);
        Assert.True(_game.CanPress("MainMenu/Play"));
        Assert.False(Screen(screen).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_store_opened_from_the_results_goes_back_to_the_results()
    {
        // Brings the results up directly, without flying and crashing a run first.
        Menus.ShowScreen(Screen(MenuScreens.RestartMenu), 0f);
        _game.AdvanceFrames(1);

        _game.Press("RestartMenu/Shop");
        _game.Ads.CloseAny();
        _game.Advance(1.05);
        _game.Press("StoreMenu/Back");
        _game.Ads.CloseAny();
        _game.Advance(1.05);

        Assert.Same(Screen(MenuScreens.RestartMenu), Menus.CurrentScreen);
        Assert.True(_game.CanPress("RestartMenu/Shop"));
    }

    [Fact]
    public void A_leaving_screen_takes_no_second_press_so_a_double_back_still_lands_on_the_main_menu()
    {
        _game.Press("MainMenu/Shop");
        _game.Advance(1.05);

        _game.Press("StoreMenu/Back");
        _game.Ads.CloseAny();
        // Three frames fall within the transition: the store is still active but must already
        // refuse a press. The time advanced afterwards lets it finish leaving.
        _game.AdvanceFrames(3);
        Assert.True(_game.FindPath("StoreMenu/Back")!.ActiveInHierarchy);
        Assert.False(_game.CanPress("StoreMenu/Back"));
        _game.Advance(1.05);

        Assert.Same(Screen(MenuScreens.MainMenu), Menus.CurrentScreen);
        Assert.True(_game.CanPress("MainMenu/Shop"));
    }
}
