using Skimmer.Engine.Audio;

namespace Skimmer.Desktop.Demo;

/// <summary>Two synthesised clips, so the demonstration exercises the sound path: a loop and a blip.</summary>
internal static class DemoSounds
{
    private const int Rate = 44100;

    /// <summary>Four bars of a soft arpeggio; a whole number of cycles, so it loops without a click.</summary>
    public static AudioClip Music()
    {
        float[] notes = [220f, 277.18f, 329.63f, 440f, 329.63f, 277.18f, 246.94f, 329.63f];
        var noteLength = Rate / 4;
        var samples = new float[noteLength * notes.Length];
        for (var n = 0; n < notes.Length; n++)
        {
            for (var i = 0; i < noteLength; i++)
            {
                var envelope = MathF.Min(1f, i / 400f) * MathF.Exp(-3f * i / noteLength);
                samples[n * noteLength + i] = 0.25f * envelope * MathF.Sin(MathF.Tau * notes[n] * i / Rate);
            }
        }
        return new AudioClip("demo-music", samples, Rate);
    }

    public static AudioClip Blip()
    {
        var samples = new float[Rate / 12];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            samples[i] = 0.4f * MathF.Exp(-30f * t) * MathF.Sin(MathF.Tau * (880f + 2000f * t) * t);
        }
        return new AudioClip("demo-blip", samples, Rate);
    }
}
