/*
 * Checks the sound bank's sample data directly, without starting a game. The names must match the
 * ones the game plays by, effects must begin and end near silence, loops must join end to start
 * smoothly, and music must be quieter than effects. Peak and Loudest supply the measurements for
 * the level checks.
 */
using Skimmer.Content.Sound;
using Skimmer.Engine.Audio;
using Skimmer.UI;

namespace Skimmer.Tests.Sound;

public sealed class SoundBankTests
{
    /// <summary>
    /// The cases come from the bank itself, so a clip added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Effects() => [.. SoundBank.Effects.Select(c => c.Name)];

    public static TheoryData<string> Loops() => [.. SoundBank.Music.Concat(SoundBank.Engines).Select(c => c.Name)];

    [Fact]
    public void Every_sound_the_game_plays_by_name_is_in_the_bank()
    {
        string[] effects =
        [
            SoundNames.ButtonPress, SoundNames.ButtonInvalid, SoundNames.Coin_PickUp, SoundNames.EnergyBoost, SoundNames.Explosion,
            SoundNames.LevelCompleted, SoundNames.Pause, SoundNames.Plane_Pickup, SoundNames.Plane_Reverse, SoundNames.SpeedIncreasing,
            SoundNames.CountdownTick, SoundNames.BattleStart, SoundNames.MissionLost,
        ];
        // Comparing sequences checks the order and the number of clips too: an extra or moved clip
        // fails.
        Assert.Equal(effects, SoundBank.Effects.Select(c => c.Name));
        Assert.Equal([SoundNames.IntroLoop, SoundNames.GameLoop, SoundNames.FastMusic], SoundBank.Music.Select(c => c.Name));
        Assert.Equal("Game level completed", SoundNames.LevelCompleted);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_unclipped_and_starts_and_ends_in_silence(string name)
    {
        var clip = SoundBank.Effects.Single(c => c.Name == name);
        Assert.InRange(clip.Length, 0.05f, 2.5f);
        Assert.InRange(Peak(clip), 0.3f, 0.95f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 1e-3f && MathF.Abs(clip.Samples[^1]) < 1e-3f, "an effect ramps in and out, so it never clicks");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_is_unclipped_and_joins_itself_without_a_click(string name)
    {
        var clip = SoundBank.Music.Concat(SoundBank.Engines).Single(c => c.Name == name);
        var s = clip.Samples;
        Assert.InRange(Peak(clip), 0.3f, 0.95f);
        // A click is a jump that stands out from the steps the sound makes around it.
        var nearby = 0f;
        // Takes the 199 steps at each end of the clip; s[^i] - s[^(i + 1)] walks backwards from
        // the last sample. The clip needs at least 200 samples.
        for (var i = 1; i < 200; i++)
        {
            nearby = MathF.Max(nearby, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[^i] - s[^(i + 1)])));
        }

        // The step heard when the loop wraps. If the largest step nearby is 0.02, a seam of up to
        // 0.03 passes.
        var seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= 1.5f * nearby, $"{name}: the seam steps {seam:F4}, the largest step near it {nearby:F4}");
    }

    [Fact]
    public void The_music_sits_under_the_effects()
    {
        // An effect's loudness is its loudest 50 ms; a music loop's is its whole length.
        var effects = SoundBank.Effects.Select(c => Loudest(c, c.SampleRate / 20)).Order().ToArray();
        // With the thirteen effects this is index 6, the seventh loudest, so one very loud or
        // quiet effect does not move the limit much.
        var median = effects[effects.Length / 2];
        foreach (var music in SoundBank.Music)
        {
            // A window as long as the clip makes Loudest run once and return the level of the
            // whole loop.
            var loudness = Loudest(music, music.Samples.Length);
            Assert.True(loudness < 0.7f * median, $"{music.Name}: {loudness:F3} against the effects' median {median:F3}");
        }
    }

    private static float Peak(AudioClip clip) => clip.Samples.Max(MathF.Abs);

    /// <summary>
    /// Returns the highest root mean square over windows that overlap by half, so a burst across
    /// one window's edge falls inside the next. At 44100 samples a second a 50 ms window is 2205
    /// samples and moves on by 1102. Samples after the last full window are left out, and a clip
    /// shorter than the window gives 0.
    /// </summary>
    private static float Loudest(AudioClip clip, int window)
    {
        var loudest = 0.0;
        for (var start = 0; start + window <= clip.Samples.Length; start += Math.Max(1, window / 2))
        {
            var sum = 0.0;
            for (var i = start; i < start + window; i++)
            {
                sum += clip.Samples[i] * clip.Samples[i];
            }

            loudest = Math.Max(loudest, Math.Sqrt(sum / window));
        }

        return (float)loudest;
    }
}
