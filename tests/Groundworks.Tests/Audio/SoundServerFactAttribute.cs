using System.Runtime.CompilerServices;
using Groundworks.Tests.Startup;

namespace Groundworks.Tests.Audio;

/// <summary>
/// A window test that plays against a real sound server (<see cref="SoundServer"/>). Without the display tool or the
/// server's programs it skips, unless <see cref="Requirement"/> is "required" (as CI sets it), where it runs and fails.
/// </summary>
public sealed class SoundServerFactAttribute : FactAttribute
{
    public const string Requirement = "GROUNDWORKS_SOUND_TESTS";

    public SoundServerFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        // Asked when the test is about to run, not when it is found.
        Skip = $"needs a virtual display and a sound server ({SoundServer.Daemon} and {SoundServer.Control}, Debian's pulseaudio and pulseaudio-utils)";
        SkipType = typeof(SoundServerFactAttribute);
        SkipUnless = nameof(Runs);
    }

    /// <summary>Whether the test runs here: a window can be opened, and the server is required or installed.</summary>
    public static bool Runs =>
        XvfbFactAttribute.Runs
        && (Environment.GetEnvironmentVariable(Requirement) == "required"
            || (File.Exists(SoundServer.Daemon) && File.Exists(SoundServer.Control)));
}
