using System.Diagnostics;

namespace Groundworks.Startup;

/// <summary>This very program started again as a process of its own: the installed one, or the build folder's through the dotnet host.</summary>
internal static class ThisProgram
{
    /// <summary>Run through the dotnet host, as from a build folder; else this is the installed program, compiled ahead.</summary>
    public static bool ThroughHost => Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet";

    /// <summary>How to start it with <paramref name="args"/>, its output and errors read by the caller.</summary>
    public static ProcessStartInfo With(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // Run through the dotnet host, the program's own file goes first.
        if (ThroughHost) start.ArgumentList.Add(typeof(ThisProgram).Assembly.Location);
        foreach (var word in args) start.ArgumentList.Add(word);
        return start;
    }
}
