/*
 * Plays the game through simulated key presses and checks whether a key goes to the focused UI
 * element or to the flight. A test builds its own SpineGame, advances game time to the state it
 * needs, taps or holds keys, then reads the game state, the player and the UI focus. Tab puts the
 * focus on the HUD during flight, and HudFocus tells the tests whether it is there.
 */
using Skimmer.Engine.Input;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.UI;

public sealed class KeyboardMenuTests
{
    [Fact]
    public void Enter_starts_from_the_focused_play_button_escape_pauses_the_flight_and_resumes_it()
    {
        using var spine = new SpineGame();
        spine.Game.Advance(1.2);
        Assert.True(spine.Game.FindPath("MainMenu/Play")!.GetComponent<Engine.UI.Button>()!.IsFocused);
        spine.Game.Tap(Key.Enter);
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing, 5, "the run to start");
        spine.Game.ChooseStartSpeed();

        spine.Game.Tap(Key.Escape);
        Assert.Equal(GameState.Paused, Manager.state);
        spine.Game.Advance(0.6);
        spine.Game.Tap(Key.Escape);
        Assert.Equal(GameState.Playing, Manager.state);
        spine.Game.Advance(0.6);
        Assert.False(Manager.pauseMenu.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_flight_up_boosts_and_the_arrows_steer_without_the_focus_wandering_over_the_hud_which_tab_still_reaches()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Player.isInvincible = true;
        // The HUD comes up a moment after the take-off.
        spine.Game.Advance(2);
        Assert.True(spine.Game.CanPress("HUD/Pause"));
        // Read before the first Up, so that the later comparison counts the charges spent by this
        // test's key presses alone.
        var charges = ShieldActivatorButton.Instance!.TotalBooster;

        spine.Game.Tap(Key.Up);
        // Up comes twice, as the tap above and as the last key here, yet the total checked
        // afterwards drops by exactly one: the second press must not spend another charge.
        foreach (var key in new[] { Key.Down, Key.Left, Key.Right, Key.Up })
        {
            spine.Game.Input.Hold(key);
            spine.Game.Advance(0.3);
            spine.Game.Input.Release(key);
            Assert.True(HudFocus(spine) is null, $"{key}: {spine.World.Ui.Focused?.Name} under {spine.World.Ui.Focused?.Transform.Parent?.GameObject.Name}");
        }

        Assert.Equal(charges - 1, ShieldActivatorButton.Instance!.TotalBooster);
        spine.Game.Input.Hold(Key.Right);
        spine.Game.Advance(0.5);
        // Checked while Right is still held, half a second into the press.
        Assert.True(Player.steer > 1f);
        spine.Game.Input.Release(Key.Right);

        spine.Game.Tap(Key.Tab);
        Assert.NotNull(HudFocus(spine));
    }

    [Fact]
    public void Space_presses_the_focused_menu_button_but_in_flight_it_pauses_even_with_a_hud_button_focused()
    {
        using var spine = new SpineGame();
        spine.Game.Advance(1.2);
        spine.Game.Tap(Key.Space);
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing, 5, "the run to start from Space");
        spine.Game.ChooseStartSpeed();
        Player.isInvincible = true;
        spine.Game.Advance(2);

        // With a HUD button focused, Space could press that button or pause. The paused state and
        // the unchanged charge count together show that it paused and spent no boost.
        spine.Game.Tap(Key.Tab);
        Assert.NotNull(HudFocus(spine));
        var charges = ShieldActivatorButton.Instance!.TotalBooster;
        spine.Game.Tap(Key.Space);
        Assert.Equal(GameState.Paused, Manager.state);
        Assert.Equal(charges, ShieldActivatorButton.Instance!.TotalBooster);
    }

    // The HUD's button that holds the focus, if any.
    private static string? HudFocus(SpineGame spine) =>
        spine.World.Ui.Focused is { } focused && focused.Transform.Parent?.GameObject.Name == "HUD" ? focused.Name : null;
}
