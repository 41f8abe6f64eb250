/*
 * Follows the engine's looping sound through a hosted run: silent in the menus, pitched by speed
 * in flight, held by a pause and stopped by a crash. It also checks that choosing another engine
 * sound stores the choice and moves playback to another source. The sources are reached through
 * the static SoundsController, and frames must pass after a change before its effect is read.
 */
using Skimmer.Economy;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Sound;

public sealed class EngineSoundTests
{
    [Fact]
    public void The_engine_hums_in_flight_with_the_speed_holds_in_a_pause_and_falls_silent_at_a_crash()
    {
        using var spine = new SpineGame();
        var engine = SoundsController.instance!;
        var hum = engine.AirPlaneSounds[0];
        spine.Game.Advance(1);
        Assert.False(hum.IsPlaying);

        spine.StartRun();
        spine.Game.Advance(0.5);
        Assert.True(hum.IsPlaying);
        var cruising = hum.Pitch;
        Player.speed *= 1.5f;
        spine.Game.AdvanceFrames(1);
        Assert.True(hum.Pitch > cruising);

        Manager.PauseGameBTN();
        spine.Game.AdvanceFrames(2);
        Assert.True(hum.IsPaused);
        Manager.ResumeGame();
        spine.Game.AdvanceFrames(2);
        Assert.True(hum.IsPlaying);

        Manager.FreeLifes = 0;
        spine.PutAhead("Obstacle");
        spine.Game.AdvanceFrames(2);
        // Paused is ruled out as well, because a held hum could be resumed, while a crash must
        // stop it.
        Assert.False(hum.IsPlaying || hum.IsPaused);
    }

    [Fact]
    public void Choosing_another_engine_sound_stores_it_and_swaps_the_hum()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var engine = SoundsController.instance!;
        spine.Game.Advance(0.2);

        // The same index is stored as the setting and picks the source in AirPlaneSounds.
        engine.AcivePlaneSound(1);
        spine.Game.AdvanceFrames(1);

        Assert.Equal(1, spine.World.Settings.GetInt(StoredKeys.PlaneSound, 0));
        Assert.Contains(spine.Game.Log.Lines, l => l.Text == "Plane Sound Playing");
        Assert.False(engine.AirPlaneSounds[0].IsPlaying);
        Assert.True(engine.AirPlaneSounds[1].IsPlaying);
        Assert.Equal(SoundNames.EngineJet, engine.AirPlaneSounds[1].Clip!.Name);

        engine.StopPlaneSound();
        // Half a second of further flight shows that the hum is not started again by a later
        // frame.
        spine.Game.Advance(0.5);
        Assert.False(engine.AirPlaneSounds[1].IsPlaying);
    }
}
