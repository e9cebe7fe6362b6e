using Groundworks.Engine.Audio;
using Raylib_cs;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// The rendered bank on the sound device: short clips as raylib sounds, loop clips as the rendered WAV
/// bytes, pinned, for the streams that read them.
/// </summary>
internal sealed class RaylibSoundBank : IDisposable
{
    readonly Sound[] sounds = new Sound[Enum.GetValues<AudioClip>().Length];
    readonly byte[]?[] loops = new byte[]?[Enum.GetValues<AudioClip>().Length];

    /// <summary>
    /// Renders every clip as a WAV file in memory; pure work, safe off the main thread. The loops' files
    /// are pinned, as the streams that play them read them in place.
    /// </summary>
    public static byte[][] Render()
    {
        var clips = Enum.GetValues<AudioClip>();
        var files = new byte[clips.Length][];
        Parallel.ForEach(clips, clip => files[(int)clip] = WavFile.Encode(SoundBank.Render(clip), AudioClips.SampleRate, pinned: AudioClips.IsLoop(clip)));
        return files;
    }

    /// <summary>Hands rendered files to the device (main thread, device open). Null, after a log line, if the device refused one.</summary>
    public static RaylibSoundBank? Load(byte[][] files)
    {
        var bank = new RaylibSoundBank();
        foreach (var clip in Enum.GetValues<AudioClip>())
        {
            byte[] file = files[(int)clip];
            if (AudioClips.IsLoop(clip))
            {
                bank.loops[(int)clip] = file;
                continue;
            }
            var wave = Raylib.LoadWaveFromMemory(".wav", file);
            var sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            if (!Raylib.IsSoundValid(sound))
            {
                Engine.Log.Warning($"The sound device would not take the {clip} sound, so the game plays without sound.");
                bank.Dispose();
                return null;
            }
            bank.sounds[(int)clip] = sound;
        }
        return bank;
    }

    public RaylibVoice NewVoice(AudioClip clip) =>
        loops[(int)clip] is { } wav ? new StreamVoice(clip, wav) : new SoundVoice(clip, sounds[(int)clip]);

    /// <summary>Frees the sounds; every voice made from the bank must be disposed first.</summary>
    public void Dispose()
    {
        foreach (var sound in sounds)
            if (Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
        Array.Clear(sounds);
        Array.Clear(loops);
    }
}
