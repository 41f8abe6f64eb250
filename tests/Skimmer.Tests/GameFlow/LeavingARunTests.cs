/*
 * Checks the ways out of the pause screen, with and without a run behind it. The tests pause with
 * the space key, press a button by its screen path, let the fades pass and then read state, lives,
 * record and HUD. Where a collision matters, an obstacle is put ahead during the pause, so that
 * any frame of live flight would show up as a crash.
 */
using Skimmer.Content.Screens;
using Skimmer.Economy;
using Skimmer.Engine.Input;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.GameFlow;

/// <summary>Faults random play found around pausing and leaving a run: every way out works and the record holds.</summary>
public sealed class LeavingARunTests
{
    [Fact]
    public void Resume_pressed_on_the_pause_screen_shown_over_the_menus_never_lowers_the_stored_record()
    {
        using var profile = new TempFolder();
        // The first game is disposed at the end of this block, before the second opens the same
        // profile.
        using (var first = HeadlessGame.Start(new GameOptions { Profile = profile.Path, SkipLoadingScene = true }))
        {
            first.World.Settings.SetFloat(StoredKeys.RecordDistance, 3053f);
        }

        // `ShowScreen` brings up the pause menu with no run behind it, so Resume acts where
        // nothing like 3,053 units has been flown.
        using var game = HeadlessGame.Start(new GameOptions { Profile = profile.Path, SkipLoadingScene = true, ShowScreen = MenuScreens.PauseMenu });
        game.AdvanceFrames(2);
        game.Press("PauseMenu/Resume");
        game.Advance(3);
        Assert.Equal(3053f, game.World.Settings.GetFloat(StoredKeys.RecordDistance));

        // Reading again after a relaunch checks the stored record, not just the value held by the
        // running game.
        game.Relaunch(new GameOptions { SkipLoadingScene = true });
        Assert.Equal(3053f, game.World.Settings.GetFloat(StoredKeys.RecordDistance));
    }

    [Theory]
    [InlineData("PauseMenu/Resume", GameState.Playing)]
    [InlineData("PauseMenu/Home", GameState.InMenus)]
    public void Nothing_collides_while_paused_and_each_way_out_of_the_pause_works(string button, GameState after)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.Game.Advance(1.5);
        spine.Game.Tap(Key.Space);
        var wall = spine.PutAhead("Obstacle");
        spine.Game.Advance(1);
        Assert.Equal(GameState.Paused, Manager.state);
        Assert.False(Player.crashed);

        // Removed before the button is pressed, or the resumed run would fly into it and not be
        // Playing two seconds later.
        spine.World.Destroy(wall);
        spine.Game.Press(button);
        spine.Game.Advance(2);
        Assert.Equal(after, Manager.state);
        Assert.Equal(1f, spine.World.Clock.TimeScale);
        // One check for both rows: Play must be pressable after Home and must not be after Resume.
        Assert.Equal(after == GameState.InMenus, spine.Game.CanPress("MainMenu/Play"));
    }

    [Fact]
    public void A_run_left_from_the_pause_screen_cannot_crash_or_revive_under_the_fade_to_the_menus()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.Game.Advance(1.5);
        spine.Game.Tap(Key.Space);
        var lives = Manager.FreeLifes;
        // This obstacle is left in place, so the plane would meet it if flight went on under the
        // fade.
        spine.PutAhead("Obstacle");

        spine.Game.Press("PauseMenu/Home");
        spine.Game.Advance(3);
        Assert.Equal(GameState.InMenus, Manager.state);
        // Unchanged lives rule out a crash that a free revive had already hidden by the time the
        // state is read.
        Assert.Equal(lives, Manager.FreeLifes);
        Assert.False(Manager.Crash);
        Assert.Equal(0f, Manager.menuSystem.HUD!.canvasGroup.Alpha);
    }

    [Fact]
    public void Home_from_a_pause_within_the_first_second_of_a_run_leaves_no_HUD_over_the_main_menu()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        // Paused with no time advanced after the start, unlike the tests above, which fly 1.5 s
        // first.
        spine.Game.Tap(Key.Space);
        Assert.Equal(GameState.Paused, Manager.state);

        spine.Game.Press("PauseMenu/Home");
        spine.Game.Advance(3);
        Assert.Equal(GameState.InMenus, Manager.state);
        Assert.True(spine.Game.CanPress("MainMenu/Play"));
        Assert.Equal(0f, Manager.menuSystem.HUD!.canvasGroup.Alpha);
    }
}
