using System.Diagnostics;
using Groundworks.Desktop.Audio;
using Groundworks.Desktop.Drawing;
using Groundworks.Desktop.Platform;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Rendering;
using Raylib_cs;

namespace Groundworks.Desktop;

/// <summary>
/// The game's window: steps the engine, draws its 3D view and screen layer, and saves screenshots.
/// Played by a person, a frame advances the game by the real time since the last one; driven by a
/// script, every frame is exactly 1/60 s, so a script behaves as it does headless.
/// </summary>
internal sealed class DesktopWindow : IFrameDriver, IDisposable
{
    const string Title = "Groundworks";

    readonly DesktopInput input = new();
    readonly FontAtlas fonts;
    readonly SceneDrawer scene;
    readonly ScreenLayerDrawer screenLayer;
    readonly Minimap.MinimapDrawer minimaps = new();
    readonly FrameRateMeter meter = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastFrameStart;
    double frameDeadline;

    DesktopWindow()
    {
        fonts = new FontAtlas(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "DejaVuSans-Bold.ttf"));
        scene = new SceneDrawer();
        screenLayer = new ScreenLayerDrawer(fonts, minimaps);
    }

    /// <summary>Opens the window, or returns null when there is no display to open it on.</summary>
    public static DesktopWindow? TryOpen((int Width, int Height)? size)
    {
        var (width, height) = size ?? (Screen.DefaultWidth, Screen.DefaultHeight);
        if (OperatingSystem.IsLinux() && !X11Display.CanOpen()) return null;

        // Raylib's own start-up chatter stays out of the terminal; our log says what matters.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) return null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // A window asked for smaller than the usual limit may stay that small.
        Raylib.SetWindowMinSize(Math.Min(640, width), Math.Min(360, height));
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        DesktopPlatform.Install();
        DesktopAudio.Open();
        return new DesktopWindow();
    }

    /// <summary>The close button, or the game asking to quit (an exit dialog's yes).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose() || App.QuitRequested;

    /// <summary>One frame played by a person: real input, real time, at most one monitor refresh a frame.</summary>
    public void RunPlayedFrame()
    {
        double start = clock.Elapsed.TotalSeconds;
        float step = lastFrameStart == 0 ? GameTime.FixedDeltaTime : (float)Math.Min(start - lastFrameStart, 0.1);
        double frameSeconds = lastFrameStart == 0 ? step : start - lastFrameStart;
        lastFrameStart = start;

        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.Poll();
        StepAndDraw(step);

        double work = clock.Elapsed.TotalSeconds - start;
        meter.Add(frameSeconds, work, Screen.Width, Screen.Height, scene.DrawCalls);
        WaitForNextFrame(1.0 / RefreshRate());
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
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        StepAndDraw(GameTime.FixedDeltaTime);
    }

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
            error = $"Could not make the folder for the screenshot {path}: {e.Message}";
            return false;
        }

        // Draw the current state afresh and read it back before it is shown.
        Raylib.BeginDrawing();
        Draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        error = saved ? null : $"Could not write the screenshot to {path}.";
        return saved;
    }

    public void Dispose()
    {
        DesktopAudio.Close();
        DesktopPlatform.Uninstall();
        scene.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    void StepAndDraw(float step)
    {
        GameLoop.Step(step);
        DesktopAudio.Update();
        Keyboard.EndFrame();
        Pointer.EndFrame();
        Gamepad.EndFrame();
        Raylib.BeginDrawing();
        Draw();
        Raylib.EndDrawing();
    }

    void Draw()
    {
        scene.Draw();
        screenLayer.Draw();
    }

    static double RefreshRate()
    {
        int hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return hz is >= 30 and <= 360 ? hz : 60;
    }
}
