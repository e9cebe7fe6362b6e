using System.Runtime.CompilerServices;

namespace Groundworks.Tests.Storage;

/// <summary>A fact that writes to a full disk through the device that always is one, where the machine has it.</summary>
public sealed class DeviceFullFactAttribute : FactAttribute
{
    public const string FullDevice = "/dev/full";

    public DeviceFullFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        // Asked when the test is about to run, not when it is found.
        Skip = $"needs {FullDevice}";
        SkipType = typeof(DeviceFullFactAttribute);
        SkipUnless = nameof(Runs);
    }

    /// <summary>Whether the machine has what the test needs.</summary>
    public static bool Runs => File.Exists(FullDevice);
}
