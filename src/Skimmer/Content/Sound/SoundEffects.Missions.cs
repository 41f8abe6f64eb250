using static Skimmer.Content.Sound.Synth;

namespace Skimmer.Content.Sound;

// The sounds of the missions and the battle: the countdown's tick, the battle's start and the loss.
internal static partial class SoundEffects
{
    /// <summary>A short, dry wood-block tick: one second of the countdown gone.</summary>
    public static float[] CountdownTick()
    {
        var buffer = new float[Samples(0.12)];
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = n / (float)Rate;
            buffer[n] = MathF.Exp(-t * 60f) * (Sine(880.0 * t) + 0.4f * Sine(1760.0 * t + 0.25));
        }

        return Finish(buffer, 0.6f);
    }

    /// <summary>A rising brass call on a bright chord: the race is on.</summary>
    public static float[] BattleStart()
    {
        var buffer = new float[Samples(1.4)];
        int[] call = [67, 72];
        for (var i = 0; i < call.Length; i++)
        {
            Note(buffer, false, Samples(0.14 * i), 0.12f, Hz(call[i]), Brass, 0.8f);
        }

        foreach (var note in new[] { 72, 76, 79 })
        {
            Note(buffer, false, Samples(0.3), 0.8f, Hz(note), Brass, 0.55f);
        }

        return Finish(buffer, 0.8f);
    }

    /// <summary>Three falling plucked notes: the mission is lost.</summary>
    public static float[] MissionLost()
    {
        var buffer = new float[Samples(1.1)];
        int[] fall = [67, 63, 60];
        for (var i = 0; i < fall.Length; i++)
        {
            Note(buffer, false, Samples(0.2 * i), i == fall.Length - 1 ? 0.6f : 0.16f, Hz(fall[i]), Pluck, 0.9f);
        }

        return Finish(buffer, 0.7f);
    }
}
