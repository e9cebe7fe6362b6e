using System.Runtime.CompilerServices;

namespace Groundworks.Tests.Storage;

/// <summary>A fact that holds a lock from another process with the flock tool, where the machine has it.</summary>
public sealed class FlockFactAttribute : FactAttribute
{
    public const string Tool = "/usr/bin/flock";

    public FlockFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        // Asked when the test is about to run, not when it is found.
        Skip = $"needs {Tool}";
        SkipType = typeof(FlockFactAttribute);
        SkipUnless = nameof(Runs);
    }

    /// <summary>Whether the machine has what the test needs.</summary>
    public static bool Runs => File.Exists(Tool);
}
