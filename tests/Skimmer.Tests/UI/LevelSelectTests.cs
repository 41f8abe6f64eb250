/*
 * Checks the level page of the main menu: its pager and the lock state of its numbered buttons.
 * OpenPage builds the game's screens over a store seeded with a level and activates the page, and
 * the tests then press pager buttons or switch objects off and on to make them read the store. The
 * pager is reached through a static instance, which exists only once the page is open.
 */
using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.UI;

namespace Skimmer.Tests.UI;

public class LevelSelectTests
{
    private const string Page = "MainMenu/LevelsPanel";

    private static MenuFixture OpenPage(int storedLevel = 0)
    {
        // The level is stored before the screens are built, so the buttons find it when they wake.
        var f = MenuFixture.GameScreens(seed: s => s.SetInt(StoredKeys.CurrentLevel, storedLevel));
        f.Menus.ShowScreen(f.Screen("MainMenu"), 0f);
        f.Find(Page).SetActive(true);
        f.Frames(1);
        return f;
    }

    private static bool[] ShownPanels(MenuManager pager) => Array.ConvertAll(pager.LevelsPanels, p => p.ActiveSelf);

    [Fact]
    public void The_pager_walks_the_panels_and_shows_back_and_next_only_where_they_lead_somewhere()
    {
        using var f = OpenPage();
        var pager = MenuManager.instance!;
        GameObject next = pager.NextBtn!, back = pager.BackBtn!;
        var last = pager.LevelsPanels.Length - 1;
        Assert.Equal((0, false, true), (pager.LevelPanelIndex, back.ActiveSelf, next.ActiveSelf));

        f.Press(Page + "/NextPage");
        Assert.Equal((1, true, true), (pager.LevelPanelIndex, back.ActiveSelf, next.ActiveSelf));
        Assert.Equal([false, true, false, false], ShownPanels(pager));

        while (pager.LevelPanelIndex < last)
        {
            f.Press(Page + "/NextPage");
        }

        Assert.False(next.ActiveSelf);
        // The hidden button can't be pressed, so it is forced visible to try a step past the end.
        // The index must stay at the last panel, 3 of 0 to 3, and the button must hide again.
        next.SetActive(true);
        f.Press(Page + "/NextPage");
        Assert.Equal((last, false), (pager.LevelPanelIndex, next.ActiveSelf));

        f.Press(Page + "/PreviousPage");
        Assert.Equal((last - 1, true), (pager.LevelPanelIndex, next.ActiveSelf));
        while (pager.LevelPanelIndex > 0)
        {
            f.Press(Page + "/PreviousPage");
        }

        Assert.False(back.ActiveSelf);
        // The same attempt at the other end: the index must not fall below 0.
        back.SetActive(true);
        f.Press(Page + "/PreviousPage");
        Assert.Equal((0, false), (pager.LevelPanelIndex, back.ActiveSelf));
        Assert.Equal([true, false, false, false], ShownPanels(pager));
    }

    [Fact]
    public void With_stored_progress_3_the_buttons_numbered_0_1_2_open_and_the_others_keep_their_lock()
    {
        using var f = OpenPage(storedLevel: 3);
        var buttons = f.World.FindObjectsOfType<Menu_Controller>(includeInactive: true);
        Assert.Equal(60, buttons.Count);

        foreach (var button in buttons)
        {
            // Buttons on panels not shown yet haven't woken, and their lock state is unset until
            // their panel is activated.
            if (!button.IsAwake)
            {
                button.GameObject.Transform.Parent!.GameObject.SetActive(true);
            }

            // Numbers count from 0, so progress 3 opens 0, 1 and 2, and 3 is the first one locked.
            // The name in the compared tuples shows which button failed.
            var open = button.CurrentBtnNmber < 3;
            Assert.Equal((button.Name, open, !open), (button.Name, button.UnlockButton!.ActiveSelf, button.LockButton!.ActiveSelf));
            Assert.Equal(button.Name, button.GameObject.Find("Unlock/Label")!.GetComponent<Engine.UI.Text>()!.Content);
            Assert.Equal(int.Parse(button.Name, System.Globalization.CultureInfo.InvariantCulture), button.CurrentLevel);
        }

        // Waking the buttons of the other panels must not take over the static instance.
        Assert.Same(f.Find(Page + "/Panel1/1").GetComponent<Menu_Controller>(), Menu_Controller.instance);
    }

    [Fact]
    public void An_opened_level_is_never_locked_again_and_the_first_level_is_open_from_the_start()
    {
        using var f = OpenPage(storedLevel: 0);
        Assert.True(f.Find(Page + "/Panel1/1/Unlock").ActiveSelf);
        Assert.False(f.Find(Page + "/Panel1/2/Unlock").ActiveSelf);

        f.World.Settings.SetInt(StoredKeys.CurrentLevel, 2);
        var page = f.Find(Page);
        // Switching the page off and on makes its buttons read the stored level again.
        page.SetActive(false);
        page.SetActive(true);
        Assert.True(f.Find(Page + "/Panel1/2/Unlock").ActiveSelf);

        // Lowering the stored level must not close the second button: a refresh can open a level
        // but not lock it again.
        f.World.Settings.SetInt(StoredKeys.CurrentLevel, 0);
        page.SetActive(false);
        page.SetActive(true);
        Assert.True(f.Find(Page + "/Panel1/2/Unlock").ActiveSelf);
        Assert.False(f.Find(Page + "/Panel1/2/Lock").ActiveSelf);
    }
}
