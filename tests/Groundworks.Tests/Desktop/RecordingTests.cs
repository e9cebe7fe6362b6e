using System.Numerics;
using Groundworks.Desktop;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Storage;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Scripting;
using Groundworks.Scripting.Commands;
using Groundworks.Startup;

namespace Groundworks.Tests.Desktop;

/// <summary>
/// A run played through the window's input seam (the feed the window hands the mouse and keys to, the
/// pad as the window sets it) with the recorder listening, then its script replayed headless on a fresh
/// data directory: the game ends in the same state, object for object.
/// </summary>
public sealed class RecordingTests : WindowSeamTest
{
    const int Seed = 11;
    static readonly string[] Watched = ["SlabTruck", "Main Camera", ObjectNames.SteeringWheel, "Timer", "PauseMenu", "Gas", "Brake", "TimerBg", "MusicToggle", "MusicSlider", "SoundsSlider"];

    string? truckAtStart;

    [Fact]
    public void A_recorded_run_replays_headless_to_the_same_end_state()
    {
        var (script, recordedEnd) = Record(level: 1, Play);

        // The replay paces its full-screen cards as the recorded run did.
        Assert.Matches(@"\nads cap [\d.]+\nads grace [\d.]+\n", script);
        Assert.Contains("click OK", script);
        Assert.Contains("press Gas", script);
        Assert.Contains("release Gas", script);
        Assert.Contains("click Pause", script);
        Assert.Contains("key down D\n", script);
        Assert.Contains("key down Escape\nkey up Escape\n", script);
        Assert.Contains("pad axis leftY 0.5\n", script);
        Assert.Contains("pad axis leftY 0\n", script);
        Assert.Contains("pointer look down", script);
        Assert.Contains("window focus lost\n", script);
        Assert.Contains("window focus back\n", script);
        Assert.Contains("pointer wheel 2", script);
        Assert.Matches(@"pointer at [\d.]+ [\d.]+ down\n(frames 1\npointer at [\d.]+ [\d.]+\n)+frames 1\nkey up W\npointer at [\d.]+ [\d.]+ up\n", script);
        Assert.Contains("switch MusicToggle false", script);
        Assert.Contains("slide MusicSlider ", script);
        Assert.Contains("slide SoundsSlider ", script);

        string replayedEnd = Replay(script);
        Assert.Equal(recordedEnd, replayedEnd);
        // And the run did something: the truck drove off.
        Assert.NotEqual(truckAtStart, recordedEnd.Split('\n')[0]);
    }

    /// <summary>Drives, steers, slides off the pedal, taps the back key shorter than a frame, pauses and resumes.</summary>
    void Play(Action<int, Action?> frames)
    {
        frames(20, null);
        frames(1, () => Click("OK"));
        frames(40, null);
        frames(1, () => PointerOn("Gas", [true], true));
        frames(60, () => PointerOn("Gas", [], true));
        frames(1, () => InputFeed.Key(Key.D, true, true));
        frames(8, () => { InputFeed.Key(Key.D, false, true); PointerOn("Gas", [], true); });
        frames(1, () => { InputFeed.Key(Key.D, false, false); PointerOn("Brake", [], true); });
        frames(10, () => PointerAt(new Vector2(640f, 360f), [], true));
        frames(1, () => PointerAt(new Vector2(640f, 360f), [false], false));
        // Gas on W while the mouse turns the steering wheel: a drag, written as the mouse's own moves.
        var wheel = Vector2.Zero;
        frames(1, () =>
        {
            InputFeed.Key(Key.W, true, true);
            wheel = FingerPixels.Of(SceneObject.Find(ObjectNames.SteeringWheel)!.GetComponent<ScreenElement>()!.Bounds);
            PointerAt(wheel + new Vector2(0f, -40f), [true], true);
        });
        for (int i = 1; i <= 20; i++) frames(1, () => { InputFeed.Key(Key.W, false, true); PointerAt(wheel + new Vector2(2f * i, -40f + i), [], true); });
        frames(1, () => { InputFeed.Key(Key.W, false, false); PointerAt(wheel + new Vector2(40f, -20f), [false], false); });
        frames(1, () => Pad(new Vector2(0f, 0.5f), GamepadButton.South, true));
        frames(20, () => Pad(new Vector2(0f, 0.5f), GamepadButton.South, false));
        frames(1, () => Pad(Vector2.Zero, GamepadButton.South, false));
        frames(30, null);
        // The view turned with the right button, and zoomed two notches.
        var view = new Vector2(700f, 200f);
        frames(1, () => { PointerAt(view, [], false); Pointer.SetLook(true); });
        for (int i = 1; i <= 15; i++) frames(1, () => PointerAt(view + new Vector2(6f * i, 2f * i), [], false));
        frames(1, () => Pointer.SetLook(false));
        frames(1, () => Pointer.Scroll(2f));
        frames(20, null);
        // Escape down and up between two frames: the back key opens the pause menu.
        frames(1, () => InputFeed.Key(Key.Escape, true, false));
        frames(30, null);
        frames(1, () => Click("Resume"));
        frames(30, null);
        frames(1, () => Click("Pause"));
        frames(15, null);
        // The sound settings: a switch clicked, a slider dragged, one pressed and let go where it was.
        frames(1, () => Click("SettingsBtn"));
        frames(10, null);
        frames(1, () => Click("MusicToggle"));
        frames(5, null);
        var slider = Vector2.Zero;
        frames(1, () => { slider = FingerPixels.CentreOf("MusicSlider"); PointerAt(slider, [true], true); });
        for (int i = 1; i <= 6; i++) frames(1, () => PointerAt(slider - new Vector2(12f * i, 0f), [], true));
        frames(1, () => PointerAt(slider - new Vector2(72f, 0f), [false], false));
        frames(5, null);
        frames(1, () => Click("SoundsSlider"));
        frames(5, null);
        frames(1, () => Click("SettingsOk"));
        frames(10, null);
        frames(1, () => Click("Resume"));
        frames(30, null);
        // The player looks away with W held: the window lets go of it and the game pauses itself.
        frames(1, () => InputFeed.Key(Key.W, true, true));
        frames(20, () => InputFeed.Key(Key.W, false, true));
        frames(1, () => WindowFocus.Set(false));
        frames(30, null);
        frames(1, () => WindowFocus.Set(true));
        frames(10, null);
        frames(1, () => Click("Resume"));
        frames(120, null);
    }

    /// <summary>Plays a run as the window does, recording it; the script and the end state.</summary>
    (string Script, string End) Record(int level, Action<Action<int, Action?>> play)
    {
        Assert.True(GameStartup.TryOpen(Options(level), out var startup, out string? problem), problem);
        using (startup)
        {
            // A returning player, so the level opens on its story.
            Preferences.SetInt(StoredKeys.FirstTimeOpening, 0);
            Preferences.SetInt(StoredKeys.FirstGamePlay, 0);
            var file = new StringWriter();
            SeedCommands.Apply(Seed);
            var recorder = new InputRecorder(file, Seed, startup.StartScene!, (Screen.Width, Screen.Height));
            startup.LoadStartScene();
            bool first = true;
            void Frames(int count, Action? input)
            {
                for (int i = 0; i < count; i++)
                {
                    // The window's first recorded frame takes no input; the script's scene command runs it.
                    if (!first)
                    {
                        input?.Invoke();
                        recorder.AfterPoll();
                    }
                    GameLoop.Step(GameTime.FixedDeltaTime);
                    Keyboard.EndFrame();
                    Pointer.EndFrame();
                    Gamepad.EndFrame();
                    WindowFocus.EndFrame();
                    if (first) truckAtStart = ReportJson.Line(ObjectDump.Of(SceneObject.Find("SlabTruck")!));
                    first = false;
                }
            }
            play(Frames);
            recorder.Dispose();
            return (file.ToString(), EndState());
        }
    }

    string Replay(string script)
    {
        Assert.True(GameStartup.TryOpen(Options(level: null), out var startup, out string? problem), problem);
        using (startup)
        {
            var output = new StringWriter();
            int code = new ScriptRunner(new HeadlessDriver(), output).Run(new StringReader(script), startup.StartScene);
            Assert.True(code == 0, output.ToString());
            return EndState();
        }
    }

    /// <summary>The watched objects' dumps and the game's state, one line each.</summary>
    static string EndState()
    {
        var output = new StringWriter();
        string report = string.Join('\n', Watched.Select(n => $"dump \"{n}\"")) + "\nstate\n";
        Assert.Equal(0, new ScriptRunner(new HeadlessDriver(), output).Run(new StringReader(report), null));
        return output.ToString();
    }

    GameOptions Options(int? level)
    {
        string folder = NewFolder("record");
        return level is null
            ? new GameOptions { DataDirectory = folder }
            : new GameOptions { DataDirectory = folder, Level = level, Scene = SceneNames.GamePlay };
    }

    void Click(string button)
    {
        PointerOn(button, [true, false], false);
    }

    void PointerOn(string button, bool[] events, bool down) => PointerAt(FingerPixels.CentreOf(button), events, down);

    void PointerAt(Vector2 pixels, bool[] events, bool down) => Feed.Pointer(pixels, true, events, down);

    static void Pad(Vector2 leftStick, GamepadButton button, bool held)
    {
        Gamepad.SetConnected(true);
        Gamepad.SetAxes(leftStick, Vector2.Zero, 0f, 0f);
        Gamepad.SetButton(button, held);
    }
}
