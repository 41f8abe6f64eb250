/*
 * Drives the menu system through a fixture and checks which screen is current, which objects are
 * active, how far a fade has come, and when callbacks fire. The early tests use recording screens,
 * whose show and hide calls land in a journal with their direction, so order can be compared
 * exactly. The last test uses the real game screens instead. A zero duration sets up a starting
 * state, and time moves only when a test advances frames or seconds. Each test owns its fixture
 * and disposes of it.
 */
using System.Numerics;
using Skimmer.Engine.Logging;
using Skimmer.UI;

namespace Skimmer.Tests.UI;

public class MenuSystemTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Showing_a_screen_over_another_fades_the_first_out_then_the_second_in_in_real_time(float timeScale)
    {
        using var f = MenuFixture.RecordingScreens("A", "B");
        var a = f.Screen("A");
        var b = f.Screen("B");
        f.Menus.ShowScreen(a, 0f);
        f.Frames(1);
        // With a scale of 0 the game clock stands still, so the checks below pass only if the
        // fades ignore it.
        f.World.Clock.TimeScale = timeScale;
        var shown = false;

        f.Menus.ShowScreen(b, 0.5f, () => shown = true);
        Assert.Same(b, f.Menus.CurrentScreen);
        // This is half of A's 0.5 s fade-out, so alpha should be near 0.5. B must still be off,
        // because it waits for A to finish.
        f.Seconds(0.25);
        Assert.InRange(a.CanvasGroup.Alpha, 0.4f, 0.6f);
        Assert.InRange(a.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y, -20f, -10f);
        Assert.False(b.GameObject.ActiveSelf);

        // The total is now 0.51 s, just past A's fade-out, so B is on but the callback is still
        // waiting for B's own 0.5 s.
        f.Seconds(0.26);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.True(b.GameObject.ActiveSelf);
        Assert.False(shown);

        f.Seconds(0.5);
        Assert.True(shown);
        Assert.Equal(1f, b.CanvasGroup.Alpha);
        Assert.Equal(Vector2.Zero, b.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition);
        Assert.Equal(["show A Forward", "hide A Forward", "show B Forward"], f.Journal);
    }

    [Fact]
    public void Going_back_from_the_store_hides_it_then_shows_the_main_menu_both_backwards()
    {
        using var f = MenuFixture.RecordingScreens("MainMenu", "StoreMenu");
        f.Menus.ShowScreen(f.Screen("MainMenu"), 0f);
        f.Menus.ShowScreen(f.Screen("StoreMenu"), 0f);
        // Drops the entries made by the setup, leaving only what going back causes.
        f.Journal.Clear();
        var calls = 0;

        f.Menus.GoBack(0.5f, () => calls++);
        Assert.Same(f.Screen("MainMenu"), f.Menus.CurrentScreen);
        // Covers both 0.5 s halves, the store's hide and then the main menu's show, with a small
        // margin.
        f.Seconds(1.05);

        Assert.Equal(["hide StoreMenu Back", "show MainMenu Back"], f.Journal);
        Assert.Equal(1, calls);
        Assert.True(f.Screen("MainMenu").GameObject.ActiveSelf);
        Assert.False(f.Screen("StoreMenu").GameObject.ActiveSelf);
    }

    [Fact]
    public void Exit_all_hides_only_the_top_screen_and_empties_the_history_and_an_empty_history_ignores_back_and_exit()
    {
        using var f = MenuFixture.RecordingScreens("A", "B", "C");
        foreach (var name in new[] { "A", "B", "C" })
        {
            f.Menus.ShowScreen(f.Screen(name), 0f);
        }

        f.Journal.Clear();
        var calls = 0;
        f.Menus.ExitAll(0.5f, () => calls++);
        Assert.Null(f.Menus.CurrentScreen);
        // One fade is enough here, since nothing is shown after C leaves. A and B were already
        // hidden when they were covered, so they add no journal entry.
        f.Seconds(0.55);
        Assert.Equal(["hide C Back"], f.Journal);
        Assert.Equal(1, calls);

        // With the history empty, neither call may run its callback, so the count stays at 1.
        f.Menus.GoBack(0.5f, () => calls++);
        f.Menus.ExitAll(0.5f, () => calls++);
        f.Seconds(0.6);
        Assert.Equal(1, calls);
        Assert.Equal(["hide C Back"], f.Journal);
    }

    [Fact]
    public void A_show_that_interrupts_a_hide_keeps_the_screen_and_drops_the_hide_callback()
    {
        using var f = MenuFixture.RecordingScreens("A");
        var a = f.Screen("A");
        a.Show(0f, TransitionDirection.Forward);
        var hidden = false;
        a.Hide(0.5f, TransitionDirection.Back, () => hidden = true);
        f.Seconds(0.25);
        var alphaAtInterrupt = a.CanvasGroup.Alpha;

        a.Show(0.5f, TransitionDirection.Forward);
        f.Frames(1);
        // The new fade must start from the alpha the hide had reached. Restarting from 0 would
        // fall below this range, and jumping to 1 would overshoot it.
        Assert.InRange(a.CanvasGroup.Alpha, alphaAtInterrupt, alphaAtInterrupt + 0.05f);
        // Long enough for the abandoned hide to have ended too, so if it were still running it
        // would have switched the screen off and set the flag.
        f.Seconds(1);

        Assert.False(hidden);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Equal(1f, a.CanvasGroup.Alpha);
    }

    [Fact]
    public void Showing_no_screen_warns_and_leaves_the_history_alone()
    {
        using var f = MenuFixture.RecordingScreens("A");
        f.Menus.ShowScreen(f.Screen("A"), 0f);

        f.Menus.ShowScreen(null, 0.5f);

        Assert.Same(f.Screen("A"), f.Menus.CurrentScreen);
        Assert.Equal(1, f.Menus.HistoryCount);
        Assert.Contains(f.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "Attempting to show null Menu Screen");
    }

    [Fact]
    public void The_game_screens_register_by_name_and_all_but_the_current_one_switch_off_when_the_scene_starts()
    {
        using var f = MenuFixture.GameScreens();
        foreach (var name in Content.Screens.MenuScreens.Names)
        {
            Assert.Equal(name, f.Screen(name).Name);
        }

        Assert.NotNull(f.Menus.HUD);
        var main = f.Screen("MainMenu");
        // Shown before the first frame runs, so there is already a current screen to spare when
        // the scene starts and the rest switch off.
        f.Menus.ShowScreen(main, 0.5f);
        f.Frames(1);

        foreach (var name in Content.Screens.MenuScreens.Names)
        {
            Assert.Equal(name == "MainMenu", f.Screen(name).GameObject.ActiveSelf);
        }

        Assert.Same(main.defaultUIItem, f.World.Ui.Focused);
        // An unknown name throws, with the name in the message, instead of returning null.
        var error = Assert.Throws<InvalidOperationException>(() => f.Menus.GetScreen("Shop"));
        Assert.Contains("no menu screen named \"Shop\"", error.Message, StringComparison.Ordinal);
    }
}
