using Groundworks.Engine.Input;
using Groundworks.Scripting;
using Groundworks.Startup;

namespace Groundworks.Monkey;

/// <summary>A game started as the program starts one, on a data directory of its own that goes with it, and played by a script.</summary>
internal static class FreshGame
{
    public static void Play(TextReader script, TextWriter reports)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"gw-monkey-{Guid.NewGuid():N}");
        try
        {
            if (!GameStartup.TryOpen(new GameOptions { DataDirectory = folder, Headless = true }, out var startup, out string? problem))
                throw new InvalidOperationException(problem);
            using (startup)
                new ScriptRunner(new HeadlessDriver(), reports).Run(script, startup.StartScene);
        }
        finally
        {
            // What the game held ends with it, as it does with a process.
            Keyboard.Reset();
            Gamepad.Reset();
            Pointer.Reset();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The first line of the first error the game logged since the last look, or null.</summary>
    public static string? LoggedError(IEnumerable<string> logLines)
    {
        foreach (var line in logLines)
            if (line.StartsWith(ErrorMark, StringComparison.Ordinal)) return line[ErrorMark.Length..].Split('\n')[0];
        return null;
    }

    const string ErrorMark = "error: ";
}
