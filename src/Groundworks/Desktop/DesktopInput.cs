using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Raylib_cs;
using GamepadButton = Groundworks.Engine.Input.GamepadButton;

namespace Groundworks.Desktop;

/// <summary>
/// Hands the window's mouse, keyboard and first gamepad to the engine before each frame. The left
/// mouse button is the finger; the right and middle buttons turn the view and the wheel zooms it. Raylib keeps only the state at each poll, so presses come from events
/// as well: the X server's button events (<see cref="X11ButtonEvents"/>) and raylib's queue of key
/// presses; a click or a key tap shorter than a frame still counts. When the window loses focus
/// every held key, button and the pointer are let go, so nothing stays pressed while the player is elsewhere.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();
    static readonly int[] KeyByCode = BuildCodeMap();

    static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] PadButtons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
    ];

    readonly InputFeed feed = new();
    readonly bool[] buttonEvents = new bool[32];
    readonly bool[] keysPressed = new bool[Enum.GetValues<Key>().Length];
    // Opened at the first played frame: a scripted run reads no mouse.
    X11ButtonEvents? buttons;
    bool buttonsTried;
    int buttonEventCount;
    bool everFocused;

    /// <summary>
    /// Takes the X server's button events that came up to now. Called right after the window's own
    /// poll (raylib polls as a frame is shown), so each press meets the cursor position it came with.
    /// </summary>
    public void TakeButtonEvents()
    {
        if (!buttonsTried)
        {
            buttonsTried = true;
            buttons = OperatingSystem.IsLinux() ? X11ButtonEvents.TryOpen() : null;
            if (buttons is null) Log.Debug("No X input events: clicks are read once a frame.");
        }
        while (buttons is not null && buttonEventCount < buttonEvents.Length && buttons.TryNext(out bool pressed))
            buttonEvents[buttonEventCount++] = pressed;
    }

    /// <summary>Writes down what the player does, when the run is recorded.</summary>
    public InputRecorder? Recorder { get; set; }

    /// <summary>Hands the engine what came since the last frame.</summary>
    public void Poll()
    {
        PollDevices();
        Recorder?.AfterPoll();
    }

    void PollDevices()
    {
        AltEnter = false;
        // A minimised window may still say it has the focus. A window that never had it (started
        // behind another) has lost nothing: it waits for the focus without pausing.
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        everFocused |= focused;
        WindowFocus.Set(focused || !everFocused);
        if (!focused)
        {
            // What was pressed elsewhere is not ours.
            buttonEventCount = 0;
            buttons?.Discard();
            return;
        }

        feed.Pointer(Raylib.GetMousePosition(), Raylib.IsCursorOnScreen(), buttonEvents.AsSpan(0, buttonEventCount), Raylib.IsMouseButtonDown(MouseButton.Left));
        buttonEventCount = 0;
        bool overWindow = Raylib.IsCursorOnScreen();
        bool look = Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonDown(MouseButton.Middle);
        // Like the finger, the view button goes down over the window only.
        Pointer.SetLook(look && (overWindow || Pointer.IsLookHeld));
        if (overWindow) Pointer.Scroll(Raylib.GetMouseWheelMove());
        PollKeys();
        PollGamepad();
    }

    public void Dispose() => buttons?.Dispose();

    /// <summary>Alt+Enter came since the last frame: the window's own key for full screen, so the game never sees that Enter.</summary>
    public bool AltEnter { get; private set; }

    void PollKeys()
    {
        Array.Clear(keysPressed);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (code > 0 && code < KeyByCode.Length && KeyByCode[code] >= 0) keysPressed[KeyByCode[code]] = true;
        // From the queue as well as the poll: a quick Alt+Enter is over by the time of the poll.
        bool alt = keysPressed[(int)Key.Alt] || Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        AltEnter = alt && (keysPressed[(int)Key.Enter] || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter));
        foreach (var (key, raylib) in Keys)
        {
            if (alt && key == Key.Enter) InputFeed.Key(key, false, false);
            else InputFeed.Key(key, keysPressed[(int)key], Raylib.IsKeyDown(raylib));
        }
    }

    static void PollGamepad()
    {
        bool connected = Raylib.IsGamepadAvailable(0);
        Gamepad.SetConnected(connected);
        if (!connected) return;
        var left = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        var right = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        // Triggers rest at -1 and are fully in at 1.
        float leftTrigger = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) + 1f) / 2f;
        float rightTrigger = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) + 1f) / 2f;
        Gamepad.SetAxes(DeadZone(left), DeadZone(right), leftTrigger, rightTrigger);
        foreach (var (button, raylib) in PadButtons) Gamepad.SetButton(button, Raylib.IsGamepadButtonDown(0, raylib));
    }

    static Vector2 DeadZone(Vector2 stick) => stick.Length() < 0.15f ? Vector2.Zero : stick;

    static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Shift, KeyboardKey.LeftShift), (Key.Control, KeyboardKey.LeftControl), (Key.Alt, KeyboardKey.LeftAlt),
            (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
        };
        // Letters, digits and F1..F10 share their names with raylib's keys.
        foreach (var key in Enum.GetValues<Key>())
        {
            string name = key.ToString();
            string raylibName = name.StartsWith("Digit") ? DigitName(name[^1]) : name;
            if (map.Exists(m => m.Item1 == key)) continue;
            if (Enum.TryParse<KeyboardKey>(raylibName, out var raylib)) map.Add((key, raylib));
        }
        return map.ToArray();
    }

    /// <summary>Raylib's key codes back to ours; -1 for a key the game does not know.</summary>
    static int[] BuildCodeMap()
    {
        var map = new int[Keys.Max(k => (int)k.Raylib) + 1];
        Array.Fill(map, -1);
        foreach (var (key, raylib) in Keys) map[(int)raylib] = (int)key;
        return map;
    }

    static string DigitName(char digit) =>
        new[] { "Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine" }[digit - '0'];
}
