using System.Diagnostics;
using System.Globalization;
using Groundworks.Startup;

namespace Groundworks.Monkey;

/// <summary>
/// <c>monkey --soak --seeds A-B</c>: random play of every seed of the range on each start, each seed and
/// start in a process of its own (the engine plays one game a process), so that they run side by side,
/// at most <c>--parallel</c> at once. Prints one table, a row a start and one for all, then every fault
/// with its seed, start and cut-down script; a line of progress now and then goes to the errors.
/// </summary>
internal static class MonkeySoak
{
    // A seed's minutes and the cutting down of its faults take a minute or two; past this it has hung.
    static readonly TimeSpan GiveUp = TimeSpan.FromMinutes(15);

    public static int Run(TextWriter output, TextWriter errors, double minutes, SeedRange seeds, int[] starts, int parallel)
    {
        var runs = (from seed in seeds.All from start in starts select (Start: start, Seed: seed)).ToArray();
        var played = new MonkeyFigures[runs.Length];
        var clock = Stopwatch.StartNew();
        int done = 0, faults = 0, every = Math.Max(1, runs.Length / 20);
        Parallel.For(0, runs.Length, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
        {
            played[i] = PlayInItsOwnProcess(runs[i].Start, runs[i].Seed, minutes);
            int found = Interlocked.Add(ref faults, played[i].Faults.Count);
            int n = Interlocked.Increment(ref done);
            if (n % every != 0 && n != runs.Length) return;
            lock (errors) errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: {n} of {runs.Length} played, {found} faults, {clock.Elapsed.TotalMinutes:0.0} min"));
        });

        string each = minutes.ToString(CultureInfo.InvariantCulture);
        output.WriteLine($"Soak of random play: seeds {seeds}, {each} game minutes each on each start, {parallel} at a time");
        output.WriteLine("| start | seeds | game time | game clock ran | steps | games | faults | seeds with a fault | wall clock |");
        output.WriteLine("|---|---|---|---|---|---|---|---|---|");
        var names = starts.Select(RandomPlay.StartName).ToArray();
        foreach (string name in names)
        {
            var ofStart = played.Where(f => f.Start == name).ToArray();
            Row(output, name, ofStart.Length, ofStart, TimeSpan.FromTicks(ofStart.Sum(f => f.WallClock.Ticks)));
        }
        Row(output, "all", seeds.Count, played, clock.Elapsed);
        output.WriteLine();
        output.WriteLine("A start's wall clock is its processes' added up; all's is the soak's own, from first start to last end.");

        // By start, then seed: the order of the table, whatever order the processes ended in.
        var all = played.SelectMany(f => f.Faults).OrderBy(f => Array.IndexOf(names, f.Start)).ThenBy(f => f.Seed).ToList();
        foreach (var fault in all) fault.WriteTo(output);
        return all.Count == 0 ? 0 : GameCommandLine.Failed;
    }

    static void Row(TextWriter output, string start, int seeds, IReadOnlyCollection<MonkeyFigures> figures, TimeSpan wallClock)
    {
        int withFault = figures.Count(f => f.Faults.Count > 0);
        double gameMinutes = figures.Sum(f => f.GameSeconds) / 60, clockMinutes = figures.Sum(f => f.ClockSeconds) / 60;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {start} | {seeds} | {gameMinutes:0} min | {clockMinutes:0} min | {figures.Sum(f => f.Steps)} | {figures.Sum(f => f.Games)} | {figures.Sum(f => f.Faults.Count)} | {withFault} | {wallClock.TotalMinutes:0.0} min |"));
    }

    /// <summary>
    /// One seed of one start played by this program started again (<c>monkey --json</c>), timed from start
    /// to end; a process that fails or hangs is a fault of its own, with the command that plays it again.
    /// </summary>
    static MonkeyFigures PlayInItsOwnProcess(int start, int seed, double minutes)
    {
        string[] args = ["monkey", "--json", "--seed", $"{seed}", "--level", $"{start}", "--minutes", minutes.ToString(CultureInfo.InvariantCulture)];
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(ThisProgram.With(args))!;
        var printed = process.StandardOutput.ReadToEndAsync();
        var complaints = process.StandardError.ReadToEndAsync();
        bool ended = process.WaitForExit(GiveUp);
        if (!ended)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        var figures = printed.Result.Split('\n').Select(MonkeyFiguresJson.Read).FirstOrDefault(f => f is not null);
        if (ended && figures is not null)
        {
            figures.WallClock = clock.Elapsed;
            return figures;
        }

        var failed = new MonkeyFigures { Start = RandomPlay.StartName(start), WallClock = clock.Elapsed };
        string what = ended
            ? $"its process ended with code {process.ExitCode} and no figures: {complaints.Result.Trim().Split('\n')[^1]}"
            : $"its process was still playing after {GiveUp.TotalMinutes:0} minutes";
        string script = $"# Plays it again: monkey --seed {seed} --level {start} --minutes {args[^1]}\n";
        failed.Faults.Add(new MonkeyFault(what, what, failed.Start, seed, script, 0));
        return failed;
    }
}
