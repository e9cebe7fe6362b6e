using Raylib_cs;

namespace Groundworks.Bench;

/// <summary>
/// The yardstick for the program's start: the plainest raylib window, started by this same program
/// (the same runtime, the same native library), opened at the game's size and flags, one cleared frame
/// shown, a line written, closed.
/// </summary>
internal static class BareWindow
{
    public const string LogName = "bare-window.log";
    public const string FirstFrameLine = "bare window: first frame";

    public static int Run(string dataDirectory)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "bare window");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        Raylib.EndDrawing();
        File.AppendAllText(Path.Combine(dataDirectory, LogName), FirstFrameLine + "\n");
        Raylib.CloseWindow();
        return 0;
    }
}
