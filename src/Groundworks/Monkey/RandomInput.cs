using System.Globalization;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;

namespace Groundworks.Monkey;

/// <summary>
/// Writes random but valid play, one script line at a time, looking at the game before each: the one
/// finger presses, holds, lifts and clicks only what it could reach now (shown, on screen, uncovered),
/// or is the mouse itself put down, dragged and lifted anywhere; keys and pad buttons go down and up,
/// the sticks and triggers move, and time passes in between.
/// Only the raw keyboard, pad and pointer are used, so it plays whatever the keys are bound to.
/// </summary>
public sealed class RandomInput
{
    // The keys the game reads get most of the presses; the rest of the keyboard gets some.
    static readonly Key[] PlayKeys =
    [
        Key.Escape, Key.Enter, Key.Space, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.W, Key.A, Key.S, Key.D, Key.Q, Key.E, Key.R, Key.M, Key.N, Key.Y,
    ];

    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    static readonly string[] PadAxes = ["leftX", "leftY", "rightX", "rightY", "leftTrigger", "rightTrigger"];

    readonly Random random;
    readonly List<Key> heldKeys = new();
    readonly List<GamepadButton> heldPad = new();
    Button? fingerOn;
    string? fingerTarget;
    bool mouseDown, awayFromWindow;
    Vector2 mouseAt;

    public RandomInput(Random random) => this.random = random;

    /// <summary>Presses, clicks, switches and slides of on-screen controls written so far.</summary>
    public int ControlPresses { get; private set; }

    public int KeyPresses { get; private set; }

    public int PadMoves { get; private set; }

    /// <summary>The next line of play for the game as it stands now.</summary>
    public string Next()
    {
        // A finger on a button that went away comes off it, as the window lets go of it.
        if (fingerOn is not null && (!fingerOn.IsHeld || !fingerOn.IsShown))
        {
            string? target = fingerOn.IsHeld ? fingerTarget : null;
            fingerOn = null;
            fingerTarget = null;
            if (target is not null) return $"release {target}";
        }

        // Away from the window nothing reaches the game: time passes until the player is back.
        if (awayFromWindow)
        {
            awayFromWindow = random.NextDouble() < 0.5;
            return awayFromWindow ? $"frames {random.Next(1, 120)}" : "window focus back";
        }

        // With time stopped (a menu, a panel) a player reaches for what is on screen rather than waits.
        bool stopped = GameTime.TimeScale == 0f;
        double roll = random.NextDouble();
        if (roll < (stopped ? 0.6 : 0.35) && Pointer() is { } pointer) return pointer;
        if (roll < (stopped ? 0.8 : 0.55)) return KeyLine();
        if (roll < (stopped ? 0.85 : 0.65)) return PadLine();
        return WaitLine();
    }

    string? Pointer()
    {
        if (mouseDown) return MouseLine();
        if (fingerOn is null && random.NextDouble() < 0.15) return MouseLine();
        if (fingerOn is not null)
        {
            // One finger: while it holds a button it can only lift, over the button or slid off it.
            if (random.NextDouble() < 0.5) return null;
            string target = fingerTarget!;
            // Lifted where the button was: over something that has come to cover it, that gets the lift, not the button.
            bool over = random.NextDouble() < 0.8 && FingerReach.Controls().Contains(fingerOn);
            fingerOn = null;
            fingerTarget = null;
            return over ? $"click {target}" : $"release {target}";
        }

        var reachable = new List<(Behaviour Control, string Name)>();
        foreach (var control in FingerReach.Controls())
            if (ControlNames.Of(control) is { } name) reachable.Add((control, name));
        if (reachable.Count == 0) return null;
        var (chosen, word) = reachable[random.Next(reachable.Count)];
        ControlPresses++;
        switch (chosen)
        {
            case Toggle toggle:
                return $"switch {word} {(toggle.IsOn ? "false" : "true")}";
            case Slider slider:
                float value = slider.MinValue + (float)random.NextDouble() * (slider.MaxValue - slider.MinValue);
                return $"slide {word} {Number(value)}";
            default:
                if (random.NextDouble() < 0.5) return $"click {word}";
                fingerOn = (Button)chosen;
                fingerTarget = word;
                return $"press {word}";
        }
    }

    /// <summary>
    /// The mouse itself, anywhere on the screen: what no button is (the steering wheel's drag, the 3D
    /// view), and buttons too as the screen layer hands it out. Down somewhere, moved about, lifted.
    /// </summary>
    string MouseLine()
    {
        ControlPresses += mouseDown ? 0 : 1;
        if (!mouseDown)
        {
            // The view's own mouse now and then: a turn with the right button, a notch or two of the wheel.
            double view = random.NextDouble();
            if (view < 0.15) return $"pointer drag right {random.Next(-300, 301)} {random.Next(-150, 151)} {Number((float)(0.1 + random.NextDouble()))}";
            if (view < 0.3) return $"pointer wheel {random.Next(-3, 4)}";
            mouseAt = new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));
            mouseDown = true;
            return $"pointer at {Number(mouseAt.X)} {Number(mouseAt.Y)} down";
        }
        mouseAt = Vector2.Clamp(mouseAt + new Vector2(random.Next(-120, 121), random.Next(-120, 121)), Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        if (random.NextDouble() < 0.6) return $"pointer at {Number(mouseAt.X)} {Number(mouseAt.Y)}";
        mouseDown = false;
        return $"pointer at {Number(mouseAt.X)} {Number(mouseAt.Y)} up";
    }

    string KeyLine()
    {
        if (heldKeys.Count > 0 && random.NextDouble() < 0.4)
        {
            var up = heldKeys[random.Next(heldKeys.Count)];
            heldKeys.Remove(up);
            return $"key up {up}";
        }
        var key = random.NextDouble() < 0.85 ? PlayKeys[random.Next(PlayKeys.Length)] : AllKeys[random.Next(AllKeys.Length)];
        KeyPresses++;
        if (heldKeys.Contains(key) || random.NextDouble() < 0.5) return $"key tap {key}";
        heldKeys.Add(key);
        return $"key down {key}";
    }

    string PadLine()
    {
        PadMoves++;
        if (random.NextDouble() < 0.3)
        {
            int axis = random.Next(PadAxes.Length);
            return $"pad axis {PadAxes[axis]} {(axis < 4 ? Axis() : Trigger())}";
        }
        if (heldPad.Count > 0 && random.NextDouble() < 0.4)
        {
            var up = heldPad[random.Next(heldPad.Count)];
            heldPad.Remove(up);
            return $"pad up {up}";
        }
        var button = PadButtons[random.Next(PadButtons.Length)];
        if (heldPad.Contains(button) || random.NextDouble() < 0.5) return $"pad tap {button}";
        heldPad.Add(button);
        return $"pad down {button}";
    }

    /// <summary>Mostly short waits, some long enough for a machine to travel or a panel to come; now and then the player looks away.</summary>
    string WaitLine()
    {
        if (fingerOn is null && random.NextDouble() < 0.01)
        {
            // Losing the focus lets go of everything held.
            awayFromWindow = true;
            heldKeys.Clear();
            heldPad.Clear();
            mouseDown = false;
            return "window focus lost";
        }
        double roll = random.NextDouble();
        int frames = roll < 0.5 ? random.Next(1, 10) : roll < 0.9 ? random.Next(10, 60) : random.Next(60, 300);
        return $"frames {frames}";
    }

    /// <summary>A stick axis: at rest, fully over, or anywhere between.</summary>
    string Axis() => random.Next(4) switch
    {
        0 => "0",
        1 => "1",
        2 => "-1",
        _ => Number((float)(random.NextDouble() * 2 - 1)),
    };

    string Trigger() => random.Next(3) switch
    {
        0 => "0",
        1 => "1",
        _ => Number((float)random.NextDouble()),
    };

    static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
