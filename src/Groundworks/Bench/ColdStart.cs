using System.Diagnostics;
using Groundworks.Startup;

namespace Groundworks.Bench;

/// <summary>
/// This program started afresh, in a process of its own on a new data directory, as a player meets
/// it: nothing compiled by an earlier run in the same process, nothing read before. It is timed
/// from its start to lines of a log, and its log is handed back once it ends.
/// </summary>
internal static class ColdStart
{
    /// <summary>Stands in an argument for the start's fresh data directory.</summary>
    public const string Data = "{data}";

    static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(60);

    /// <summary>What a start showed: the seconds to each timed line (null for one that never came) and to its end, its exit code and every line of its log.</summary>
    public sealed record Result(double?[] Seconds, double EndSeconds, int ExitCode, string[] Log, string Errors);

    /// <summary>Which program the starts are of, for the report.</summary>
    public static string Program => ThisProgram.ThroughHost ? "`dotnet Groundworks.dll`, compiled as it runs" : "the installed program";

    /// <summary>
    /// Starts the program with <paramref name="args"/> ("{data}" in an argument is a fresh directory
    /// for its data), times it to the first line of the log <paramref name="logName"/>
    /// in that directory that contains each of <paramref name="timedLines"/>, and waits for it to end.
    /// </summary>
    public static Result Run(IEnumerable<string> args, string logName, params string[] timedLines)
    {
        var data = Directory.CreateTempSubdirectory("groundworks-cold-");
        try
        {
            var start = ThisProgram.With(args.Select(a => a.Replace(Data, data.FullName, StringComparison.Ordinal)));
            string log = Path.Combine(data.FullName, logName);
            var clock = Stopwatch.StartNew();
            using var program = Process.Start(start)!;
            _ = program.StandardOutput.ReadToEndAsync();
            var errors = program.StandardError.ReadToEndAsync();
            var seconds = new double?[timedLines.Length];
            while (clock.Elapsed < GiveUp && Array.IndexOf(seconds, null) >= 0)
            {
                bool ended = program.HasExited;
                string text = Read(log);
                for (int i = 0; i < timedLines.Length; i++)
                    if (seconds[i] is null && text.Contains(timedLines[i], StringComparison.Ordinal)) seconds[i] = clock.Elapsed.TotalSeconds;
                if (ended) break;
                Thread.Sleep(1);
            }
            if (!program.WaitForExit(GiveUp)) program.Kill(entireProcessTree: true);
            program.WaitForExit();
            double end = clock.Elapsed.TotalSeconds;
            return new Result(seconds, end, program.ExitCode, File.Exists(log) ? File.ReadAllLines(log) : [], errors.Result.Trim());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static string Read(string log)
    {
        try
        {
            using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(file).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }
}
