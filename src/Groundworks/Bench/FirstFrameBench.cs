using System.Diagnostics;
using Groundworks.Startup;

namespace Groundworks.Bench;

/// <summary>
/// From starting the program to its first drawn menu frame, as a player meets it: this program run
/// afresh in a window on a new data directory, timed until its log names the first frame.
/// </summary>
internal static class FirstFrameBench
{
    const string FirstFrameLine = "start-up: first frame";
    static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(20);

    /// <summary>Which program the starts are of, for the report.</summary>
    public static string Program => ThisProgram.ThroughHost ? "`dotnet Groundworks.dll`, compiled as it runs" : "the installed program";

    /// <summary>Seconds of each of <paramref name="runs"/> starts, or null with why none could be timed.</summary>
    public static double[]? Seconds(int runs, out string? skipped)
    {
        skipped = null;
        var times = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            double? seconds = OneStart(out skipped);
            if (seconds is null) return null;
            times.Add(seconds.Value);
        }
        return times.ToArray();
    }

    static double? OneStart(out string? skipped)
    {
        skipped = null;
        var data = Directory.CreateTempSubdirectory("groundworks-start-");
        try
        {
            // Closes itself right after its first frames.
            var start = ThisProgram.With(["--data-dir", data.FullName, "--screenshot", Path.Combine(data.FullName, "first.png"), "--screenshot-after", "0.2"]);
            string log = Path.Combine(data.FullName, GameStartup.LogFileName);

            var clock = Stopwatch.StartNew();
            using var program = Process.Start(start)!;
            program.StandardOutput.ReadToEndAsync();
            var errors = program.StandardError.ReadToEndAsync();
            double? seconds = null;
            while (clock.Elapsed < GiveUp)
            {
                if (HasFirstFrame(log))
                {
                    seconds = clock.Elapsed.TotalSeconds;
                    break;
                }
                if (program.HasExited) break;
                Thread.Sleep(1);
            }
            if (!program.WaitForExit(GiveUp)) program.Kill();
            if (seconds is null) skipped = "the program showed no frame: " + errors.Result.Trim();
            return seconds;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static bool HasFirstFrame(string log)
    {
        try
        {
            using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(file).ReadToEnd().Contains(FirstFrameLine, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
