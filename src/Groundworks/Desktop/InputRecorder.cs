using System.Globalization;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Storage;
using Groundworks.Engine.UI;
using Groundworks.Game.Services;
using Groundworks.Monkey;

namespace Groundworks.Desktop;

/// <summary>
/// Writes what the player does in the window as a scenario script that replays the run headless:
/// the stored values, seed, ad network and screen size it started with, then, frame by frame, the
/// window's focus, the keys, the pad, the screen's size and what the finger did to the buttons,
/// toggles and sliders.
/// Keys and pad are read as the window hands them to the engine, before the frame; the finger
/// just before and after the screen layer hands the pointer out in the frame, so a press, a slide
/// off, a click and a cancelled hold are each written as the runner's command that does the same,
/// and a press on anything else (the steering wheel's drag, the 3D view) as the mouse's own moves,
/// as are the view's button and wheel.
/// Frames run at the runner's fixed step while recording, so the replay runs the same frames.
/// </summary>
internal sealed class InputRecorder : IDisposable
{
    static readonly Key[] Keys = Enum.GetValues<Key>();
    static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    // Named once: a kept run is recorded in all play, and a name made every frame would allocate.
    static readonly string[] KeyNames = [.. Keys.Select(k => k.ToString())];
    static readonly string[] PadButtonNames = [.. PadButtons.Select(b => b.ToString())];

    /// <summary>The recorder the frame hooks report to; one at a time, none when nothing records.</summary>
    static InputRecorder? current;

    readonly TextWriter writer;
    readonly RecordedTimeline timeline;
    readonly bool[] keysHeld = new bool[Keys.Length];
    readonly bool[] padHeld = new bool[PadButtons.Length];
    readonly List<Watched> watched = new();
    readonly float[] axes = new float[6];
    readonly long framesBefore;
    float writtenStep = GameTime.FixedDeltaTime;
    string? pendingScene;
    (int Width, int Height) screen;
    long lastFrame;
    bool rawPress, lookHeld;
    bool focused = true;
    float wheel;
    // Where the last pointer line put the pointer.
    Vector2 writtenAt;

    /// <summary>A control the finger may work this frame, as it stood before the screen layer's turn.</summary>
    readonly record struct Watched(Behaviour Control, bool Held, bool On, float Value, string? Name);

    /// <summary>Starts the script: how the run begins. Call before the start scene is built.</summary>
    public InputRecorder(TextWriter writer, int seed, string startScene, (int Width, int Height) screenSize)
        : this(writer, seed, startScene, screenSize, Preferences.All(), framesBefore: 0, stepsAsPlayed: false)
    {
    }

    /// <summary>
    /// Starts the script of a run that begins on a scene loaded after <paramref name="framesBefore"/> frames, with
    /// the stored values it was built with; <paramref name="stepsAsPlayed"/> writes each frame's step down, so the
    /// window plays at its own rate and the replay still runs the same frames.
    /// </summary>
    public InputRecorder(TextWriter writer, int seed, string startScene, (int Width, int Height) screenSize,
        IReadOnlyList<KeyValuePair<string, PreferenceValue>> storedValues, long framesBefore, bool stepsAsPlayed)
    {
        this.writer = writer;
        this.framesBefore = framesBefore;
        StepsAsPlayed = stepsAsPlayed;
        screen = screenSize;
        writer.WriteLine($"# Recorded in the window on {DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)} UTC.");
        writer.WriteLine("# Replays headless on a fresh data directory: --headless --data-dir NEW --script THIS");
        writer.WriteLine($"seed {seed}");
        writer.WriteLine($"ads {ServiceSettings.Word(AdNetwork.Fill)}");
        // The stored play time comes with the stored values below, so the replay's grace ends where this run's does.
        writer.WriteLine($"ads cap {AdNetwork.Pacing.CapSeconds.ToString("R", CultureInfo.InvariantCulture)}");
        writer.WriteLine($"ads grace {AdNetwork.Pacing.GraceSeconds.ToString("R", CultureInfo.InvariantCulture)}");
        foreach (var (key, value) in storedValues)
        {
            if (ControlNames.Word(key) is not { } word) continue;
            writer.WriteLine(value.IsFloat
                ? $"pref set {word} float {value.Float.ToString("R", CultureInfo.InvariantCulture)}"
                : $"pref set {word} int {value.Int}");
        }
        writer.WriteLine($"screen {screen.Width} {screen.Height}");
        // A kept run's scene line waits for its first frame's step, which goes before it.
        if (stepsAsPlayed) pendingScene = startScene;
        else writer.WriteLine($"scene {startScene}");
        timeline = new RecordedTimeline(writer, ran: 1);
        GameLoop.AddSystem(BeforePointer.Instance);
        GameLoop.AddSystem(AfterPointer.Instance);
        current = this;
    }

    /// <summary>Each frame's step is written down (a kept run); else frames take the runner's fixed step.</summary>
    public bool StepsAsPlayed { get; }

    /// <summary>The frame the recording has reached, counted as its script counts them.</summary>
    long Frame => GameTime.FrameCount - framesBefore;

    /// <summary>
    /// The coming frame's step, where each is written down and it differs from the one before; the first
    /// one (the frame the scene line runs) goes before the scene line, and is noted before any input.
    /// </summary>
    public void NoteStep(float step)
    {
        if (!StepsAsPlayed) return;
        if (pendingScene is { } scene)
        {
            writer.WriteLine($"step {N(step)}");
            writer.WriteLine($"scene {scene}");
            pendingScene = null;
            writtenStep = step;
            return;
        }
        if (step == writtenStep) return;
        writtenStep = step;
        timeline.BeforeStep(Frame + 1, step);
    }

    /// <summary>Notes the focus, the keys, the pad and the view's mouse as the window has just handed them to the engine for the coming frame.</summary>
    public void AfterPoll()
    {
        long frame = Frame + 1;
        // First, as losing the focus lets go of everything held.
        if (WindowFocus.HasFocus != focused)
        {
            focused = WindowFocus.HasFocus;
            timeline.Before(frame, focused ? "window focus back" : "window focus lost");
        }
        for (int i = 0; i < Keys.Length; i++)
            Edges(frame, "key", KeyNames[i], ref keysHeld[i], Keyboard.IsHeld(Keys[i]), Keyboard.WentDown(Keys[i]), Keyboard.WentUp(Keys[i]));
        for (int i = 0; i < PadButtons.Length; i++)
            Edges(frame, "pad", PadButtonNames[i], ref padHeld[i], Gamepad.IsHeld(PadButtons[i]), Gamepad.WentDown(PadButtons[i]), Gamepad.WentUp(PadButtons[i]));
        Axis(frame, "leftX", Gamepad.LeftStick.X, ref axes[0]);
        Axis(frame, "leftY", Gamepad.LeftStick.Y, ref axes[1]);
        Axis(frame, "rightX", Gamepad.RightStick.X, ref axes[2]);
        Axis(frame, "rightY", Gamepad.RightStick.Y, ref axes[3]);
        Axis(frame, "leftTrigger", Gamepad.LeftTrigger, ref axes[4]);
        Axis(frame, "rightTrigger", Gamepad.RightTrigger, ref axes[5]);

        // The view's button turns the view by how far the pointer moves while it is held.
        if (Pointer.IsLookHeld != lookHeld)
        {
            lookHeld = Pointer.IsLookHeld;
            if (lookHeld) MoveTo(frame);
            timeline.Before(frame, lookHeld ? "pointer look down" : "pointer look up");
        }
        else if (lookHeld)
        {
            MoveTo(frame);
        }
        wheel = Pointer.Wheel;
    }

    /// <summary>Ends the script on the last frame played; the file is complete from here.</summary>
    public void Dispose()
    {
        if (current == this) current = null;
        timeline.End(lastFrame);
        writer.Dispose();
    }

    /// <summary>
    /// One key or pad button's frame, from what was last written and the state and edges now: both
    /// edges mean it went the other way and back (a tap shorter than a frame), maybe the other way again.
    /// </summary>
    void Edges(long frame, string device, string name, ref bool written, bool held, bool wentDown, bool wentUp)
    {
        if (!wentDown && !wentUp && held == written) return;
        bool state = written;
        if (wentDown && wentUp)
        {
            Write(!state);
            state = !state;
            Write(!state);
            state = !state;
        }
        if (state != held) Write(held);
        written = held;

        void Write(bool down) => timeline.Before(frame, $"{device} {(down ? "down" : "up")} {name}");
    }

    void Axis(long frame, string name, float value, ref float written)
    {
        if (value == written) return;
        written = value;
        timeline.Before(frame, $"pad axis {name} {N(value)}");
    }

    /// <summary>Writes where the pointer is when it moved since the last pointer line.</summary>
    void MoveTo(long frame)
    {
        if (Pointer.Position == writtenAt) return;
        writtenAt = Pointer.Position;
        timeline.Before(frame, $"pointer at {N(writtenAt.X)} {N(writtenAt.Y)}");
    }

    void BeforeDispatch()
    {
        long frame = Frame;
        lastFrame = frame;
        if ((Screen.Width, Screen.Height) != screen)
        {
            screen = (Screen.Width, Screen.Height);
            timeline.Before(frame, $"screen {screen.Width} {screen.Height}");
        }
        // What the finger may work now: the control it holds, and the one it is over.
        watched.Clear();
        Watch(ScreenLayer.PressedObject);
        ScreenLayer.CollectShown();
        Watch(ScreenLayer.TargetAt(ScreenUnits.ToUnits(Pointer.Position)));
    }

    void Watch(SceneObject? o)
    {
        if (o is null || IsWatched(o)) return;
        foreach (var component in o.Components)
        {
            switch (component)
            {
                case Button b: watched.Add(new Watched(b, b.IsHeld, false, 0f, ControlNames.Of(b))); return;
                case Toggle t: watched.Add(new Watched(t, false, t.IsOn, 0f, ControlNames.Of(t))); return;
                case Slider s: watched.Add(new Watched(s, false, false, s.Value, ControlNames.Of(s))); return;
            }
        }
    }

    // A loop, not a lambda: this runs every frame, and a lambda over the object would allocate each time.
    bool IsWatched(SceneObject o)
    {
        foreach (var w in watched)
            if (w.Control.Object == o) return true;
        return false;
    }

    void AfterDispatch()
    {
        long frame = Frame;
        // A press on what no script name reaches (the steering wheel, the 3D view) is written as the
        // mouse itself until it lifts: the frame has run no script line yet, so it still goes before it.
        if (!rawPress && Pointer.WentDown && !WentToANamedControl()) rawPress = true;
        if (rawPress) WriteRawPointer(frame);
        else WriteControls(frame);
        if (wheel != 0f) timeline.During(frame, $"pointer wheel {N(wheel)}");
        wheel = 0f;
    }

    void WriteControls(long frame)
    {
        // The old press ends before a new one begins.
        foreach (var w in watched)
            if (w.Control is Button { IsHeld: false } b && w.Held)
                Write(frame, w, Pointer.WentUp && !Pointer.WasCancelled && ScreenLayer.HoveredObject == b.Object ? "click" : "release");
        foreach (var w in watched)
        {
            switch (w.Control)
            {
                case Button { IsHeld: true } when !w.Held:
                    Write(frame, w, "press");
                    break;
                case Button b when !w.Held && Pointer.WentDown && Pointer.WentUp && !Pointer.IsHeld && ScreenLayer.HoveredObject == b.Object:
                    // Down and up inside one frame: a click.
                    Write(frame, w, "click");
                    break;
                case Toggle t when t.IsOn != w.On:
                    Write(frame, w, "switch", t.IsOn ? "true" : "false");
                    break;
                case Slider s when s.Value != w.Value:
                    Write(frame, w, "slide", s.Value.ToString("R", CultureInfo.InvariantCulture));
                    break;
            }
        }
    }

    /// <summary>Whether this frame's press went to a button, toggle or slider that has a script name.</summary>
    bool WentToANamedControl()
    {
        var target = ScreenLayer.PressedObject ?? ScreenLayer.HoveredObject;
        return watched.Exists(w => w.Control.Object == target && w.Name is not null);
    }

    void WriteRawPointer(long frame)
    {
        var at = Pointer.Position;
        string where = $"pointer at {N(at.X)} {N(at.Y)}";
        if (Pointer.WentDown) timeline.Before(frame, $"{where} down");
        else MoveTo(frame);
        writtenAt = at;
        if (!Pointer.WentUp) return;
        timeline.Before(frame, Pointer.WasCancelled ? $"{where} cancel" : $"{where} up");
        rawPress = false;
    }

    void Write(long frame, Watched w, string command, string? value = null)
    {
        if (w.Name is null)
        {
            timeline.Comment(frame, $"the finger worked '{w.Control.Object.Name}', which no script name reaches: not replayed");
            return;
        }
        timeline.During(frame, value is null ? $"{command} {w.Name}" : $"{command} {w.Name} {value}");
    }

    static string N(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Just before the screen layer hands the pointer out (its order is -1000).</summary>
    sealed class BeforePointer : IFrameSystem
    {
        public static readonly BeforePointer Instance = new();

        public int Order => -1001;

        public void EarlyUpdate() => current?.BeforeDispatch();
    }

    /// <summary>Just after the screen layer's turn, with the back key's (which clicks as a finger would).</summary>
    sealed class AfterPointer : IFrameSystem
    {
        public static readonly AfterPointer Instance = new();

        public int Order => -999;

        public void EarlyUpdate() => current?.AfterDispatch();
    }
}
