namespace Skimmer.Content.Sound;

/// <summary>One partial of a tone: its frequency as a multiple of the note's, its level, and how much faster it dies away.</summary>
internal readonly record struct Partial(float Ratio, float Level, float Damping = 0f);

/// <summary>
/// How a note sounds: its partials, a linear attack, an exponential fall towards a sustain level,
/// and a linear release that ends at exactly zero. A detune adds a second copy slightly sharp, for width.
/// </summary>
internal sealed record Instrument(Partial[] Partials, float Attack, float Decay, float Sustain, float Release, float Detune = 0f);

/// <summary>
/// The building blocks of the sound bank on mono float buffers: a table sine, notes, drums,
/// noise, filters and the finishing touches. A looping buffer wraps what runs past its end onto
/// its start, so the loop joins without a seam.
/// </summary>
internal static class Synth
{
    public const int Rate = 44100;
    private const int TableSize = 4096;
    private const int FineShift = 18;
    private static readonly float[] SineTable = MakeSineTable(TableSize, extra: 1);
    private static readonly float[] FineSine = MakeSineTable(1 << (32 - FineShift), extra: 0);

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>sin(2π·<paramref name="cycles"/>) from a table, for speed.</summary>
    public static float Sine(double cycles)
    {
        var p = (cycles - Math.Floor(cycles)) * TableSize;
        var i = (int)p;
        var f = (float)(p - i);
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }

    /// <summary>Adds one note of <paramref name="seconds"/> (plus its release) at <paramref name="start"/>.</summary>
    public static void Note(float[] buffer, bool wrap, int start, float seconds, float hz, Instrument instrument, float gain) =>
        Mix(buffer, wrap, start, Tone(seconds, hz, instrument), gain);

    /// <summary>Adds <paramref name="samples"/> at <paramref name="start"/>; a looping buffer takes what runs past its end on its start.</summary>
    public static void Mix(float[] buffer, bool wrap, int start, float[] samples, float gain)
    {
        for (var n = 0; n < samples.Length; n++)
        {
            var index = start + n;
            if (index >= buffer.Length)
            {
                if (!wrap)
                {
                    break;
                }

                index %= buffer.Length;
            }

            buffer[index] += gain * samples[n];
        }
    }

    /// <summary>One note of <paramref name="seconds"/> and its release, at full level.</summary>
    /// <remarks>
    /// Each partial is read from a fine sine table at a phase that steps on every sample, and every fall is a
    /// fixed factor per sample, so a note costs a few operations a sample and no sines or exponentials.
    /// </remarks>
    public static float[] Tone(float seconds, float hz, Instrument instrument)
    {
        var held = Samples(seconds);
        var total = held + Samples(instrument.Release);
        var samples = new float[total];
        var copies = instrument.Detune != 0f ? 2 : 1;
        foreach (var p in instrument.Partials)
        {
            for (var copy = 0; copy < copies; copy++)
            {
                var cycles = hz * p.Ratio * (copy == 1 ? 1.0 + instrument.Detune : 1.0) / Rate;
                AddPartial(samples, cycles, p.Level / copies, p.Damping == 0f ? 1f : MathF.Exp(-p.Damping / Rate));
            }
        }

        var attack = Math.Max(1, Samples(instrument.Attack));
        var fall = MathF.Exp(-1f / (instrument.Decay * Rate));
        var decay = 1f;
        var env = 0f;
        for (var n = 0; n < held; n++)
        {
            if (n < attack)
            {
                env = n / (float)attack;
            }
            else
            {
                env = instrument.Sustain + (1f - instrument.Sustain) * decay;
                decay *= fall;
            }

            samples[n] *= env;
        }

        for (var n = held; n < total; n++)
        {
            samples[n] *= env * (1f - (n - held) / (float)(total - held));
        }

        return samples;
    }

    // A sine from a table at a fixed-point phase that wraps by itself, falling by a fixed factor
    // per sample when the partial is damped: no trigonometry and no long dependency in the loop.
    private static void AddPartial(float[] samples, double cyclesPerSample, float level, float damping)
    {
        var step = (uint)(cyclesPerSample * 4294967296.0);
        var phase = 0u;
        if (damping == 1f)
        {
            for (var n = 0; n < samples.Length; n++)
            {
                samples[n] += level * FineSine[phase >> FineShift];
                phase += step;
            }

            return;
        }

        var gain = level;
        for (var n = 0; n < samples.Length; n++)
        {
            samples[n] += gain * FineSine[phase >> FineShift];
            phase += step;
            gain *= damping;
        }
    }

    /// <summary>A kick drum: a sine whose pitch falls fast, with a short click on top.</summary>
    public static float[] Kick()
    {
        var length = Samples(0.32);
        var samples = new float[length];
        var phase = 0.0;
        for (var n = 0; n < length; n++)
        {
            var t = n / (float)Rate;
            phase += (44f + 90f * MathF.Exp(-t * 28f)) / Rate;
            var env = MathF.Min(1f, t / 0.002f) * MathF.Exp(-t * 10f) * (1f - n / (float)length);
            samples[n] = env * Sine(phase);
        }

        return samples;
    }

    /// <summary>A snare: a short body tone and a burst of brightened noise.</summary>
    public static float[] Snare(uint seed)
    {
        var length = Samples(0.22);
        var samples = new float[length];
        var noise = new Noise(seed);
        var low = 0f;
        var high = 0f;
        for (var n = 0; n < length; n++)
        {
            var t = n / (float)Rate;
            var x = noise.Next();
            low += 0.12f * (x - low);
            high += 0.6f * (x - low - high);
            var ramp = MathF.Min(1f, t / 0.0015f) * (1f - n / (float)length);
            var body = 0.45f * MathF.Exp(-t * 30f) * Sine(190.0 * t);
            samples[n] = ramp * (body + 0.7f * MathF.Exp(-t * 20f) * high);
        }

        return samples;
    }

    /// <summary>A hi-hat: high noise, closed (short) or open.</summary>
    public static float[] Hat(bool open, uint seed)
    {
        var length = Samples(open ? 0.3 : 0.07);
        var samples = new float[length];
        var fall = open ? 11f : 70f;
        var noise = new Noise(seed);
        var low = 0f;
        for (var n = 0; n < length; n++)
        {
            var t = n / (float)Rate;
            var x = noise.Next();
            low += 0.55f * (x - low);
            var ramp = MathF.Min(1f, t / 0.001f) * (1f - n / (float)length);
            samples[n] = ramp * MathF.Exp(-t * fall) * (x - low);
        }

        return samples;
    }

    /// <summary>Low-passed noise that loops: its tail is faded into its head so the seam does not show.</summary>
    public static float[] LoopedNoise(int length, float cutoffHz, uint seed)
    {
        var fade = Samples(0.05);
        var raw = new float[length + fade];
        var noise = new Noise(seed);
        var a = OnePole(cutoffHz);
        var y = 0f;
        for (var i = 0; i < raw.Length; i++)
        {
            y += a * (noise.Next() - y);
            raw[i] = y;
        }

        var looped = new float[length];
        for (var i = 0; i < length; i++)
        {
            var tail = i < fade ? raw[length + i] * (1f - i / (float)fade) : 0f;
            looped[i] = raw[i] * (i < fade ? i / (float)fade : 1f) + tail;
        }

        return looped;
    }

    /// <summary>The coefficient of a one-pole low-pass at <paramref name="cutoffHz"/>.</summary>
    public static float OnePole(float cutoffHz) => 1f - MathF.Exp(-MathF.Tau * cutoffHz / Rate);

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max <= 0f)
        {
            return;
        }

        var scale = peak / max;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= scale;
        }
    }

    /// <summary>Ramps the first and last few milliseconds of a one-shot, so it starts and stops without a click.</summary>
    public static void Edges(float[] buffer, float inSeconds = 0.001f, float outSeconds = 0.012f)
    {
        var fadeIn = Math.Min(buffer.Length, Samples(inSeconds));
        for (var i = 0; i < fadeIn; i++)
        {
            buffer[i] *= i / (float)fadeIn;
        }

        var fadeOut = Math.Min(buffer.Length, Samples(outSeconds));
        for (var i = 0; i < fadeOut; i++)
        {
            buffer[buffer.Length - 1 - i] *= i / (float)fadeOut;
        }
    }

    /// <summary>A gentle saturation that rounds the loudest peaks and adds weight.</summary>
    public static void Saturate(float[] buffer, float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = MathF.Tanh(drive * buffer[i]) / norm;
        }
    }

    private static float[] MakeSineTable(int size, int extra)
    {
        var table = new float[size + extra];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = MathF.Sin(MathF.Tau * i / size);
        }

        return table;
    }

    /// <summary>White noise in −1..+1 from a seed, the same every time.</summary>
    public struct Noise(uint seed)
    {
        private uint _state = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
