namespace Groundworks.Tests.Startup;

/// <summary>A test that opens the game's window on a virtual display of its own.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string Tool = "/usr/bin/xvfb-run";

    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(Tool)) Skip = $"needs {Tool}";
    }
}
