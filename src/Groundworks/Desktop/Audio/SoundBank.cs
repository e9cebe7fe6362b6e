using Groundworks.Engine.Audio;
using static Groundworks.Desktop.Audio.Synth;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// Makes every sound of the game from nothing at start, so no sound files ship. Each clip is exactly
/// <see cref="AudioClips.Length"/> long and peaks below full scale; one-shots fade to silence at the end,
/// and the loops are whole cycles of every tone in them, so they repeat without a seam.
/// </summary>
internal static class SoundBank
{
    public static float[] Render(AudioClip clip)
    {
        var samples = new float[AudioClips.SampleCount(clip)];
        switch (clip)
        {
            case AudioClip.ButtonClick: Click(samples); break;
            case AudioClip.WarningTick: Tick(samples); break;
            case AudioClip.Pickup: Pickup(samples); break;
            case AudioClip.Crash: Crash(samples); break;
            case AudioClip.LevelComplete: LevelComplete(samples); break;
            case AudioClip.LevelFailed: LevelFailed(samples); break;
            case AudioClip.EngineHum: EngineHum(samples); break;
            case AudioClip.CraneMotor: CraneMotor(samples); break;
            case AudioClip.MenuMusic: MusicLoops.Menu(samples); break;
            case AudioClip.GamePlayMusic: MusicLoops.GamePlay(samples); break;
            default: throw new ArgumentOutOfRangeException(nameof(clip), clip, null);
        }
        if (!AudioClips.IsLoop(clip)) FadeOut(samples, 0.01f);
        return samples;
    }

    /// <summary>A soft wooden "tock": a short tone that drops in pitch, with a faint bright edge.</summary>
    static void Click(float[] s)
    {
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / Rate;
            float hz = 900f + 500f * Decay(t, 0.008f);
            phase += hz / Rate;
            float body = Sine.At(phase) * Decay(t, 0.012f);
            float edge = Sine.At(phase * 2.7) * Decay(t, 0.004f) * 0.3f;
            s[i] = (body + edge) * Smooth(t / 0.0008f);
        }
        Normalize(s, 0.5f);
    }

    /// <summary>A clock-like tick, higher and drier than the click.</summary>
    static void Tick(float[] s)
    {
        var noise = new Noise(7);
        var soft = new LowPass();
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / Rate;
            float tone = Sine.At(2200.0 * t) * Decay(t, 0.015f) + Sine.At(3300.0 * t) * Decay(t, 0.008f) * 0.4f;
            float grit = soft.Step(noise.Next(), 5000f) * Decay(t, 0.002f) * 0.5f;
            s[i] = (tone + grit) * Smooth(t / 0.0005f);
        }
        Normalize(s, 0.5f);
    }

    /// <summary>A bright blip that glides up an octave and rings on with a fifth above it.</summary>
    static void Pickup(float[] s)
    {
        var tone = new Table(1f, 0.25f, 0.1f);
        double phase = 0, fifth = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / Rate;
            float glide = Smooth(t / 0.09f);
            float hz = 660f * MathF.Pow(2f, glide);
            phase += hz / Rate;
            fifth += hz * 1.5f / Rate;
            float ring = t < 0.09f ? 1f : Decay(t - 0.09f, 0.07f);
            s[i] = (tone.At(phase) + Sine.At(fifth) * 0.35f * glide) * ring * Smooth(t / 0.003f);
        }
        Normalize(s, 0.6f);
    }

    /// <summary>A heavy knock: a falling thump, a burst of darkening noise, metal ringing and a little debris.</summary>
    static void Crash(float[] s)
    {
        var noise = new Noise(1234);
        var dark = new LowPass();
        var debris = new LowPass();
        float[] metalHz = [430f, 1170f, 1930f, 2710f];
        float[] metalTau = [0.4f, 0.3f, 0.2f, 0.12f];
        float[] debrisAt = [0.16f, 0.27f, 0.41f, 0.55f];
        double thump = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / Rate;
            thump += (40f + 50f * Decay(t, 0.05f)) / Rate;
            float sample = Sine.At(thump) * Decay(t, 0.15f) * 0.9f;

            float cutoff = 800f + 5200f * Decay(t, 0.12f);
            sample += dark.Step(noise.Next(), cutoff) * Decay(t, 0.25f) * 1.6f;

            for (int m = 0; m < metalHz.Length; m++)
                sample += Sine.At(metalHz[m] * (double)t) * Decay(t, metalTau[m]) * 0.12f;

            float rattle = 0f;
            foreach (float at in debrisAt)
                if (t >= at) rattle += Decay(t - at, 0.02f) * Smooth((t - at) / 0.001f);
            sample += debris.Step(noise.Next(), 3000f) * rattle * 0.5f;

            s[i] = sample * Smooth(t / 0.001f);
        }
        Normalize(s, 0.8f);
    }

    /// <summary>"Ta-da": a quick rising C major arpeggio, then the whole chord ringing out.</summary>
    static void LevelComplete(float[] s)
    {
        var bell = new Table(1f, 0.35f, 0.12f, 0.05f);
        int[] run = [72, 76, 79, 84];
        for (int n = 0; n < run.Length; n++)
            Ring(s, bell, run[n], at: n * 0.1f, length: 0.35f, tau: 0.15f, level: 0.8f);
        foreach (int note in (int[])[60, 72, 76, 79, 84])
            Ring(s, bell, note, at: 0.45f, length: s.Length / Rate - 0.45f, tau: 0.5f, level: note == 60 ? 0.5f : 0.6f);
        Normalize(s, 0.8f);
    }

    /// <summary>A sad falling "wah, wah, wah, waaah": four steps down, the last one wavering as it fades.</summary>
    static void LevelFailed(float[] s)
    {
        int[] steps = [67, 66, 65, 64];
        float[] starts = [0f, 0.35f, 0.7f, 1.05f];
        for (int n = 0; n < steps.Length; n++)
        {
            bool last = n == steps.Length - 1;
            float length = last ? s.Length / Rate - starts[n] : 0.33f;
            Horn(s, NoteHz(steps[n]), starts[n], length, vibrato: last);
        }
        // Held notes carry more weight than ringing ones: a lower peak keeps it as loud as the win jingle.
        Normalize(s, 0.45f);
    }

    /// <summary>A mallet-like note that rings and dies away.</summary>
    static void Ring(float[] s, Table tone, int midi, float at, float length, float tau, float level)
    {
        int start = Samples(at), count = Math.Min(Samples(length), s.Length - start);
        float hz = NoteHz(midi);
        for (int i = 0; i < count; i++)
        {
            float t = i / Rate;
            s[start + i] += tone.At(hz * (double)t) * Gate(t, length, 0.004f, 0.05f) * Decay(t, tau) * level;
        }
    }

    /// <summary>A muted brass-like note: brighter as it opens, duller as it closes.</summary>
    static void Horn(float[] s, float hz, float at, float length, bool vibrato)
    {
        int start = Samples(at), count = Math.Min(Samples(length), s.Length - start);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / Rate;
            float bend = vibrato ? 1f + 0.012f * MathF.Sin(2f * MathF.PI * 5f * t) * Smooth(t / 0.3f) : 1f;
            phase += hz * bend / Rate;
            float env = Gate(t, length, 0.04f, vibrato ? 0.6f : 0.08f);
            float bright = 0.3f + 0.7f * env;
            float sample = 0f;
            for (int h = 1; h <= 6; h++)
                sample += Sine.At(phase * h) * MathF.Pow(bright, h - 1) / MathF.Pow(h, 1.5f);
            s[start + i] += sample * env * 0.5f;
        }
    }

    /// <summary>
    /// A diesel idling: a low buzz at 48 Hz and a twin at 48.5 Hz beating against it once a loop,
    /// pulsing at half its pitch. Every frequency fits a whole number of times in the two seconds.
    /// </summary>
    static void EngineHum(float[] s)
    {
        var buzz = new Table(Harmonics(10, 48f, 350f));
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Rate;
            float pulse = 1f + 0.25f * MathF.Sin((float)(2 * Math.PI * 24 * t));
            float sway = 1f + 0.1f * MathF.Sin((float)(2 * Math.PI * 1.5 * t));
            s[i] = (buzz.At(48 * t) + buzz.At(48.5 * t) * 0.5f) * pulse * sway;
        }
        // Motor loops sit under the music for minutes: quieter than the one-shots.
        Normalize(s, 0.4f);
    }

    /// <summary>
    /// An electric winch: a motor whine at 330 Hz that sways a little, over a gear hum at 110 Hz
    /// rippling with the teeth. Every frequency fits a whole number of times in the two seconds.
    /// </summary>
    static void CraneMotor(float[] s)
    {
        var whine = new Table(1f, 0.3f, 0.1f);
        var gears = new Table(Harmonics(6, 110f, 600f));
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Rate;
            double sway = 3.0 / (2 * Math.PI) * Math.Sin(2 * Math.PI * 1 * t);
            float ripple = 1f + 0.15f * MathF.Sin((float)(2 * Math.PI * 15 * t));
            s[i] = whine.At(330 * t + sway) * 0.5f + gears.At(110 * t) * ripple * 0.5f + Sine.At(1320 * t) * 0.04f;
        }
        Normalize(s, 0.4f);
    }

    /// <summary>Harmonics of a buzz (1/n) rounded off above <paramref name="softAboveHz"/>, so it stays warm.</summary>
    static float[] Harmonics(int count, float baseHz, float softAboveHz)
    {
        var amplitudes = new float[count];
        for (int n = 1; n <= count; n++)
        {
            float hz = n * baseHz;
            amplitudes[n - 1] = 1f / n / (1f + hz * hz / (softAboveHz * softAboveHz));
        }
        return amplitudes;
    }
}
