/*
 * Checks that the main menu's counters read their stored values, group thousands with commas, show
 * 0 for a count never stored, and pick up a changed value by the next frame.
 */
using Skimmer.Economy;
using Skimmer.Engine.UI;

namespace Skimmer.Tests.UI;

public class StoredCountTextTests
{
    [Fact]
    public void The_main_menu_counters_show_the_stored_credits_and_keys_and_follow_them()
    {
        using var f = MenuFixture.GameScreens(seed: s => s.SetInt(StoredKeys.TotalCredits, 1234567));
        f.Menus.ShowScreen(f.Screen("MainMenu"), 0f);
        f.Frames(1);
        Assert.Equal("1,234,567", f.Find("MainMenu/Credits").GetComponent<Text>()!.Content);
        Assert.Equal("0", f.Find("MainMenu/Keys").GetComponent<Text>()!.Content);

        f.World.Settings.SetInt(StoredKeys.SavedKey, 7);
        f.Frames(1);
        Assert.Equal("7", f.Find("MainMenu/Keys").GetComponent<Text>()!.Content);
    }
}
