using static Skimmer.Content.Sound.Synth;

namespace Skimmer.Content.Sound;

/// <summary>
/// The engine hums, one second each: every partial is a whole number of hertz, so it completes
/// whole cycles and the loop joins itself; the noise in them is faded across its seam.
/// </summary>
internal static class EngineSounds
{
    /// <summary>A propeller plane: a buzzing low drone, beating with the blades.</summary>
    public static float[] Propeller()
    {
        var buffer = LoopedNoise(Rate, 700f, 31);
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = n / (double)Rate;
            var drone = 0f;
            for (var k = 1; k <= 10; k++)
            {
                drone += Sine(62.0 * k * t) / MathF.Pow(k, 1.3f);
            }

            var blades = 0.72f + 0.28f * Sine(31.0 * t);
            buffer[n] = 0.5f * blades * drone + 1.2f * buffer[n];
        }

        Normalize(buffer, 0.6f);
        return buffer;
    }

    /// <summary>A jet: a rushing roar with a high whine over a low rumble.</summary>
    public static float[] Jet()
    {
        var buffer = LoopedNoise(Rate, 1800f, 47);
        var rumble = LoopedNoise(Rate, 160f, 53);
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = n / (double)Rate;
            var whine = 0.12f * Sine(1320.0 * t) + 0.05f * Sine(1980.0 * t) + 0.3f * Sine(48.0 * t);
            buffer[n] = 1.1f * buffer[n] + 2.5f * rumble[n] + whine;
        }

        Normalize(buffer, 0.6f);
        return buffer;
    }
}
