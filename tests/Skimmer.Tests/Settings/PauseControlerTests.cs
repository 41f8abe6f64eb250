/*
 * Drives pausing and resuming through a hosted game and checks what each leaves behind: the game
 * state, the clock's scale, the fuel flag, the two buttons and the distance flown. One test goes
 * through the HUD button and the Escape key, the other calls the controller directly in states
 * where the calls must change nothing. The controller is reached through a static instance, so
 * each test builds its SpineGame first.
 */
using Skimmer.Engine.Input;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Settings;

public sealed class PauseControlerTests
{
    private static Pause_Controler Pause => Pause_Controler.instance!;

    private static void PressPause(SpineGame spine)
    {
        spine.Game.Press("HUD/Pause");
        // The pause button is an advert placement; the player closes what it puts up.
        spine.Game.Ads.CloseAny();
        spine.Game.AdvanceFrames(1);
    }

    [Fact]
    public void The_pause_button_freezes_the_run_and_play_brings_it_back()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.Game.Advance(1.5);

        PressPause(spine);
        Assert.Equal(GameState.Paused, Manager.state);
        Assert.Equal(0f, spine.World.Clock.TimeScale);
        Assert.True(Fuel_Controller.instance!.FuelEnded);
        Assert.False(Pause.Pause_Button!.ActiveSelf);
        Assert.True(Pause.Play_Button!.ActiveSelf);
        // Read while paused and compared exactly a second later, so even a tiny step of movement
        // under the pause would fail.
        var distance = Course.totalDistance;
        spine.Game.Advance(1);
        Assert.Equal(distance, Course.totalDistance);

        // Escape plays on, as the panel's play button does.
        spine.Game.Tap(Key.Escape);
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.Equal(1f, spine.World.Clock.TimeScale);
        Assert.False(Fuel_Controller.instance.FuelEnded);
        Assert.True(Pause.Pause_Button.ActiveSelf);
        // The pause button is back at once, but the play button is checked only after half a
        // second, which leaves it time to go.
        spine.Game.Advance(0.5);
        Assert.False(Pause.Play_Button.ActiveSelf);
        Assert.True(Course.totalDistance > distance);
    }

    [Fact]
    public void Pause_acts_only_in_a_run_and_play_only_in_a_pause_so_a_dead_run_stays_dead()
    {
        using var spine = new SpineGame(new GameOptions { Seed = 7 });
        spine.Game.Advance(0.5);
        // Had Pause taken effect here, Play would have moved the state on to Playing, so one
        // assertion covers both calls.
        Pause.Pause();
        Pause.Play();
        Assert.Equal(GameState.InMenus, Manager.state);

        spine.StartRun();
        Pause.Play();
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.True(Pause.Pause_Button!.ActiveSelf);

        // With no free life left the crash is final, and no revive can change the state between
        // the calls below.
        Manager.FreeLifes = 0;
        spine.Crash();
        spine.Game.Ads.CloseAny();
        Assert.Equal(GameState.Dead, Manager.state);
        Pause.Play();
        Pause.Pause();
        Assert.Equal(GameState.Dead, Manager.state);
        Assert.False(Pause.Play_Button!.ActiveSelf);
    }
}
