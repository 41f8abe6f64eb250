using Skimmer.Content.Screens;

namespace Skimmer.Tests.UI;

public class ScreenNavigationTests
{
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
        using var f = MenuFixture.GameScreens();
        f.Menus.ShowScreen(f.Screen(MenuScreens.MainMenu), 0f);
        f.Frames(1);

        f.Press(open);
        f.Seconds(1.05);
        Assert.Same(f.Screen(screen), f.Menus.CurrentScreen);
        Assert.True(f.Screen(screen).GameObject.ActiveSelf);
        Assert.False(f.Screen(MenuScreens.MainMenu).GameObject.ActiveSelf);

        f.Press(back);
        f.Seconds(1.05);
        Assert.Same(f.Screen(MenuScreens.MainMenu), f.Menus.CurrentScreen);
        Assert.Equal(1, f.Menus.HistoryCount);
        Assert.True(f.Screen(MenuScreens.MainMenu).GameObject.ActiveSelf);
        Assert.False(f.Screen(screen).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_store_opened_from_the_results_goes_back_to_the_results()
    {
        using var f = MenuFixture.GameScreens();
        f.Menus.ShowScreen(f.Screen(MenuScreens.RestartMenu), 0f);
        f.Frames(1);

        f.Press("RestartMenu/Shop");
        f.Seconds(1.05);
        f.Press("StoreMenu/Back");
        f.Seconds(1.05);

        Assert.Same(f.Screen(MenuScreens.RestartMenu), f.Menus.CurrentScreen);
        Assert.True(f.Screen(MenuScreens.RestartMenu).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("AboutPanel")]
    [InlineData("Revive Options")]
    [InlineData("MainMenu/LevelsPanel")]
    public void The_preview_option_shows_the_named_screen_once_the_scene_starts(string name)
    {
        using var f = MenuFixture.GameScreens(showScreen: name);
        f.Frames(2);

        var screenName = name.Split('/')[0];
        Assert.Same(f.Screen(screenName), f.Menus.CurrentScreen);
        Assert.Equal(1f, f.Screen(screenName).CanvasGroup.Alpha);
        Assert.True(f.Find(name).ActiveInHierarchy);
    }

    [Fact]
    public void A_leaving_screen_takes_no_second_press_so_a_double_back_still_lands_on_the_main_menu()
    {
        using var f = MenuFixture.GameScreens();
        f.Menus.ShowScreen(f.Screen(MenuScreens.MainMenu), 0f);
        f.Press("MainMenu/Shop");
        f.Seconds(1.05);

        f.Press("StoreMenu/Back");
        f.Frames(3);
        Assert.True(f.Find("StoreMenu/Back").ActiveInHierarchy);
        Assert.False(f.World.Ui.Click(f.Find("StoreMenu/Back").GetComponent<Engine.UI.Button>()!));
        f.Seconds(1.05);

        Assert.Same(f.Screen(MenuScreens.MainMenu), f.Menus.CurrentScreen);
        Assert.True(f.Screen(MenuScreens.MainMenu).GameObject.ActiveSelf);
        f.Press("MainMenu/Shop");
    }
}
