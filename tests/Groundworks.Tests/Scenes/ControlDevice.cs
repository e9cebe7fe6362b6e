using System.Globalization;
using Groundworks.Engine.Input;
using Groundworks.Game.Catalogue;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// Turns a scenario played with the pointer (and arrow keys for steering) into the same play on one
/// device alone: "keys" holds each on-screen control's bound key, "pad" its pad button, or for
/// driving its trigger or stick. The inputs are those bound now, so the play goes through the input
/// map as a player's would, rebindings too; nothing of the pointer is left.
/// </summary>
public static class ControlDevice
{
    // What each pointer target and steering key of the scripts stands for.
    static readonly Dictionary<string, InputAction> Targets = new()
    {
        ["Gas"] = GameActions.Gas,
        ["Brake"] = GameActions.Brake,
        ["Left"] = GameActions.SteerLeft,
        ["Right"] = GameActions.SteerRight,
        ["Escape"] = InputAction.Back,
        ["Enter"] = InputAction.Confirm,
        ["GamePlayScript.btnOk"] = InputAction.Confirm,
        ["GamePlayScript.btnPause"] = GameActions.Pause,
        ["GamePlayScript.btnResume"] = GameActions.Pause,
        ["particelbtn.btnup"] = GameActions.Lever,
        // The tower cranes' buttons swing the way they point on screen: left() is on the button at the right.
        ["CraneController.left"] = GameActions.SlewRight,
        ["CraneController.right"] = GameActions.SlewLeft,
        ["\"Slew Left\""] = GameActions.SlewLeft,
        ["\"Slew Right\""] = GameActions.SlewRight,
        ["excavatorcontrol.bodyleft"] = GameActions.SlewLeft,
        ["excavatorcontrol.bodyright"] = GameActions.SlewRight,
        ["excavatorcontrol.handup"] = GameActions.BoomUp,
        ["excavatorcontrol.handdown"] = GameActions.BoomDown,
        ["excavatorcontrol.hand1down"] = GameActions.BucketCurl,
        ["excavatorcontrol.hand1up"] = GameActions.BucketOpen,
        ["\"Loader Left\""] = GameActions.SlewLeft,
        ["\"Loader Right\""] = GameActions.SlewRight,
        ["\"Jib Up\""] = GameActions.BoomUp,
        ["\"Jib Down\""] = GameActions.BoomDown,
    };

    /// <summary>The pointer as the scripts are written, the keyboard alone, the gamepad alone.</summary>
    public static TheoryData<string> All => ["pointer", "keys", "pad"];

    /// <summary>The script with every press, release, click and steering key put on <paramref name="device"/> ("pointer": as written).</summary>
    public static string Only(string script, string device)
    {
        if (device == "pointer") return script;
        var lines = script.Split('\n').Select(line => Line(line.TrimEnd('\r'), device)).ToArray();
        string played = string.Join('\n', lines);
        Assert.DoesNotMatch(@"(?m)^(press|release|click) ", played);
        return played;
    }

    static string Line(string line, string device)
    {
        string[] words = line.Split(' ');
        if (words.Length < 2) return line;
        // The keys of the scripts are already keys; they go through the same table, so the pad gets its own.
        bool keyed = words[0] == "key" && words.Length == 3;
        (string command, string target) = keyed
            ? (words[1] switch { "down" => "press", "up" => "release", _ => "click" }, words[2])
            : (words[0], line[(words[0].Length + 1)..]);
        if (command is not ("press" or "release" or "click")) return line;
        if (!Targets.TryGetValue(target, out var action)) return line;
        var binding = InputMap.Binding(action);
        // Presses land on the frame they run in, as the runner's press does; a key change waits for the next one, so it runs it.
        string after = keyed ? "" : "\nframes 1";
        return command switch
        {
            "press" => Hold(binding, action, device, true) + after,
            "release" => Hold(binding, action, device, false) + after,
            // A tap: down for the one frame it runs, as a click is.
            _ => Hold(binding, action, device, true).Replace(" down ", " tap ", StringComparison.Ordinal),
        };
    }

    static string Hold(InputBinding binding, InputAction action, string device, bool down)
    {
        if (device == "keys") return $"key {(down ? "down" : "up")} {binding.Keys[0]}";
        bool driving = action.Context == GameActions.Driving;
        if (!driving || binding.PadAxes.Length == 0) return $"pad {(down ? "down" : "up")} {binding.PadButtons[0]}";
        float pull = down ? 1f : 0f;
        return binding.PadAxes[0] switch
        {
            PadAxis.LeftTrigger => $"pad axis leftTrigger {pull.ToString(CultureInfo.InvariantCulture)}",
            PadAxis.RightTrigger => $"pad axis rightTrigger {pull.ToString(CultureInfo.InvariantCulture)}",
            PadAxis.LeftStickLeft => $"pad axis leftX {(-pull).ToString(CultureInfo.InvariantCulture)}",
            PadAxis.LeftStickRight => $"pad axis leftX {pull.ToString(CultureInfo.InvariantCulture)}",
            var other => throw new ArgumentException($"no script form for {other}"),
        };
    }
}
