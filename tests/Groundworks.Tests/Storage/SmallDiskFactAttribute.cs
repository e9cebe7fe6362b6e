using System.Runtime.CompilerServices;

namespace Groundworks.Tests.Storage;

/// <summary>A fact that needs a small disk of its own to fill (see <see cref="SmallDisk"/>).</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        // Asked when the test is about to run, not when it is found.
        Skip = "needs a small disk of its own to mount (SmallDisk.WhyNot says what is missing)";
        SkipType = typeof(SmallDiskFactAttribute);
        SkipUnless = nameof(Runs);
    }

    /// <summary>Whether the machine has what the test needs.</summary>
    public static bool Runs => SmallDisk.WhyNot is null;
}
