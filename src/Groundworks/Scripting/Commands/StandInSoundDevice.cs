using System.Text.Json.Nodes;
using Groundworks.Engine;
using Groundworks.Engine.Audio;

namespace Groundworks.Scripting.Commands;

/// <summary>
/// A sound device for scripts, kept by the same <see cref="SoundDeviceKeeper"/> as the desktop's:
/// plugged in, it opens and its clock runs with the game's real time; pulled out, its clock stops and
/// it will not open. What it plays is remembered, voice by voice, for the <c>audio</c> report.
/// </summary>
internal sealed class StandInSoundDevice : ISoundDevice, IFrameSystem
{
    SoundDeviceKeeper? keeper;
    StandInAudioBackend? backend;
    double clock;

    /// <summary>The one the <c>audio device</c> command plugs in; it joins the frame loop then.</summary>
    public static StandInSoundDevice Current { get; } = new();

    StandInSoundDevice() { }

    public bool PluggedIn { get; set; } = true;

    public bool InUse => keeper is not null;

    /// <summary>After the audio system: the device hears the frame the game settled.</summary>
    public int Order => 1001;

    /// <summary>Puts the device behind the audio system, as the desktop does at start; the sounds already playing move onto it.</summary>
    public void Use()
    {
        if (keeper is not null) return;
        GameLoop.AddSystem(this);
        // Attempts are made in place, so a script plays the same every time.
        keeper = new SoundDeviceKeeper(this, open => Task.FromResult(open()));
        keeper.Start();
        keeper.Update(GameTime.UnscaledTime);
    }

    public bool Open() => PluggedIn;

    public IAudioBackend? Connect() => backend = new StandInAudioBackend();

    public double Update()
    {
        if (PluggedIn) clock += GameTime.UnscaledDeltaTime;
        return clock;
    }

    public void Close() => backend = null;

    public void LateUpdate() => keeper?.Update(GameTime.UnscaledTime);

    /// <summary>A fresh engine: the device unplugged from the audio system, plugged in for the next use.</summary>
    public void Reset()
    {
        keeper?.Dispose();
        keeper = null;
        PluggedIn = true;
    }

    public JsonObject Report() => new()
    {
        ["state"] = keeper?.State.ToString(),
        ["playing"] = backend?.Report() ?? [],
    };
}
