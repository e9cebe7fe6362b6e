/*
 * Saves the window's picture through the frame driver and prints the path once that has succeeded.
 */
using System.Text.Json.Nodes;

namespace Groundworks.Scripting.Commands;

/// <summary><c>screenshot FILE</c>: save what the window shows (only a windowed run has a picture).</summary>
public static class ScreenshotCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("screenshot", "screenshot FILE", "Save a PNG of the window and print {\"screenshot\": FILE}; an error in a headless run.", Save),
    ];

    static void Save(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        string path = args.Word(0);
        // The driver reports failure by returning false, as HeadlessDriver does with its own
        // reason; the fallback text covers a driver that gives none.
        if (!context.Driver.TryScreenshot(path, out string? error))
            throw new ScriptError(error ?? $"the screenshot {path} could not be saved");
        context.Report(new JsonObject { ["screenshot"] = path });
    }
}
