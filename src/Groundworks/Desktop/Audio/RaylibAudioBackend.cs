/*
 * Voices are made on a source's first Play and kept under its number until Release or Dispose; for
 * a number without one, the other calls do nothing and IsPlaying is false.
 */
using Groundworks.Engine.Audio;

namespace Groundworks.Desktop.Audio;

/// <summary>The sound device behind the engine's sources: one raylib voice for each source that has played.</summary>
internal sealed class RaylibAudioBackend(RaylibSoundBank bank) : IAudioBackend, IDisposable
{
    readonly Dictionary<int, RaylibVoice> voices = new();

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        // A voice is bound to one clip, so a source changing from clip A to clip B gives up its
        // voice and gets a new one below; the same clip restarts on the voice it has.
        if (voices.TryGetValue(voice, out var current) && current.Clip != clip)
        {
            current.Dispose();
            voices.Remove(voice);
            current = null;
        }
        if (current is null) voices[voice] = current = bank.NewVoice(clip);
        current.Play(loop, volume);
    }

    public void Pause(int voice) => Find(voice)?.Pause();

    public void Resume(int voice) => Find(voice)?.Resume();

    public void Stop(int voice) => Find(voice)?.Stop();

    public void SetVolume(int voice, float volume) => Find(voice)?.SetVolume(volume);

    public bool IsPlaying(int voice) => Find(voice)?.IsPlaying ?? false;

    public void Release(int voice)
    {
        if (!voices.Remove(voice, out var gone)) return;
        gone.Dispose();
    }

    /// <summary>Once a frame, after the game's frame: feeds the music streams.</summary>
    public void Update()
    {
        foreach (var voice in voices.Values) voice.Update();
    }

    public void Dispose()
    {
        // Voices go before the bank, since they play from the sounds and pinned loop bytes it
        // holds.
        foreach (var voice in voices.Values) voice.Dispose();
        voices.Clear();
        bank.Dispose();
    }

    RaylibVoice? Find(int voice) => voices.GetValueOrDefault(voice);
}
