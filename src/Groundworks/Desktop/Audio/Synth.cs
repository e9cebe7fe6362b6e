using Groundworks.Engine.Audio;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// The few pieces the sound bank is made of: tone tables, envelopes, seeded noise and a soft filter.
/// Everything works on float samples in −1..1 at <see cref="AudioClips.SampleRate"/>.
/// </summary>
internal static class Synth
{
    public const float Rate = AudioClips.SampleRate;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>0 → 1 along a smooth S curve; ramps built from it start and end without a corner, so without a click.</summary>
    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>Rises over <paramref name="attack"/>, falls over the last <paramref name="release"/> seconds of the note: 0 at both ends.</summary>
    public static float Gate(float t, float length, float attack, float release) =>
        Smooth(t / attack) * Smooth((length - t) / release);

    /// <summary>Dies away by a factor e every <paramref name="tau"/> seconds.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    /// <summary>Scales a clip so its loudest sample sits at <paramref name="peak"/> of full scale.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        float scale = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence, so a one-shot never ends on a step.</summary>
    public static void FadeOut(float[] samples, float seconds)
    {
        int n = Math.Min(samples.Length, Samples(seconds));
        for (int i = 0; i < n; i++) samples[samples.Length - 1 - i] *= Smooth(i / (float)n);
    }

    /// <summary>
    /// One cycle of a tone made of harmonics (amplitude of harmonic 1, 2, 3, …), all starting at phase 0,
    /// so a tone read from it begins at 0.
    /// </summary>
    public sealed class Table
    {
        const int Size = 4096;
        readonly float[] cycle = new float[Size + 1];

        public Table(params float[] harmonics)
        {
            for (int i = 0; i <= Size; i++)
            {
                double sum = 0;
                for (int h = 0; h < harmonics.Length; h++)
                    sum += harmonics[h] * Math.Sin(2 * Math.PI * (h + 1) * i / Size);
                cycle[i] = (float)sum;
            }
        }

        /// <summary>The tone at a phase counted in cycles (any real number).</summary>
        public float At(double phase)
        {
            double x = (phase - Math.Floor(phase)) * Size;
            int i = (int)x;
            float frac = (float)(x - i);
            return cycle[i] + (cycle[i + 1] - cycle[i]) * frac;
        }
    }

    public static readonly Table Sine = new(1f);

    /// <summary>Deterministic white noise, so the bank sounds the same on every start.</summary>
    public struct Noise(uint seed)
    {
        uint state = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }
    }

    /// <summary>A one-pole low-pass filter: takes the edge off noise and bright tones.</summary>
    public struct LowPass
    {
        float state;

        public float Step(float input, float cutoffHz)
        {
            float a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / Rate);
            state += a * (input - state);
            return state;
        }
    }
}
