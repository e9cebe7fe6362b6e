namespace Groundworks.Tests.Startup;

/// <summary>
/// A test that opens the game's window on a virtual display of its own. Without the display tool it
/// (<see cref="VirtualDisplay.Server"/>) it skips, unless <see cref="Requirement"/> is set to "required" (as CI does), where it runs and fails.
/// </summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string Requirement = "GROUNDWORKS_WINDOW_TESTS";

    public XvfbFactAttribute() => Skip = WhyNot;

    /// <summary>Why window tests skip here, or null when they run.</summary>
    internal static string? WhyNot
    {
        get
        {
            bool required = Environment.GetEnvironmentVariable(Requirement) == "required";
            return !required && (!OperatingSystem.IsLinux() || !File.Exists(VirtualDisplay.Server)) ? $"needs {VirtualDisplay.Server}" : null;
        }
    }

    /// <summary>The X tools the test works the window with besides (xdotool, xprop); it is skipped without them.</summary>
    public string[] Needs
    {
        get => [];
        init
        {
            foreach (string tool in value)
                if (Skip is null && !File.Exists(Path.Combine("/usr/bin", tool))) Skip = $"needs /usr/bin/{tool}";
        }
    }
}
