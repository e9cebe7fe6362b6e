using System.Runtime.CompilerServices;

namespace Groundworks.Tests.Storage;

/// <summary>A theory that needs named pipes and device links (see <see cref="UnusualFiles"/>).</summary>
public sealed class UnusualFileTheoryAttribute : TheoryAttribute
{
    public UnusualFileTheoryAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        // Asked when the test is about to run, not when it is found.
        Skip = "needs named pipes and device links (UnusualFiles.WhyNot says what is missing)";
        SkipType = typeof(UnusualFileTheoryAttribute);
        SkipUnless = nameof(Runs);
    }

    /// <summary>Whether the machine has what the test needs.</summary>
    public static bool Runs => UnusualFiles.WhyNot is null;
}
