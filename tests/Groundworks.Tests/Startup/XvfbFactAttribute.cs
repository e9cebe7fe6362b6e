using System.Runtime.CompilerServices;

namespace Groundworks.Tests.Startup;

/// <summary>
/// A test that opens the game's window on a virtual display of its own. Without the display tool it
/// (<see cref="VirtualDisplay.Server"/>) it skips, unless <see cref="Requirement"/> is set to "required" (as CI does), where it runs and fails.
/// </summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string Requirement = "GROUNDWORKS_WINDOW_TESTS";

    public XvfbFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        // Asked when the test is about to run, not when it is found.
        Skip = $"needs {VirtualDisplay.Server}";
        SkipType = typeof(XvfbFactAttribute);
        SkipUnless = nameof(Runs);
    }

    /// <summary>Whether window tests run here: required, or on Linux with the display tool.</summary>
    public static bool Runs =>
        Environment.GetEnvironmentVariable(Requirement) == "required" || (OperatingSystem.IsLinux() && File.Exists(VirtualDisplay.Server));

    /// <summary>The X tools the test works the window with besides (xdotool, xprop); it is skipped without them.</summary>
    public string[] Needs
    {
        get => [];
        init
        {
            foreach (string tool in value)
            {
                if (SkipUnless is null || File.Exists(Path.Combine("/usr/bin", tool))) continue;
                // Missing: skipped whatever the display, so the condition goes.
                Skip = $"needs /usr/bin/{tool}";
                SkipUnless = null;
                SkipType = null;
            }
        }
    }
}
