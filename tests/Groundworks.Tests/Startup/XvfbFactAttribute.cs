namespace Groundworks.Tests.Startup;

/// <summary>A test that opens the game's window on a virtual display of its own.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string Tool = "/usr/bin/xvfb-run";

    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(Tool)) Skip = $"needs {Tool}";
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
