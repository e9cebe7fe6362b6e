using System.Runtime.CompilerServices;

namespace Groundworks.Tests.Startup;

/// <summary>
/// A test of the published Windows folder (<c>dotnet publish -r win-x64</c>), run under Wine on a virtual
/// display. It runs where <see cref="Folder"/> names that folder (bash .ci/run publishes it and sets it), and
/// then fails on a missing folder, Wine or display rather than skip; elsewhere it skips.
/// </summary>
public sealed class WindowsBuildFactAttribute : FactAttribute
{
    public const string Folder = "GROUNDWORKS_WINDOWS_BUILD";
    public const string Wine = "/usr/bin/wine";

    public WindowsBuildFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        // Asked when the test is about to run, not when it is found.
        Skip = $"set {Folder} to a win-x64 publish folder to run it under {Wine} (bash .ci/run does)";
        SkipType = typeof(WindowsBuildFactAttribute);
        SkipUnless = nameof(Runs);
    }

    /// <summary>Whether a Windows folder is named to test.</summary>
    public static bool Runs => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Folder));
}
