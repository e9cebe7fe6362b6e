using Groundworks.Tests.Startup;

namespace Groundworks.Tests.Audio;

/// <summary>
/// A window test that plays against a real sound server (<see cref="SoundServer"/>). Without the
/// server's programs it skips, unless <see cref="Requirement"/> is "required" (as CI sets it), where it runs and fails.
/// </summary>
public sealed class SoundServerFactAttribute : FactAttribute
{
    public const string Requirement = "GROUNDWORKS_SOUND_TESTS";

    public SoundServerFactAttribute()
    {
        bool required = Environment.GetEnvironmentVariable(Requirement) == "required";
        Skip = XvfbFactAttribute.WhyNot
            ?? (!required && !(File.Exists(SoundServer.Daemon) && File.Exists(SoundServer.Control))
                ? $"needs a sound server ({SoundServer.Daemon} and {SoundServer.Control}, Debian's pulseaudio and pulseaudio-utils)"
                : null);
    }
}
