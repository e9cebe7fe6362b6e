using System.Diagnostics;
using System.Globalization;
using Groundworks.Desktop.Audio;
using Groundworks.Desktop.Display;
using Groundworks.Desktop.Drawing;
using Groundworks.Desktop.Platform;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Startup;
using Raylib_cs;

namespace Groundworks.Desktop;

/// <summary>
/// The game's window: steps the engine, draws its 3D view and screen layer, and saves screenshots.
/// Played by a person, a frame advances the game by the real time since the last one; driven by a
/// script, every frame is exactly 1/60 s, so a script behaves as it does headless. It opens as the
/// display settings remember it (size, place, full screen, vsync, detail) and keeps them in step.
/// </summary>
internal sealed class DesktopWindow : IFrameDriver, IDisposable
{
    const string Title = "Groundworks";
    const int LargestFirstSide = 4096;

    /// <summary>The screen-layer calls of a frame from which its 3D view is handed to the renderer first (measured: a menu makes 20 to 40, a level 220 to 470).</summary>
    const int HandOverBeforeScreenCalls = 100;

    /// <summary>The log's line for the first frame the window shows; the bench times the start to it.</summary>
    public const string FirstFrameLine = "start-up: first frame";

    /// <summary>The log's line for the first frame of the start scene.</summary>
    public const string FirstSceneFrameLine = "start-up: first frame of the start scene";

    readonly DesktopInput input = new();
    readonly FontAtlas fonts;
    readonly SceneDrawer scene;
    readonly ScreenLayerDrawer screenLayer;
    readonly Minimap.MinimapDrawer minimaps = new();
    readonly FrameRateMeter meter = new();
    readonly MemorySettler memory = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly DisplayMemory display;
    readonly FrameOverlap overlap = new();
    readonly SceneOpeningFrames openings = new();
    double lastFrameStart;
    double frameDeadline;
    bool firstSceneFrameShown;
    // When the last frame was shown: a frame a player sees lasts from one showing to the next.
    long lastShown;
    double longestLoadingFrameMs;
    // Vsync off: frames as fast as they come, no limiter either.
    bool uncapped;

    DesktopWindow(DisplayMemory display)
    {
        this.display = display;
        uncapped = !display.Stored.VSync;
        fonts = new FontAtlas(FontAtlas.GameFont);
        scene = new SceneDrawer(DrawDetail.Of(display.Stored.DetailLevel));
        if (scene.ShaderCompiled) Log.Debug("start-up: shaders compiled");
        else Log.Warning("start-up: the 3D shader did not compile, so the view is drawn without its lighting and fog");
        screenLayer = new ScreenLayerDrawer(fonts, minimaps);
    }

    /// <summary>
    /// Opens the window, or returns null with the sentence that says why it cannot be opened. A
    /// <paramref name="size"/> (the command line's) wins over the remembered one and over full screen, for this run.
    /// </summary>
    public static DesktopWindow? TryOpen((int Width, int Height)? size, out string? problem)
    {
        problem = null;
        var remembered = DisplaySettings.Load(SettingsFile.Current);
        // Fitted to a monitor once the window is open and the monitors are known; until then no
        // bigger than a large monitor, so a hand-typed giant never asks the driver for a giant surface.
        var unplaced = remembered.Fit([]);
        var (width, height) = size ?? (unplaced.Width, unplaced.Height);
        (width, height) = (Math.Min(width, LargestFirstSide), Math.Min(height, LargestFirstSide));
        // Held until the window is open, so that a virtual display does not reset under raylib.
        using var display = OperatingSystem.IsLinux() ? X11Display.TryOpen(out problem) : null;
        if (problem is not null)
        {
            Log.Error("start-up: no window: " + problem);
            return null;
        }
        if (display is not null) Log.Debug($"start-up: display {X11Display.Name} answers and has OpenGL");

        RaylibLog.DuringStartUp();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | (remembered.VSync ? ConfigFlags.VSyncHint : 0));
        Log.Debug("start-up: opening the window");
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            problem = X11Display.NoDisplay;
            Log.Error("start-up: the window did not open");
            return null;
        }
        Log.Debug($"start-up: window opened {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        Log.Debug($"start-up: GL context {RaylibLog.Describe(Rlgl.GetVersion())}");
        var opened = Place(remembered, size);
        // A window asked for smaller than the usual limit may stay that small.
        Raylib.SetWindowMinSize(Math.Min(640, opened.Width), Math.Min(360, opened.Height));
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Something in the window at once; the sound device, the shaders and the start scene come after.
        DrawPlainFrame();
        Log.Debug(FirstFrameLine);
        DesktopPlatform.Install();
        DesktopAudio.Open();
        var window = new DesktopWindow(new DisplayMemory(SettingsFile.Current, remembered, opened, sizeFromCommandLine: size is not null));
        RaylibLog.AfterStartUp();
        return window;
    }

    /// <summary>
    /// No vsync and no frame limiter: a played frame starts as soon as the last one is drawn, and the
    /// next step runs while the renderer draws (<see cref="FrameOverlap"/>).
    /// The one switch for frame pacing: the display settings' vsync off sets it at the start, --uncapped too.
    /// </summary>
    public bool Uncapped
    {
        get => uncapped;
        set
        {
            if (value == uncapped) return;
            uncapped = value;
            if (value) Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            else Raylib.SetWindowState(ConfigFlags.VSyncHint);
            frameDeadline = 0;
        }
    }

    /// <summary>Sizes and places the open window as remembered, kept on a monitor; full screen if it was left so.</summary>
    static WindowPlace Place(DisplaySettings remembered, (int Width, int Height)? size)
    {
        var monitors = new MonitorArea[Raylib.GetMonitorCount()];
        for (int i = 0; i < monitors.Length; i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            monitors[i] = new MonitorArea((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        // The desktop counts in pixels where the layout counts in units, except on macOS, where both count points.
        float scale = OperatingSystem.IsMacOS() ? 1f : Raylib.GetWindowScaleDPI().X;
        if (scale != 1f) Log.Debug($"start-up: a high-DPI screen, {scale:0.##} pixels to a unit of the window");
        // A size asked for on the command line is fitted to the monitor as a remembered one is.
        var place = (size is { } asked ? remembered with { Width = asked.Width, Height = asked.Height } : remembered).Fit(monitors, scale);
        if (size is { } wanted && (place.Width, place.Height) != wanted)
            PlayerNotices.Warn($"The window size {wanted.Width}x{wanted.Height} does not fit on the screen, so the window opens at {place.Width}x{place.Height}.");
        // In units: the window library scales it to the screen.
        if (place.Width != Raylib.GetScreenWidth() || place.Height != Raylib.GetScreenHeight())
            Raylib.SetWindowSize(place.Width, place.Height);
        if (place is { X: { } x, Y: { } y }) Raylib.SetWindowPosition(x, y);
        Log.Debug($"start-up: window placed {place.Width}x{place.Height} at {(place.X is null ? "the window manager's choice" : $"{place.X},{place.Y}")}" +
                  $"{(remembered.FullScreen && size is null ? ", full screen" : "")}, vsync {(remembered.VSync ? "on" : "off")}, detail {remembered.DetailLevel.ToString().ToLowerInvariant()}");
        if (remembered.FullScreen && size is null) Raylib.ToggleBorderlessWindowed();
        return place;
    }

    /// <summary>The close button, the game asking to quit (an exit dialog's yes), or a stop signal.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose() || App.QuitRequested || StopSignals.Requested is not null;

    public bool WindowClosed => Raylib.WindowShouldClose();

    /// <summary>
    /// Writes down what the player does. A recorded run steps the runner's fixed 1/60 s a frame at 60
    /// frames a second, so its script replays the very same frames; its first frame, which the script's
    /// scene command runs, takes no input.
    /// </summary>
    public InputRecorder? Recorder
    {
        get => input.Recorder;
        set => input.Recorder = value;
    }

    /// <summary>The drawing area in pixels now.</summary>
    public static (int Width, int Height) Size => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>One frame played by a person: real input, real time, at most one monitor refresh a frame unless uncapped.</summary>
    public void RunPlayedFrame()
    {
        // A kept run writes each frame's step down instead, so it plays as it always does.
        bool recording = Recorder is { StepsAsPlayed: false };
        double start = clock.Elapsed.TotalSeconds;
        float step = lastFrameStart == 0 || recording ? GameTime.FixedDeltaTime : (float)Math.Min(start - lastFrameStart, Scripting.FrameStep.Longest);
        double frameSeconds = lastFrameStart == 0 ? step : start - lastFrameStart;
        lastFrameStart = start;

        Recorder?.NoteStep(step);
        if (!recording || firstSceneFrameShown) input.Poll();
        if (Keyboard.WentDown(Key.F11) || input.AltEnter) WindowMode.Ask(!WindowMode.Wanted);
        bool screenshot = InputMap.WentDown(GameActions.Screenshot);
        SwitchFullScreen();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        NoteDisplay(start);
        StepAndDraw(step);
        memory.Note(SceneManager.ActiveScene, Screen.Width, Screen.Height, start);
        if (screenshot) SaveScreenshot();
        input.TakeButtonEvents();

        double work = clock.Elapsed.TotalSeconds - start;
        meter.Add(frameSeconds, work, Screen.Width, Screen.Height, scene.DrawCalls);
        // A recording plays at the runner's 60 frames a second; minimised, nothing is seen: no reason to draw flat out.
        if (recording) WaitForNextFrame(GameTime.FixedDeltaTime);
        else if (!uncapped || Raylib.IsWindowMinimized()) WaitForNextFrame(1.0 / RefreshRate());
    }

    /// <summary>Carries out a switch the game asked for and tells it what the window is now.</summary>
    static void SwitchFullScreen()
    {
        bool tried = WindowMode.Asked is { } asked && asked != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (tried) Raylib.ToggleBorderlessWindowed();
        WindowMode.Report(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        // A switch the window could not make is dropped, not tried again every frame.
        if (tried) WindowMode.Ask(WindowMode.FullScreen);
    }

    void NoteDisplay(double now)
    {
        if (Raylib.IsWindowMinimized()) return;
        bool fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        var corner = Raylib.GetWindowPosition();
        display.Note(new WindowPlace(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)corner.X, (int)corner.Y), fullScreen, now);
    }

    /// <summary>
    /// Holds frames to the monitor's rate where vsync does not (a virtual display). Deadlines follow
    /// each other exactly, so a sleep that overshoots is made up by the next one; a late frame starts afresh.
    /// </summary>
    void WaitForNextFrame(double budget)
    {
        double now = clock.Elapsed.TotalSeconds;
        frameDeadline += budget;
        if (frameDeadline < now) frameDeadline = now;
        else Raylib.WaitTime(frameDeadline - now);
    }

    /// <summary>One frame of a script: 1/60 s of game time; input comes from the script, not the mouse.</summary>
    public void RunFrame()
    {
        bool screenshot = InputMap.WentDown(GameActions.Screenshot);
        SwitchFullScreen();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        StepAndDraw(Scripting.FrameStep.Seconds);
        memory.Note(SceneManager.ActiveScene, Screen.Width, Screen.Height, clock.Elapsed.TotalSeconds);
        if (screenshot) SaveScreenshot();
    }

    /// <summary>A frame stepped and not drawn: a watched run at more than one step a shown frame.</summary>
    public void StepUnseen()
    {
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Step(Scripting.FrameStep.Seconds);
    }

    /// <summary>The current state drawn again without a step: a watched run paused.</summary>
    public void ShowStill()
    {
        Raylib.BeginDrawing();
        Draw();
        Raylib.EndDrawing();
    }

    /// <summary>A line along the window's foot over everything else (a watched run's keys); null for none.</summary>
    public string? Caption { get; set; }

    /// <summary>The screenshot key: the frame just shown, into the player's pictures folder.</summary>
    void SaveScreenshot() => PlayerScreenshots.Save(PicturesFolder.Default(), DateTime.Now, CapturePng());

    public bool TryScreenshot(string path, out string? error)
    {
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
        {
            error = $"Screenshots are saved as PNG: give a file name ending in .png, not '{path}'.";
            return false;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"Could not make the folder for the screenshot {path}: {FileFailure.FolderReason(e)}.";
            return false;
        }

        if (CapturePng() is not { } png)
        {
            error = $"Could not write the screenshot to {path}: the window's picture could not be read.";
            return false;
        }
        try
        {
            File.WriteAllBytes(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"Could not write the screenshot to {path}: {FileFailure.Reason(e, path)}.";
            return false;
        }
        error = null;
        return true;
    }

    /// <summary>The current state drawn afresh and read back as a PNG before it is shown; null when the picture could not be made.</summary>
    unsafe byte[]? CapturePng()
    {
        Raylib.BeginDrawing();
        Draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        int size = 0;
        byte* encoded;
        fixed (byte* type = ".png\0"u8) encoded = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        if (encoded is null) return null;
        byte[] png = new ReadOnlySpan<byte>(encoded, size).ToArray();
        Raylib.MemFree(encoded);
        return png;
    }

    public void Dispose()
    {
        display.Flush();
        input.Dispose();
        DesktopAudio.Close();
        DesktopPlatform.Uninstall();
        scene.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>The 3D view's draw calls in the last frame.</summary>
    public int DrawCalls => scene.DrawCalls;

    /// <summary>The 3D view's triangles in the last frame.</summary>
    public int Triangles => scene.Triangles;

    /// <summary>
    /// The start scene just built, behind the plain frame the window opened with: that frame again, so
    /// the building is a frame of its own, then once more with the scene drawn unseen beneath it, so
    /// that its scenery, letters and shaders reach the graphics card and its drawing code is compiled
    /// in a frame of their own too, before its first played frame.
    /// </summary>
    public void ShowLoadingFrames()
    {
        ShowPlainFrame();
        if (Engine.Rendering.Camera.Main is null) return;
        Raylib.BeginDrawing();
        Draw();
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(PlainColor);
        Raylib.EndDrawing();
        Shown(loading: true);
    }

    static readonly Raylib_cs.Color PlainColor = RaylibColor.From(Engine.Rendering.Color.AsphaltGrey);

    static void DrawPlainFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(PlainColor);
        Raylib.EndDrawing();
    }

    void ShowPlainFrame()
    {
        DrawPlainFrame();
        Shown(loading: true);
    }

    /// <summary>
    /// A frame has just been shown. A frame of a scene goes to the watch on its opening frames, timed
    /// from the frame shown before it; a plain loading frame, the same picture as the one before, is
    /// only kept for the start's log line.
    /// </summary>
    void Shown(bool loading)
    {
        long now = Stopwatch.GetTimestamp();
        double ms = lastShown == 0 ? 0 : Stopwatch.GetElapsedTime(lastShown, now).TotalMilliseconds;
        lastShown = now;
        if (loading) longestLoadingFrameMs = Math.Max(longestLoadingFrameMs, ms);
        else openings.Add(ms, SceneManager.ActiveScene);
    }

    void StepAndDraw(float step)
    {
        if (uncapped && overlap.MayDrawFirst)
        {
            Raylib.BeginDrawing();
            Draw();
            GlFlush.Now();
            Step(step);
            Raylib.EndDrawing();
        }
        else
        {
            Step(step);
            // The start scene's first step, which starts every behaviour, behind the plain frame: a frame of its own.
            if (!firstSceneFrameShown) ShowPlainFrame();
            Raylib.BeginDrawing();
            Draw();
            Raylib.EndDrawing();
        }
        Shown(loading: false);
        if (firstSceneFrameShown) return;
        firstSceneFrameShown = true;
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"{FirstSceneFrameLine}, after loading frames of up to {longestLoadingFrameMs:0.0} ms"));
    }

    void Step(float step)
    {
        overlap.BeforeStep();
        GameLoop.Step(step);
        overlap.AfterStep();
        DesktopAudio.Update();
        Keyboard.EndFrame();
        Pointer.EndFrame();
        Gamepad.EndFrame();
        WindowFocus.EndFrame();
    }

    void Draw()
    {
        // The window's scale may change as it moves to another monitor.
        fonts.PixelsPerUnit = Raylib.GetWindowScaleDPI().X;
        scene.Draw();
        // Handed over now, the 3D view is filled in while the screen layer's calls are made. Each
        // hand-over wakes the renderer's threads, which pays for a level's controls and HUD, not
        // for a menu's few panels.
        if (HandsOverBefore(ScreenCalls.LastFrameCount)) GlFlush.Now();
        ScreenCalls.BeginFrame();
        screenLayer.Draw();
        NoticeStripDrawer.Draw(fonts);
        if (Caption is { } caption) DrawCaption(caption);
    }

    void DrawCaption(string caption)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        float size = MathF.Max(14f, height / 40f);
        float strip = MathF.Round(size * 1.8f);
        ScreenCalls.Rectangle(new Rectangle(0, height - strip, width, strip), new Raylib_cs.Color(24, 24, 28, 215));
        float spacing = fonts.HasOwnFont ? 0f : size / 10f;
        ScreenCalls.Text(fonts.For(size), fonts.Utf8(caption), new System.Numerics.Vector2(MathF.Round(size), MathF.Round(height - strip + (strip - size) / 2f)), size, spacing, (int)(size * 0.2f), Raylib_cs.Color.White);
    }

    /// <summary>Whether a frame of that many screen-layer calls hands its 3D view to the renderer before them.</summary>
    public static bool HandsOverBefore(int screenCalls) => screenCalls >= HandOverBeforeScreenCalls;

    static double RefreshRate()
    {
        int hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return hz is >= 30 and <= 360 ? hz : 60;
    }
}
