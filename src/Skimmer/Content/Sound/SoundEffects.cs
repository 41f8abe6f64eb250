/*
 * Synthesises the effects as sample buffers, from enveloped notes, swept tones and filtered noise.
 * A method allocates its own buffer, adds its layers to it and passes it to Finish, which fades
 * the ends and sets the peak. SoundBank runs these methods in parallel, so phases, filter states
 * and noise generators must stay local; only the read-only instruments are shared. Noise seeds are
 * fixed constants. Layer gains matter only relative to each other, since the final level comes
 * from Finish.
 */
using static Skimmer.Content.Sound.Synth;

namespace Skimmer.Content.Sound;

/// <summary>The game's sound effects, each a short synthesised clip that starts and ends in silence.</summary>
internal static partial class SoundEffects
{
    /// <summary>
    /// With Sustain at 0 a note dies away however long it is held. The last partial, 4.16, is no
    /// whole multiple of the fundamental, which gives the metallic edge.
    /// </summary>
    private static readonly Instrument Bell = new(
        [new(1f, 1f), new(2f, 0.45f, 6f), new(3f, 0.22f, 10f), new(4.16f, 0.12f, 16f)],
        Attack: 0.002f, Decay: 0.16f, Sustain: 0f, Release: 0.02f);

    private static readonly Instrument Brass = new(
        [new(1f, 1f), new(2f, 0.6f), new(3f, 0.38f), new(4f, 0.22f), new(5f, 0.12f)],
        Attack: 0.018f, Decay: 0.5f, Sustain: 0.55f, Release: 0.25f, Detune: 0.003f);

    private static readonly Instrument Pluck = new(
        [new(1f, 1f), new(2f, 0.35f, 8f), new(3f, 0.15f, 14f)],
        Attack: 0.003f, Decay: 0.09f, Sustain: 0.1f, Release: 0.05f);

    private static readonly Instrument Buzz = new(
        [new(1f, 1f), new(2f, 0.25f), new(3f, 0.12f), new(5f, 0.05f)],
        Attack: 0.004f, Decay: 0.06f, Sustain: 0.45f, Release: 0.025f);

    /// <summary>A crisp tick on a short wooden body: a click that reads as a press.</summary>
    public static float[] ButtonPress()
    {
        var buffer = new float[Samples(0.07)];
        var noise = new Noise(11);
        var low = 0f;
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = n / (float)Rate;
            var x = noise.Next();
            // A one-pole low-pass tracks the noise; subtracting it below leaves just the high part
            // for the snap, which has faded to about 1% after 5 ms.
            low += 0.5f * (x - low);
            var tick = MathF.Exp(-t * 140f) * (Sine(1650.0 * t) + 0.3f * Sine(3300.0 * t));
            var body = 0.55f * MathF.Exp(-t * 70f) * Sine(540.0 * t);
            var snap = 0.35f * MathF.Exp(-t * 900f) * (x - low);
            buffer[n] = tick + body + snap;
        }

        return Finish(buffer, 0.7f);
    }

    /// <summary>Two low, buzzing notes falling: "not now".</summary>
    public static float[] ButtonInvalid()
    {
        var buffer = new float[Samples(0.3)];
        Note(buffer, false, 0, 0.1f, 233.08f, Buzz, 1f);
        // Starts are given in samples but lengths in seconds. The first note's 0.1 s and Buzz's
        // 0.025 s release end at 0.125 s, just before this one begins at 0.13 s.
        Note(buffer, false, Samples(0.13), 0.12f, 174.61f, Buzz, 1f);
        return Finish(buffer, 0.6f);
    }

    /// <summary>A two-note bell that rings out: the coin.</summary>
    public static float[] CoinPickUp()
    {
        var buffer = new float[Samples(0.55)];
        Note(buffer, false, 0, 0.07f, Hz(83), Bell, 0.7f);
        Note(buffer, false, Samples(0.07), 0.45f, Hz(88), Bell, 1f);
        return Finish(buffer, 0.7f);
    }

    /// <summary>A bright rising sweep with a sparkle on top: energy pouring in.</summary>
    public static float[] EnergyBoost()
    {
        var buffer = new float[Samples(0.95)];
        var phase = 0.0;
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = n / (float)Rate;
            var rise = MathF.Min(1f, t / 0.65f);
            // Two octaves up, evenly in pitch: 196 Hz at the start, 392 Hz halfway at 0.325 s, 784
            // Hz from 0.65 s on.
            var hz = 196f * MathF.Pow(4f, rise);
            // Phase is counted in cycles and summed sample by sample, because the pitch moves;
            // computing it as hz times t would make the sweep run sharp.
            phase += hz / Rate;
            var tone = 0f;
            for (var k = 1; k <= 6; k++)
            {
                tone += Sine(phase * k) / k;
            }

            // Both branches equal 1 at 0.65 s (0.6 + 0.4, and exp(0)), so the swell turns into the
            // decay without a click.
            var env = MathF.Min(1f, t / 0.03f) * (t < 0.65f ? 0.6f + 0.4f * rise : MathF.Exp(-(t - 0.65f) * 9f));
            buffer[n] = 0.55f * env * tone;
        }

        int[] sparkle = [84, 88, 91, 96];
        for (var i = 0; i < sparkle.Length; i++)
        {
            Note(buffer, false, Samples(0.32 + 0.08 * i), 0.12f, Hz(sparkle[i]), Bell, 0.5f);
        }

        return Finish(buffer, 0.72f);
    }

    /// <summary>A deep thump under a roar of darkening noise and a few crackles: the crash.</summary>
    public static float[] Explosion()
    {
        var buffer = new float[Samples(1.8)];
        var noise = new Noise(1234);
        var crackle = new Noise(77);
        var y1 = 0f;
        var y2 = 0f;
        var phase = 0.0;
        var burst = 0;
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = n / (float)Rate;
            // The thump drops from 104 Hz towards 34 Hz, reaching about 37 Hz after half a second.
            phase += (34f + 70f * MathF.Exp(-t * 6f)) / Rate;
            var thump = 0.95f * MathF.Exp(-t * 3.2f) * Sine(phase);
            // The cutoff falls from 4380 Hz towards 180 Hz, about 307 Hz at one second. Two
            // filters in a row make the slope steeper than one would.
            var a = OnePole(180f + 4200f * MathF.Exp(-t * 3.5f));
            y1 += a * (noise.Next() - y1);
            y2 += a * (y1 - y2);
            var roar = 1.6f * MathF.Min(1f, t / 0.004f) * MathF.Exp(-t * 2.1f) * y2;
            // A new crackle can begin only in the first 0.7 s and while none is sounding. The same
            // generator triggers the pop and then supplies its noise, so reordering these tests
            // changes the sound.
            if (t < 0.7f && burst == 0 && crackle.Next() > 0.9993f)
            {
                burst = Samples(0.006);
            }

            var pop = 0f;
            if (burst > 0)
            {
                // The last factor runs down from 1 as burst counts down, so a 6 ms pop fades out
                // linearly.
                pop = 0.5f * MathF.Exp(-t * 2.5f) * crackle.Next() * (burst / (float)Samples(0.006));
                burst--;
            }

            buffer[n] = thump + roar + pop;
        }

        // Scaling to full level first gives Saturate a known input, so its drive does not depend
        // on how the layers happened to add up. Finish then sets the final peak again.
        Normalize(buffer, 1f);
        Saturate(buffer, 1.6f);
        Edges(buffer, 0.001f, 0.08f);
        return Finish(buffer, 0.9f);
    }

    /// <summary>A rising arpeggio into a held major chord: the level is done.</summary>
    public static float[] LevelCompleted()
    {
        var buffer = new float[Samples(2.0)];
        int[] run = [72, 76, 79];
        for (var i = 0; i < run.Length; i++)
        {
            Note(buffer, false, Samples(0.12 * i), 0.11f, Hz(run[i]), Brass, 0.8f);
        }

        int[] chord = [72, 76, 79, 84];
        foreach (var note in chord)
        {
            // The chord lands at 0.36 s, the next step of the run's 0.12 s grid; with its release
            // it ends near 1.71 s, inside the 2 s buffer.
            Note(buffer, false, Samples(0.36), 1.1f, Hz(note), Brass, 0.6f);
        }

        Note(buffer, false, Samples(0.4), 0.6f, Hz(96), Bell, 0.35f);
        return Finish(buffer, 0.8f);
    }

    /// <summary>A soft falling "bloop" for pause and resume.</summary>
    public static float[] Pause()
    {
        var buffer = new float[Samples(0.22)];
        var phase = 0.0;
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = n / (float)Rate;
            // Falls from 880 Hz towards 587 Hz, about 619 Hz after 0.1 s.
            phase += (587f + 293f * MathF.Exp(-t * 22f)) / Rate;
            var env = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t * 14f);
            buffer[n] = env * (Sine(phase) + 0.15f * Sine(2.0 * phase));
        }

        return Finish(buffer, 0.6f);
    }

    /// <summary>A quick run up or down a major chord over a whoosh: a plane swapped in, or back.</summary>
    public static float[] PlaneSwap(bool up)
    {
        var buffer = new float[Samples(0.62)];
        int[] notes = up ? [79, 83, 86, 91] : [91, 86, 83, 79];
        for (var i = 0; i < notes.Length; i++)
        {
            Note(buffer, false, Samples(0.07 * i), i == notes.Length - 1 ? 0.3f : 0.07f, Hz(notes[i]), Pluck, 0.8f);
        }

        // Whoosh adds to what is already in the buffer, so it comes after the notes and before
        // Finish, which levels the mix as a whole.
        Whoosh(buffer, up, 0.35f);
        return Finish(buffer, 0.72f);
    }

    /// <summary>An engine revving up, with a wind that rises with it.</summary>
    public static float[] SpeedIncreasing()
    {
        var buffer = new float[Samples(1.0)];
        var phase = 0.0;
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = n / (float)Rate;
            var rise = MathF.Min(1f, t / 0.8f);
            // The pitch triples over 0.8 s, from 98 Hz to 294 Hz, then holds while the envelope
            // decays.
            phase += 98f * MathF.Pow(3f, rise) / Rate;
            var tone = 0f;
            for (var k = 1; k <= 8; k++)
            {
                // Harmonics are divided by 1, 2.5, 5 and so on, a faster fall than 1/k, which
                // keeps the tone dark.
                tone += Sine(phase * k) / (k * k * 0.5f + 0.5f);
            }

            var tremolo = 0.8f + 0.2f * Sine(18.0 * t);
            var env = MathF.Min(1f, t / 0.05f) * (t < 0.8f ? 1f : MathF.Exp(-(t - 0.8f) * 12f));
            buffer[n] = 0.6f * env * tremolo * tone;
        }

        Whoosh(buffer, true, 0.3f);
        return Finish(buffer, 0.7f);
    }

    // Noise through a low-pass that opens (or closes) across the clip, swelling in the middle.
    private static void Whoosh(float[] buffer, bool rising, float gain)
    {
        var noise = new Noise(rising ? 5u : 6u);
        var y = 0f;
        for (var n = 0; n < buffer.Length; n++)
        {
            var u = n / (float)buffer.Length;
            // Rising, the cutoff goes from 300 Hz to nearly 3800 Hz; falling, it runs the other
            // way. The half sine below starts at zero and returns almost to it.
            var cutoff = 300f + 3500f * (rising ? u : 1f - u);
            y += OnePole(cutoff) * (noise.Next() - y);
            buffer[n] += gain * MathF.Sin(MathF.PI * u) * y;
        }
    }

    private static float[] Finish(float[] buffer, float peak)
    {
        // Fading comes before normalising: if a fade cut into the loudest sample afterwards, the
        // clip would end up below the requested peak. The buffer is changed in place and returned.
        Edges(buffer);
        Normalize(buffer, peak);
        return buffer;
    }
}
