/*
 * Lets a script read the game's sound state and pull its sound device out or plug it back. The two
 * handlers meet in StandInSoundDevice.Current: Device puts it to use and sets whether it is
 * plugged in, and Print includes its report once it is in use. CommandTable tries two-word names
 * first, so "audio device lost" reaches Device and not Print.
 */
using System.Text.Json.Nodes;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Platform;
using Groundworks.Game.Services;

namespace Groundworks.Scripting.Commands;

/// <summary>
/// <c>audio</c>: what the player would hear: the listener, the mixer, the current track and the vibrations
/// so far; <c>audio device lost|back</c>: a sound device pulled out and plugged back mid-play.
/// </summary>
public static class AudioCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("audio", "audio",
            "Print {\"audio\": {...}}: the listener's volume and pause, the mixer's levels, the current music track and whether it plays, and the vibrations asked for.",
            Print),
        new("audio device", "audio device lost|back",
            "A stand-in sound device, put behind the game's sound at the first use, is pulled out (its clock stops, it will not open) or plugged back in; " +
            "the game finds out as the desktop does, within a second of frames, and tries it again every few seconds. The audio report then shows the device's state and what it plays.",
            Device),
    ];

    /// <summary>
    /// Both words put the device to use, so "audio device back" as a script's first audio command
    /// also brings it in, plugged in. No frame runs here; the game can only notice the change in
    /// frames that later commands run.
    /// </summary>
    static void Device(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        bool back = args.OneOf(0, "the device", "lost", "back") == "back";
        var device = StandInSoundDevice.Current;
        device.Use();
        device.PluggedIn = back;
    }

    /// <summary>
    /// Only reads. It does not call Use, so asking for a report never brings the device in, and
    /// "device" stays null until an "audio device" command has.
    /// </summary>
    static void Print(ScriptContext context, Arguments args)
    {
        args.Expect(0);
        // Without a manager the track is null and the three playing flags are false, while the
        // listener, mixer and vibration values are still reported.
        var manager = SoundsManager.instance;
        var track = manager?.MusicSource;
        AudioMixer.Main.GetFloat(AudioMixer.EffectsParameter, out float effects);
        AudioMixer.Main.GetFloat(AudioMixer.MusicParameter, out float music);
        context.Report(new JsonObject
        {
            ["audio"] = new JsonObject
            {
                ["listenerVolume"] = ReportJson.Number(AudioListener.Volume),
                ["listenerPaused"] = AudioListener.Pause,
                ["effectsDb"] = ReportJson.Number(effects),
                ["musicDb"] = ReportJson.Number(music),
                ["track"] = track?.Object.Name,
                ["trackPlaying"] = track?.IsPlaying ?? false,
                ["menuMusicPlaying"] = manager?.MainMenuMusic.IsPlaying ?? false,
                ["gamePlayMusicPlaying"] = manager?.GamePlayMusic.IsPlaying ?? false,
                ["vibrations"] = Vibration.Count,
                ["device"] = StandInSoundDevice.Current.InUse ? StandInSoundDevice.Current.Report() : null,
            },
        });
    }
}
