using static Skimmer.Content.Sound.Synth;

namespace Skimmer.Content.Sound;

/// <summary>
/// The three music loops, written as notes on a beat grid. Every note that rings past the last
/// bar wraps onto the first, so each loop joins itself without a seam.
/// </summary>
internal static class MusicLoops
{
    private static readonly Instrument Pad = new(
        [new(1f, 1f), new(2f, 0.25f), new(3f, 0.1f)],
        Attack: 0.3f, Decay: 1.2f, Sustain: 0.7f, Release: 0.6f, Detune: 0.004f);

    private static readonly Instrument Keys = new(
        [new(1f, 1f), new(2f, 0.4f, 4f), new(3f, 0.18f, 9f), new(4f, 0.08f, 14f)],
        Attack: 0.004f, Decay: 0.3f, Sustain: 0.12f, Release: 0.12f);

    private static readonly Instrument Bass = new(
        [new(1f, 1f), new(2f, 0.35f), new(3f, 0.1f)],
        Attack: 0.006f, Decay: 0.22f, Sustain: 0.55f, Release: 0.05f);

    private static readonly Instrument Lead = new(
        [new(1f, 1f), new(2f, 0.18f), new(3f, 0.3f), new(5f, 0.1f)],
        Attack: 0.012f, Decay: 0.3f, Sustain: 0.6f, Release: 0.1f, Detune: 0.003f);

    /// <summary>The menus: slow, warm chords with a plucked arpeggio; a shaker joins in the second half.</summary>
    public static float[] IntroLoop()
    {
        var loop = new Loop(bpm: 92f, bars: 8);
        int[][] chords = [[53, 57, 60, 64], [55, 59, 62, 67], [52, 55, 59, 62], [57, 60, 64, 69]];
        int[] roots = [41, 43, 40, 45];
        int[] arp = [0, 1, 2, 3, 2, 1, 2, 3];
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % 4];
            var start = bar * 4.0;
            foreach (var note in chord)
            {
                loop.Note(start, 3.9, note, Pad, 0.16f);
            }

            loop.Note(start, 1.8, roots[bar % 4], Bass, 0.45f);
            loop.Note(start + 2, 1.8, roots[bar % 4], Bass, 0.35f);
            var lift = bar >= 4 && bar % 2 == 1 ? 24 : 12;
            for (var i = 0; i < arp.Length; i++)
            {
                loop.Note(start + 0.5 * i, 0.45, chord[arp[i]] + lift, Keys, i == 0 ? 0.3f : 0.22f);
            }

            if (bar >= 4)
            {
                for (var i = 0; i < 4; i++)
                {
                    loop.Hit(start + i + 0.5, loop.ClosedHat, 0.08f);
                }
            }
        }

        return loop.Finish();
    }

    /// <summary>Flight: a bright pop groove in D with a hummable lead.</summary>
    public static float[] GameLoop()
    {
        var loop = new Loop(bpm: 120f, bars: 8);
        int[][] chords = [[50, 54, 57], [49, 52, 57], [47, 50, 54], [47, 50, 55]];
        int[] roots = [38, 33, 35, 31];
        for (var bar = 0; bar < 8; bar++)
        {
            var start = bar * 4.0;
            foreach (var note in chords[bar % 4])
            {
                loop.Note(start, 3.9, note + 12, Pad, 0.1f);
            }

            for (var i = 0; i < 8; i++)
            {
                loop.Note(start + 0.5 * i, 0.4, roots[bar % 4] + (i % 2 == 1 ? 12 : 0), Bass, 0.42f);
            }

            Drums(loop, start, sixteenths: false);
        }

        double[][] lead =
        [
            [0, 1, 81], [1, .5, 78], [1.5, .5, 81], [2, 1, 86], [3, .5, 85], [3.5, .5, 83],
            [4, 1.5, 81], [5.5, .5, 76], [6, 1, 85], [7, .5, 83], [7.5, .5, 81],
            [8, 1, 78], [9, .5, 74], [9.5, .5, 78], [10, 1, 83], [11, .5, 81], [11.5, .5, 78],
            [12, 2, 79], [14, 1, 83], [15, 1, 81],
        ];
        for (var half = 0; half < 2; half++)
        {
            foreach (var n in lead)
            {
                if (half == 1 && n[0] >= 12)
                {
                    continue;
                }

                loop.Note(16 * half + n[0], n[1] * 0.92, (int)n[2], Lead, 0.26f);
            }
        }

        double[][] ending = [[28, 1, 83], [29, 1, 81], [30, 1, 78], [31, 1, 76]];
        foreach (var n in ending)
        {
            loop.Note(n[0], n[1] * 0.92, (int)n[2], Lead, 0.26f);
        }

        return loop.Finish();
    }

    /// <summary>Going fast: a driving E-minor loop with sixteenth hats, a running arpeggio and a lead in its second half.</summary>
    public static float[] FastMusic()
    {
        var loop = new Loop(bpm: 140f, bars: 8);
        int[][] chords = [[52, 55, 59], [48, 52, 55], [50, 55, 59], [50, 54, 57]];
        int[] roots = [40, 36, 43, 38];
        int[] arp = [0, 1, 2, 1];
        for (var bar = 0; bar < 8; bar++)
        {
            var start = bar * 4.0;
            var chord = chords[bar % 4];
            foreach (var note in chord)
            {
                loop.Note(start, 3.9, note + 12, Pad, 0.08f);
            }

            for (var i = 0; i < 8; i++)
            {
                loop.Note(start + 0.5 * i, 0.42, roots[bar % 4] + (i % 2 == 1 ? 12 : 0), Bass, 0.45f);
            }

            for (var i = 0; i < 16; i++)
            {
                loop.Note(start + 0.25 * i, 0.22, chord[arp[i % 4]] + 24 + (i % 8 == 7 ? 12 : 0), Keys, 0.13f);
            }

            Drums(loop, start, sixteenths: true);
        }

        double[][] lead =
        [
            [16, 1.5, 83], [17.5, .5, 79], [18, 1, 81], [19, 1, 83],
            [20, 1.5, 84], [21.5, .5, 83], [22, 1, 79], [23, 1, 76],
            [24, 1.5, 86], [25.5, .5, 83], [26, 1, 79], [27, 1, 83],
            [28, 1.5, 81], [29.5, .5, 78], [30, 1, 74], [31, .5, 78], [31.5, .5, 81],
        ];
        foreach (var n in lead)
        {
            loop.Note(n[0], n[1] * 0.9, (int)n[2], Lead, 0.24f);
        }

        return loop.Finish();
    }

    // Kick on every beat, snare on two and four, hats on the eighths (or sixteenths), an open hat to end the bar.
    private static void Drums(Loop loop, double start, bool sixteenths)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            loop.Hit(start + beat, loop.KickDrum, 0.8f);
            if (beat % 2 == 1)
            {
                loop.Hit(start + beat, loop.SnareDrum, 0.42f);
            }
        }

        var step = sixteenths ? 0.25 : 0.5;
        var count = (int)(4 / step);
        for (var i = 0; i < count; i++)
        {
            var open = i == count - 1;
            var accent = (i * step) % 1.0 == 0.5 ? 0.16f : 0.1f;
            loop.Hit(start + i * step, open ? loop.OpenHat : loop.ClosedHat, open ? 0.12f : accent);
        }
    }

    /// <summary>
    /// A loop's buffer and its beat grid. A loop repeats itself, so each distinct note is made once
    /// and mixed in wherever it recurs, as a sampler would: that keeps the start-up short.
    /// </summary>
    private sealed class Loop(float bpm, int bars)
    {
        private readonly double _beat = 60.0 / bpm;
        private readonly Dictionary<(double Beats, int Note, Instrument Instrument), float[]> _tones = [];

        public float[] Buffer { get; } = new float[Samples(bars * 4 * 60.0 / bpm)];

        public float[] KickDrum { get; } = Kick();

        public float[] SnareDrum { get; } = Snare(100);

        public float[] ClosedHat { get; } = Hat(open: false, 500);

        public float[] OpenHat { get; } = Hat(open: true, 501);

        public int At(double beats) => Samples(beats * _beat) % Buffer.Length;

        public void Note(double beat, double beats, int midiNote, Instrument instrument, float gain)
        {
            var key = (beats, midiNote, instrument);
            if (!_tones.TryGetValue(key, out var tone))
            {
                tone = Tone((float)(beats * _beat), Hz(midiNote), instrument);
                _tones.Add(key, tone);
            }

            Mix(Buffer, true, At(beat), tone, gain);
        }

        public void Hit(double beat, float[] drum, float gain) => Mix(Buffer, true, At(beat), drum, gain);

        // The music sits under the effects: at the effects' own peak it would bury a coin's ring.
        public float[] Finish()
        {
            Normalize(Buffer, 0.6f);
            return Buffer;
        }
    }
}
