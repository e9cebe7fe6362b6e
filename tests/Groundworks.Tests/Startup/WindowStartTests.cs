/*
 * Runs the built game as a separate process and judges it from outside, by its exit code, its
 * standard error, its log, the settings it saved and the size of its screenshot. A test writes any
 * starting files into the data directory, starts the game through Run or, when a player must act
 * on the window, through Play or PlayOn, and then reads the results. Those paths all end in
 * Finish, which waits for the process, so the log and the screenshot are read only after the game
 * has ended. Runs within one test share the data directory, which is how a second start sees what
 * the first one saved.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Groundworks.Desktop;
using Groundworks.Desktop.Display;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Startup;
using Groundworks.Tests.Core;

namespace Groundworks.Tests.Startup;

/// <summary>
/// The built program starting in a window on a virtual display of its own: the log says how far
/// start-up came, step by step, a display the window cannot be drawn on gets one plain sentence,
/// and the window opens again as the player left it.
/// </summary>
public sealed class WindowStartTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name keeps tests apart. Nothing is
    /// created here: a test that writes files before its first run has to create the directory
    /// itself.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "groundworks-start-" + Guid.NewGuid().ToString("N"));

    string DataDir => Path.Combine(folder, "data");

    /// <summary>
    /// Read from disk again at each access, so take a copy when several checks must see the same
    /// lines. Each entry is the level, a space and the text, as in "INF start-up: opening the
    /// window".
    /// </summary>
    string[] LogLines => [.. LogLine.ReadAll(Path.Combine(DataDir, GameStartup.LogFileName)).Select(line => $"{line.Level} {line.Text}")];

    [XvfbFact]
    public void A_window_start_logs_each_step_in_order_up_to_the_first_frame()
    {
        string shot = Path.Combine(folder, "shot.png");

        var (code, errors) = Run(xvfb: "", ["--level", "2", "--screenshot", shot, "--screenshot-after", "0.2"]);

        Assert.Equal("", errors);
        Assert.Equal(0, code);
        // These are beginnings of lines, so the parts that differ between machines are left off:
        // "start-up: display :" stops before the display's number, and the GL line before its
        // version.
        string[] steps =
        [
            $"start-up: {GameCommandLine.Version}, data directory {DataDir}",
            "start-up: display :",
            "start-up: opening the window",
            "start-up: window opened 1280x720",
            "start-up: GL context OpenGL ",
            // A plain frame as soon as the window is open; then the sound, the shaders and the level.
            DesktopWindow.FirstFrameLine,
            "start-up: opening the audio device",
            "start-up: shaders compiled",
            $"Scene '{SceneNames.GamePlay}' loaded.",
            DesktopWindow.FirstSceneFrameLine,
        ];
        var lines = LogLines;
        // Each search begins just after the line found before, so a step that is logged too early
        // counts as missing. FindIndex then gives -1, which is not above at, even for the first
        // step, where at is itself -1.
        int at = -1;
        foreach (string step in steps)
        {
            int found = Array.FindIndex(lines, at + 1, line => line.StartsWith("INF " + step, StringComparison.Ordinal));
            Assert.True(found > at, $"no '{step}' after line {at} of the log:\n{string.Join('\n', lines)}");
            at = found;
        }
    }

    [XvfbFact]
    public void The_players_gamepad_mappings_are_handed_to_the_window_library_with_their_count_in_the_log()
    {
        Directory.CreateDirectory(DataDir);
        // The second line is the same pad with another id, so the file holds one comment and two
        // different mappings, and the log must count 2.
        File.WriteAllText(Path.Combine(DataDir, GamepadMappings.FileName), $"# two pads\n{Mapping}\n{Mapping.Replace("030000005e04", "030000005e05")}\n");

        var (code, errors) = Run(xvfb: "", "--screenshot", Path.Combine(folder, "shot.png"), "--screenshot-after", "0.1");

        Assert.Equal("", errors);
        Assert.Equal(0, code);
        Assert.Contains(LogLines, l => l.Contains($"start-up: 2 gamepad mappings read from {Path.Combine(DataDir, GamepadMappings.FileName)}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The mapping test makes its second pad by replacing the digits 030000005e04 in this text.
    /// Without them Replace would change nothing and both lines would be the same.
    /// </summary>
    internal const string Mapping = "030000005e040000e002000000000000,Test Pad,a:b0,b:b1,x:b2,y:b3,back:b6,start:b7,leftshoulder:b4,rightshoulder:b5," +
        "dpup:h0.1,dpdown:h0.4,dpleft:h0.8,dpright:h0.2,leftx:a0,lefty:a1,rightx:a3,righty:a4,lefttrigger:a2,righttrigger:a5,platform:Linux,";

    [XvfbFact]
    public void A_display_without_OpenGL_is_refused_in_one_sentence_where_the_window_library_would_crash()
    {
        // Run splits this at the space into two server arguments, which start the X server with
        // its GLX extension turned off.
        var (code, errors) = Run(xvfb: "-extension GLX", ["--screenshot", Path.Combine(folder, "shot.png")]);

        Assert.Equal(GameCommandLine.CannotStart, code);
        Assert.Equal(X11Display.NoOpenGL, errors.TrimEnd('\n'));
        // Only the last two lines are compared, so the refusal must be the end of the log, with
        // nothing written after it.
        Assert.Equal(["ERR start-up: no window: " + X11Display.NoOpenGL, "INF stopped: the window could not open"], LogLines[^2..]);
    }

    [Fact]
    public void A_headless_run_never_loads_the_window_library_or_the_display_client()
    {
        string trace = Path.Combine(folder, "loader");
        Directory.CreateDirectory(folder);
        var start = GameProcess.Program("--headless", "--data-dir", DataDir, "--script", "-");
        // The system loader names every library the process loads, in files of its own.
        start.Environment["LD_DEBUG"] = "files";
        // The loader adds a process id to this name, so each process writes its own file, and the
        // search for loader* below gathers them. The folder has to exist before the start.
        start.Environment["LD_DEBUG_OUTPUT"] = trace;

        var (code, _) = Finish(start, stdin: "spawn Box\nstate\n");

        Assert.Equal(0, code);
        string loaded = string.Concat(Directory.GetFiles(folder, "loader*").Select(File.ReadAllText));
        // The runtime's own library must appear in the trace. This shows that the trace was really
        // written, since the two checks after it would also pass on an empty one.
        Assert.Contains("libcoreclr", loaded);
        Assert.DoesNotContain("libraylib", loaded);
        Assert.DoesNotContain("libX11", loaded);
    }

    string SettingsPath => Path.Combine(DataDir, SettingsFile.FileName);

    string Shot => Path.Combine(folder, "shot.png");

    /// <summary>The window's size in the screenshot a run saved (a PNG's header holds it).</summary>
    (int Width, int Height) ShotSize()
    {
        // A PNG opens with 8 signature bytes, then the header chunk's 4-byte length and 4-byte
        // type, so the width is at offset 16 and the height at 20, both big-endian.
        byte[] png = File.ReadAllBytes(Shot);
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    DisplaySettings Remembered() => DisplaySettings.Load(SettingsFile.Open(DataDir, canWrite: false));

    /// <summary>A played run on a 1920x1080 screen that saves a screenshot after two and a half seconds; <paramref name="player"/> works the window meanwhile (xdotool on $window).</summary>
    (int Code, string Errors) Play(string player, params string[] args) => PlayOn("1920x1080", "", player, "2.5", args);

    (int Code, string Errors) PlayOn(string screen, string before, string player, string seconds, params string[] args) =>
        RunPlayed(["--screenshot", Shot, "--screenshot-after", seconds, .. args], screen, before,
            during: "sleep 1.2; window=$(xdotool search --sync --name '^Groundworks$' | head -1); xdotool windowfocus $window; sleep 0.3; " + player);

    [XvfbFact(Needs = ["xdotool"])]
    public void A_restart_opens_the_window_as_the_player_resized_moved_and_left_it_full_screen()
    {
        // PlayOn's shell line sets $window before these commands run. They must be done before the
        // screenshot at 2.5 s, which has to show the new size.
        Assert.Equal((0, ""), Play("xdotool windowsize $window 900 500 windowmove $window 100 120"));
        Assert.Equal((900, 500), ShotSize());

        Assert.Equal((0, ""), Play("xdotool key --window $window F11"));
        Assert.Equal((1920, 1080), ShotSize());
        // The second run opened at the size and place the first one left, before F11 was pressed.
        // The saved settings keep 900x500 beside the full-screen flag, not 1920x1080, so leaving
        // full screen has a window to return to.
        Assert.Contains(LogLines, l => l.Contains("window placed 900x500 at 100,120, vsync on"));
        Assert.Equal(new DisplaySettings { Width = 900, Height = 500, X = 100, Y = 120, FullScreen = true }, Remembered());

        // Full screen again, and back to the same window with Alt+Enter.
        Assert.Equal((0, ""), Play("xdotool keydown --window $window alt; sleep 0.2; xdotool key --window $window Return; sleep 0.2; xdotool keyup --window $window alt"));
        Assert.Contains(LogLines, l => l.Contains("window placed 900x500 at 100,120, full screen"));
        Assert.Equal((900, 500), ShotSize());
        Assert.Equal(new DisplaySettings { Width = 900, Height = 500, X = 100, Y = 120 }, Remembered());
    }

    [XvfbFact(Needs = ["xdotool"])]
    public void A_hand_edited_display_section_loads_and_the_command_line_size_wins_without_being_remembered()
    {
        Directory.CreateDirectory(DataDir);
        // The comment and the trailing commas are not strict JSON, so the load passes only if the
        // reader accepts both.
        File.WriteAllText(SettingsPath, """
            {
              // my window
              "display": { "width": 1000, "height": 600, "x": 50, "y": 60, "vsync": false, "detail": "low", },
            }
            """);

        // "true" is the shell command that does nothing: the player leaves the window alone.
        Assert.Equal((0, ""), Play("true"));
        Assert.Equal((1000, 600), ShotSize());
        Assert.Contains(LogLines, l => l.Contains("window placed 1000x600 at 50,60, vsync off, detail low"));

        Assert.Equal((0, ""), Play("true", "--window-size", "800x450"));
        Assert.Equal((800, 450), ShotSize());
        Assert.Equal(1000, Remembered().Width);
    }

    [XvfbFact(Needs = ["xdotool"])]
    public void A_command_line_size_larger_than_the_screen_is_fitted_to_it_and_said_once()
    {
        var (code, errors) = Play("true", "--window-size", "16384x16384");

        Assert.Equal(0, code);
        Assert.Equal((1920, 1080), ShotSize());
        Assert.Equal("The window size 16384x16384 does not fit on the screen, so the window opens at 1920x1080.", errors.TrimEnd('\n'));
        Assert.Contains(LogLines, l => l.Contains("window placed 1920x1080"));
        // The run's own size: nothing is remembered of it.
        Assert.Null(Remembered().Width);
    }

    [XvfbFact(Needs = ["xdotool"])]
    public void Sizes_that_cannot_be_shown_open_the_nearest_window_that_can()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(SettingsPath, """{"display": {"width": 5000, "height": 3000, "x": -7000, "y": 99999}}""");
        Assert.Equal((0, ""), Play("true"));
        Assert.Equal((1920, 1080), ShotSize());

        // One bad side discards the pair: the height of 600 could be shown, yet the window opens
        // at the default 1280x720.
        File.WriteAllText(SettingsPath, """{"display": {"width": -800, "height": 600}}""");
        Assert.Equal((0, ""), Play("true"));
        Assert.Equal((1280, 720), ShotSize());
    }

    [XvfbFact(Needs = ["xdotool", "xprop"])]
    public void A_high_DPI_window_draws_twice_the_pixels_and_a_click_lands_on_the_button_drawn_there()
    {
        // The desktop's font resolution doubled, as a high-DPI desktop sets it; a client kept connected so the X server keeps it.
        const string doubled = "xprop -root -spy >/dev/null 2>&1 & sleep 0.3; xprop -root -format RESOURCE_MANAGER 8s -set RESOURCE_MANAGER 'Xft.dpi: 192'; ";
        // A returning player: the menu opens without its first-opening privacy panel.
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "prefs.json"), "{\"" + StoredKeys.FirstTimeOpening + "\": {\"int\": 0}}");
        // PLAY sits at (640, 460) of the menu's 1280x720 units: (1280, 920) in the doubled pixels.
        var run = PlayOn("2560x1440", doubled, "sleep 1; xdotool mousemove 1280 920; sleep 0.2; xdotool click 1", "4");

        Assert.Equal((0, ""), run);
        // 192 dpi is twice the usual 96, so 1280x720 units become 2560x1440 pixels. That fills the
        // screen from 0,0, so the click's screen position is also its position in the window. The
        // settings below are remembered in units, not pixels.
        Assert.Equal((2560, 1440), ShotSize());
        Assert.Contains(LogLines, l => l.Contains("a high-DPI screen, 2 pixels to a unit"));
        Assert.Equal(new DisplaySettings { Width = 1280, Height = 720, X = 0, Y = 0 }, Remembered());
        Assert.Contains(LogLines, l => l.Contains("Scene '1_Levels' loaded."));
    }

    [XvfbFact(Needs = ["xdotool", "xmessage"])]
    public void A_level_in_a_window_that_loses_the_focus_pauses_and_stays_paused_when_it_comes_back()
    {
        // A returning player, so the level opens on its story, which Enter starts.
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "prefs.json"), "{\"" + StoredKeys.FirstGamePlay + "\": {\"int\": 0}, \"" + StoredKeys.FirstTimeOpening + "\": {\"int\": 0}}");
        const string elsewhere = "xdotool windowfocus $window; sleep 0.3; xdotool key Return; sleep 1; " +
            "xmessage -geometry +900+500 elsewhere & msg=$!; sleep 0.5; xdotool windowfocus $(xdotool search --sync --name '^xmessage$' | head -1); " +
            "sleep 1; xdotool windowfocus $window; sleep 1; kill $msg";

        // The sleeps up to the moment the focus returns add up to 4.3 s (1.5 in PlayOn, 2.8 here),
        // so a run of 5 s leaves time for both focus changes to be logged.
        Assert.Equal((0, ""), PlayOn("1920x1080", "", elsewhere, "5", "--level", "1"));

        string[] lines = LogLines;
        int lost = Array.FindIndex(lines, l => l.Contains("The window lost the focus."));
        // The first condition also guards the second, because FindIndex throws on a start of -1. A
        // return that was never logged gives -1 and fails the comparison.
        Assert.True(lost >= 0 && Array.FindIndex(lines, lost, l => l.Contains("The window has the focus again.")) > lost);
        // The pause button's own path, once: its full-screen ad is reported with the pause.
        string events = File.ReadAllText(Path.Combine(DataDir, GameStartup.EventsFileName));
        Assert.Single(events.Split('\n'), e => e.Contains("\"Interstitial\":\"Pause\""));
        Assert.Contains("GamePlayStartWithLevel", events);
    }

    /// <summary>A played run on a screen of <paramref name="screen"/>: the program in the background, the player's actions (<paramref name="during"/>) beside it, then its exit code.</summary>
    (int Code, string Errors) RunPlayed(string[] args, string screen, string before, string during)
    {
        // The game is started through a shell so that the player's commands can run beside it. The
        // arguments become -c, the script, "sh" as $0, then the program and its own arguments as
        // "$@", so the program's name must be inserted before FileName is overwritten. The closing
        // wait makes the shell's exit code the game's. The tools share the game's standard error,
        // so an empty error text means that they were quiet too.
        using var display = VirtualDisplay.Start(screen, []);
        var start = GameProcess.On(display, GameProcess.Program(["--data-dir", DataDir, .. args]));
        start.ArgumentList.Insert(0, start.FileName);
        foreach (string arg in new[] { "-c", $"{before}\"$@\" & pid=$!; {during}; wait $pid", "sh" }.Reverse())
            start.ArgumentList.Insert(0, arg);
        start.FileName = "/bin/sh";
        return Finish(start, stdin: "");
    }

    (int Code, string Errors) Run(string xvfb, params string[] args) =>
        RunOn(VirtualDisplay.Start(xvfb.Split(' ', StringSplitOptions.RemoveEmptyEntries)), args);

    (int Code, string Errors) RunOn(VirtualDisplay display, string[] args)
    {
        // Takes over the display it is given and closes it only after Finish has seen the program
        // end.
        using (display) return Finish(GameProcess.On(display, GameProcess.Program(["--data-dir", DataDir, .. args])), stdin: "");
    }

    static (int Code, string Errors) Finish(ProcessStartInfo start, string stdin)
    {
        // Standard output is drained in the background while standard error is read here, because
        // a full pipe that nobody reads would stall the program. The error read ends only when
        // every process holding that pipe has closed it, so a tool left running by the shell must
        // redirect its errors or be killed.
        using var process = Process.Start(start)!;
        process.StandardInput.Write(stdin);
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(60_000))
        {
            // The process may be the shell with the game as its child, so the whole tree is ended.
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end");
        }
        output.Wait();
        return (process.ExitCode, errors);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
