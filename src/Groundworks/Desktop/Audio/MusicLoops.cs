using static Groundworks.Desktop.Audio.Synth;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// The two music loops: eight bars each, sixteen seconds. Every note ends (its release done) by the
/// end of the loop and the first bar starts from silence, so the loop repeats without a seam.
/// </summary>
internal static class MusicLoops
{
    static readonly Table Warm = new(1f, 0.35f, 0.15f, 0.08f);
    static readonly Table Round = new(1f, 0.25f, 0.1f);
    static readonly Table Hollow = new(1f, 0f, 0.25f, 0f, 0.08f);

    /// <summary>A gentle waltz in F major at 90 beats a minute: pads, a slow bass and a music-box arpeggio.</summary>
    public static void Menu(float[] s)
    {
        const float Beat = 60f / 90f, Bar = 3 * Beat;
        int[][] pads = [[57, 60, 65], [57, 62, 65], [58, 62, 65], [55, 60, 64], [57, 60, 65], [57, 62, 65], [55, 58, 62], [55, 58, 64]];
        int[] roots = [41, 38, 46, 48, 41, 38, 43, 48];
        int[][] arps = [[65, 69, 72, 77], [62, 65, 69, 74], [58, 62, 65, 70], [60, 64, 67, 72], [65, 69, 72, 77], [62, 65, 69, 74], [55, 58, 62, 67], [60, 64, 67, 70]];
        int[] rise = [0, 1, 2, 3, 2, 1], fall = [3, 2, 1, 0, 1, 2];

        for (int bar = 0; bar < 8; bar++)
        {
            float at = bar * Bar;
            bool last = bar == 7;
            foreach (int note in pads[bar]) Pad(s, at, last ? Bar : Bar + 0.35f, note, 0.06f);
            Bass(s, at, 2 * Beat, roots[bar], 0.35f);
            Bass(s, at + 2 * Beat, Beat * 0.9f, roots[bar] + 7, 0.2f);
            int[] pattern = bar % 4 == 3 ? fall : rise;
            for (int step = 0; step < 6; step++)
                Mallet(s, at + step * Beat / 2, 0.7f, arps[bar][pattern[step]], step == 0 ? 0.3f : 0.22f);
        }
        Normalize(s, 0.7f);
    }

    /// <summary>A cheerful drive in G major at 120 beats a minute: drums, a pumping bass, an arpeggio, then a tune.</summary>
    public static void GamePlay(float[] s)
    {
        const float Beat = 0.5f, Bar = 4 * Beat;
        int[][] pads = [[59, 62, 67], [57, 62, 66], [59, 64, 67], [60, 64, 67]];
        int[] roots = [43, 38, 40, 36];
        int[][] arps = [[67, 71, 74, 79], [62, 66, 69, 74], [64, 67, 71, 76], [60, 64, 67, 72]];
        int[] arpSteps = [0, 1, 2, 1, 3, 2, 1, 2];
        int[] bassSteps = [0, 0, 12, 0, 0, 0, 12, 7];
        (float Beat, float Length, int Note)[][] tune =
        [
            [(0, 1, 74), (1, 0.5f, 71), (1.5f, 0.5f, 74), (2, 1, 79), (3, 1, 78)],
            [(0, 1.5f, 81), (1.5f, 0.5f, 78), (2, 1, 74), (3, 1, 69)],
            [(0, 1, 71), (1, 0.5f, 76), (1.5f, 0.5f, 79), (2, 1, 83), (3, 0.5f, 81), (3.5f, 0.5f, 79)],
            [(0, 1, 76), (1, 1, 79), (2, 1.5f, 74)],
        ];

        for (int bar = 0; bar < 8; bar++)
        {
            float at = bar * Bar;
            int chord = bar % 4;
            bool last = bar == 7;
            foreach (int note in pads[chord]) Pad(s, at, last ? Bar : Bar + 0.3f, note, 0.045f);
            for (int step = 0; step < 8; step++)
                Bass(s, at + step * Beat / 2, Beat / 2 * 0.85f, roots[chord] + bassSteps[step], 0.3f);

            if (bar < 4)
            {
                for (int step = 0; step < 8; step++)
                    Mallet(s, at + step * Beat / 2, 0.45f, arps[chord][arpSteps[step]], 0.22f);
            }
            else
            {
                foreach (var (beat, length, note) in tune[bar - 4])
                    Lead(s, at + beat * Beat, length * Beat * 0.95f, note, 0.2f);
            }

            for (int beat = 0; beat < 4; beat++)
            {
                float b = at + beat * Beat;
                if (beat % 2 == 0) Kick(s, b);
                else Snare(s, b, 0.3f, (uint)(bar * 4 + beat + 1));
                Hat(s, b, 0.05f, (uint)(bar * 8 + beat * 2 + 100));
                Hat(s, b + Beat / 2, 0.08f, (uint)(bar * 8 + beat * 2 + 101));
            }
            if (bar % 4 == 3) Kick(s, at + 3.5f * Beat);
            if (last)
            {
                // A little roll into the top of the loop.
                Snare(s, at + 3.5f * Beat, 0.15f, 900);
                Snare(s, at + 3.75f * Beat, 0.2f, 901);
            }
        }
        Normalize(s, 0.7f);
    }

    /// <summary>Adds a note whose envelope is 0 at both ends, cut to fit the loop so that its release still completes.</summary>
    static void Note(float[] s, float at, float length, float attack, float release, Func<float, float, float> voice)
    {
        length = MathF.Min(length, s.Length / Rate - at);
        int start = Samples(at), count = Math.Min(Samples(length), s.Length - start);
        for (int i = 0; i < count; i++)
        {
            float t = i / Rate;
            s[start + i] += voice(t, Gate(t, length, attack, release));
        }
    }

    static void Pad(float[] s, float at, float length, int midi, float level)
    {
        double low = NoteHz(midi) * 0.9977, high = NoteHz(midi) * 1.0023;
        Note(s, at, length, 0.25f, 0.35f, (t, env) => (Warm.At(low * t) + Warm.At(high * t)) * env * level);
    }

    static void Bass(float[] s, float at, float length, int midi, float level)
    {
        double hz = NoteHz(midi);
        Note(s, at, length, 0.008f, 0.06f, (t, env) => Round.At(hz * t) * (0.55f + 0.45f * Decay(t, 0.25f)) * env * level);
    }

    static void Mallet(float[] s, float at, float length, int midi, float level)
    {
        double hz = NoteHz(midi);
        Note(s, at, length, 0.003f, 0.08f,
            (t, env) => (Sine.At(hz * t) + Sine.At(4 * hz * t) * 0.2f * Decay(t, 0.05f)) * Decay(t, 0.3f) * env * level);
    }

    static void Lead(float[] s, float at, float length, int midi, float level)
    {
        float hz = NoteHz(midi);
        double phase = 0;
        Note(s, at, length, 0.01f, 0.06f, (t, env) =>
        {
            // A slight vibrato that sets in once the note has sounded a moment.
            float vibrato = 0.004f * MathF.Sin(2f * MathF.PI * 5.5f * t) * Smooth((t - 0.15f) / 0.2f);
            phase += hz * (1f + vibrato) / Rate;
            return Hollow.At(phase) * (0.8f + 0.2f * Decay(t, 0.1f)) * env * level;
        });
    }

    static void Kick(float[] s, float at)
    {
        Note(s, at, 0.35f, 0.002f, 0.05f, (t, env) =>
        {
            // The phase of a pitch falling from 110 Hz to 45 Hz.
            double cycles = 45.0 * t + 65.0 * 0.04 * (1 - Math.Exp(-t / 0.04));
            return Sine.At(cycles) * Decay(t, 0.18f) * env * 0.6f;
        });
    }

    static void Snare(float[] s, float at, float level, uint seed)
    {
        var noise = new Noise(seed);
        var body = new LowPass();
        var top = new LowPass();
        Note(s, at, 0.25f, 0.001f, 0.05f, (t, env) =>
        {
            // Noise between about 1.5 and 8 kHz: a snare's rattle without the hiss above it.
            float n = top.Step(noise.Next(), 8000f);
            float crisp = n - body.Step(n, 1500f);
            return (crisp * Decay(t, 0.09f) + Sine.At(190.0 * t) * 0.5f * Decay(t, 0.05f)) * env * level;
        });
    }

    static void Hat(float[] s, float at, float level, uint seed)
    {
        var noise = new Noise(seed);
        var body = new LowPass();
        var top = new LowPass();
        Note(s, at, 0.06f, 0.001f, 0.02f, (t, env) =>
        {
            float n = top.Step(noise.Next(), 12000f);
            return (n - body.Step(n, 6000f)) * Decay(t, 0.025f) * env * level;
        });
    }
}
