using Skimmer.Content.Sound;
using Skimmer.Engine.Audio;

namespace Skimmer.Bench;

/// <summary>
/// The sound bank's start-up cost, and every clip written as a WAV file (32-bit float, mono) for
/// a listen or a look with sox: peak, clipping, and the step across each loop's seam.
/// </summary>
internal static class SoundDump
{
    public static void Run(TextWriter output, string folder)
    {
        Directory.CreateDirectory(folder);
        var took = SoundBank.SynthesisTime;
        output.WriteLine($"sound bank: synthesised in {took.TotalMilliseconds:F0} ms");
        foreach (var list in new[] { SoundBank.Effects, SoundBank.Music, SoundBank.Engines })
        {
            foreach (var clip in list)
            {
                var path = Path.Combine(folder, clip.Name.Replace(' ', '_') + ".wav");
                Write(path, clip);
                var s = clip.Samples;
                var peak = 0f;
                foreach (var x in s)
                {
                    peak = MathF.Max(peak, MathF.Abs(x));
                }

                output.WriteLine($"  {clip.Name,-22} {clip.Length,6:F2} s  peak {peak:F3}  first {s[0],7:F4}  last {s[^1],7:F4}  seam step {MathF.Abs(s[^1] - s[0]):F4}");
            }
        }
    }

    private static void Write(string path, AudioClip clip)
    {
        using var file = new BinaryWriter(File.Create(path));
        var bytes = clip.Samples.Length * 4;
        file.Write("RIFF"u8);
        file.Write(36 + bytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)3);
        file.Write((short)1);
        file.Write(clip.SampleRate);
        file.Write(clip.SampleRate * 4);
        file.Write((short)4);
        file.Write((short)32);
        file.Write("data"u8);
        file.Write(bytes);
        foreach (var x in clip.Samples)
        {
            file.Write(x);
        }
    }
}
