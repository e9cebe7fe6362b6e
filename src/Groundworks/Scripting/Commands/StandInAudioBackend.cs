using System.Text.Json.Nodes;
using Groundworks.Engine.Audio;

namespace Groundworks.Scripting.Commands;

/// <summary>The stand-in device's voices: timed as no device times them, with the clip and volume each was last given.</summary>
internal sealed class StandInAudioBackend : IAudioBackend
{
    readonly NullAudioBackend timing = new();
    readonly SortedDictionary<int, (AudioClip Clip, float Volume, bool Held)> voices = new();

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        timing.Play(voice, clip, loop, volume);
        voices[voice] = (clip, volume, false);
    }

    public void Pause(int voice)
    {
        timing.Pause(voice);
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Held = true };
    }

    public void Resume(int voice)
    {
        timing.Resume(voice);
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Held = false };
    }

    public void Stop(int voice) => timing.Stop(voice);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Volume = volume };
    }

    public bool IsPlaying(int voice) => timing.IsPlaying(voice);

    public void Release(int voice)
    {
        timing.Release(voice);
        voices.Remove(voice);
    }

    /// <summary>What is heard now: each voice playing and not held, its clip and volume.</summary>
    public JsonArray Report()
    {
        var heard = new JsonArray();
        foreach (var (voice, v) in voices)
        {
            if (v.Held || !timing.IsPlaying(voice)) continue;
            heard.Add(new JsonObject { ["clip"] = v.Clip.ToString(), ["volume"] = ReportJson.Number(v.Volume) });
        }
        return heard;
    }
}
