/*
 * Checks when sounds start, stop, fade and resume, using the hosted game's list of played sounds
 * and the manager's two audio sources. One test follows a whole autopilot run and ties each sound
 * to the game state at that moment. The others call SoundManager's static methods directly and
 * cover restarts, fades, missing clips, a second or destroyed manager, and a reloaded scene. The
 * sources are looked up through the static manager at each use, so they follow a scene change.
 */
using Skimmer.Engine.Audio;
using Skimmer.Engine.Logging;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Sound;

public sealed class SoundManagerTests
{
    private static AudioSource Music => SoundManager.soundMan!.musicAudio!;

    private static AudioSource Effects => SoundManager.soundMan!.sfxAudio!;

    [Fact]
    public void An_autopilot_run_plays_each_sound_at_its_moment()
    {
        using var spine = new SpineGame(new GameOptions { Seed = 7, Autopilot = true });
        var heard = new List<(string Sound, GameState State)>();
        var count = 0;
        // Copies the sounds added since the last call and tags each with the state at the time of
        // copying, not of playing. It must therefore run often, or a sound gets a later state;
        // that is why it is also called inside the AdvanceUntil conditions.
        void Listen()
        {
            var played = spine.Game.SoundsPlayed;
            for (; count < played.Count; count++)
            {
                heard.Add((played[count], Manager.state));
            }
        }

        Listen();
        Assert.Equal((SoundNames.IntroLoop, GameState.InMenus), heard[0]);

        // Listening before testing the state means the sounds that come with the change to Playing
        // are already in the list when the wait ends. The button press was copied earlier, and so
        // keeps InMenus.
        spine.Game.AdvanceUntil(() => { Listen(); return Manager.state == GameState.Playing; }, 10, "the autopilot's start");
        Assert.Equal((SoundNames.GameLoop, GameState.Playing), heard[^1]);
        Assert.Equal((SoundNames.ButtonPress, GameState.InMenus), heard[^2]);
        spine.Game.AdvanceFrames(1);
        Listen();
        // The engine's sound comes a frame after the music, when the run is already under way.
        Assert.Equal((SoundNames.EnginePropeller, GameState.Playing), heard[^1]);

        spine.Game.AdvanceUntil(() => { Listen(); return Manager.TotalCoins > 0; }, 60, "a coin");
        Assert.Equal((SoundNames.Coin_PickUp, GameState.Playing), heard[^1]);

        // Two lives, of which the crash uses one: the revive below leaves 1.
        Manager.FreeLifes = 2;
        var rock = spine.PutAhead("Obstacle");
        spine.Game.AdvanceFrames(1);
        // Removed so that the revived plane does not run into the same obstacle again.
        spine.World.Destroy(rock);
        Listen();
        Assert.Equal((SoundNames.Explosion, GameState.Dead), heard[^1]);
        spine.Game.Ads.CloseAny();
        spine.Game.Advance(0.25);
        Assert.True(Music.IsPaused, "the music fades out to a pause at the crash");

        spine.Game.Advance(1.5);
        Listen();
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.Equal(1, Manager.FreeLifes);
        // The autopilot may pick up a coin straight after the revive; the music is the last of the rest.
        Assert.Equal(SoundNames.FastMusic, heard.Last(static h => h.Sound != SoundNames.Coin_PickUp).Sound);
        Assert.True(Music.IsPlaying && Music.Volume == 1f);
    }

    [Fact]
    public void A_second_press_sound_restarts_the_clip_and_a_new_effect_cuts_the_last_short()
    {
        using var spine = new SpineGame();
        SoundManager.PlaySfx(SoundNames.Coin_PickUp);
        spine.Game.Advance(0.1);
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        spine.Game.Advance(0.03);
        // The clip must have moved on first, or the zero read after the second press would prove
        // nothing.
        Assert.True(Effects.Time > 0f);

        SoundManager.PlaySfx(SoundNames.ButtonPress);
        // No frame passes between the press and this line, so the position is exactly 0.
        Assert.Equal(0f, Effects.Time);
        Assert.True(Effects.IsPlaying);
        Assert.Equal(SoundNames.ButtonPress, Effects.Clip!.Name);
        Assert.Equal([SoundNames.Coin_PickUp, SoundNames.ButtonPress, SoundNames.ButtonPress], spine.Game.SoundsPlayed.TakeLast(3));
    }

    [Fact]
    public void The_pause_fade_runs_in_real_time_and_the_music_resumes_where_it_paused()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.Game.Advance(2);
        // Stops game time, so a fade that used it would never move.
        spine.World.Clock.TimeScale = 0f;

        SoundManager.PauseMusic(0.5f);
        spine.Game.Advance(0.25);
        // Halfway through a fade of 0.5 s the volume is about half. The next step brings the total
        // to 0.51 s, just past the end.
        Assert.InRange(Music.Volume, 0.45f, 0.55f);
        spine.Game.Advance(0.26);
        Assert.True(Music.IsPaused);
        var at = Music.Time;
        // Later than 1.5 s into the loop, so the comparison with the resume position cannot pass
        // with a clip still at its start.
        Assert.True(at > 1.5f);

        spine.Game.Advance(1);
        Assert.Equal(at, Music.Time);
        SoundManager.UnpauseMusic();
        Assert.True(Music.IsPlaying);
        Assert.Equal(1f, Music.Volume);
        // The backend's latest start shows what was really asked of the audio output: the same
        // loop, from the exact second where it paused.
        var resumed = ((RecordingAudioBackend)spine.World.Audio.Backend).Starts[^1];
        Assert.Equal(new PlayedSound(SoundNames.GameLoop, Loop: true, StartSeconds: at), resumed);
    }

    [Fact]
    public void Unpausing_during_a_fade_calls_the_fade_off()
    {
        using var spine = new SpineGame();
        spine.Game.Advance(1);

        SoundManager.PauseMusic(0.5f);
        spine.Game.Advance(0.2);
        Assert.True(Music.Volume < 1f);
        SoundManager.UnpauseMusic();
        // Brings the total to 0.8 s, past the fade's end at 0.5 s. A fade still running would have
        // paused the music by now.
        spine.Game.Advance(0.6);

        Assert.Equal(1f, Music.Volume);
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void Missing_clips_a_missing_manager_and_a_second_manager_say_so_and_play_nothing()
    {
        using var spine = new SpineGame();
        // Taken before the failing calls and compared at the very end, so it covers all of them.
        var played = spine.Game.SoundsPlayed.Count;
        SoundManager.PlaySfx("Kazoo");
        SoundManager.PlayMusic("Polka");
        Assert.Equal(2, Warnings(spine.Game.Log, "No sound clip found with name ").Count);
        Assert.Equal(["No sound clip found with name Kazoo", "No sound clip found with name Polka"], Warnings(spine.Game.Log, "No sound clip"));

        var first = SoundManager.soundMan;
        spine.World.CreateObject("Another").AddComponent(new SoundManager());
        // The second manager reports an error and does not take over from the first.
        Assert.Same(first, SoundManager.soundMan);
        Assert.Contains(spine.Game.Log.Lines, l => l.Level == LogLevel.Error && l.Text == "More than one SoundManager found in the scene");

        // Destroying the first manager leaves the static calls without one; they must warn and not
        // throw.
        spine.World.Destroy(first!.GameObject);
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        Assert.Single(Warnings(spine.Game.Log, "Attempt to play a sound with no SoundManager in the scene"));
        Assert.Equal(played, spine.Game.SoundsPlayed.Count);
    }

    [Fact]
    public void A_reloaded_game_scene_has_its_sound()
    {
        using var spine = new SpineGame();
        spine.Game.Advance(0.5);
        var before = SoundManager.soundMan;

        spine.World.LoadScene(Content.GameScenes.GameSceneIndex);
        spine.Game.Advance(0.5);

        // A new instance that is not destroyed: the static field must not keep pointing at the old
        // scene's manager.
        Assert.NotSame(before, SoundManager.soundMan);
        Assert.False(SoundManager.soundMan!.IsDestroyed);
        Assert.Equal(SoundNames.IntroLoop, Music.Clip!.Name);
        Assert.True(Music.IsPlaying);
    }

    private static List<string> Warnings(Log log, string start) =>
        log.Lines.Where(l => l.Level == LogLevel.Warning && l.Text.StartsWith(start, StringComparison.Ordinal)).Select(l => l.Text).ToList();
}
