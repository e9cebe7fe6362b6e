/*
 * Declares the options of the random play command and chooses between its two ways of running. The
 * action built in Create checks what was typed, and the first bad value writes one message to the
 * errors and returns CannotStart before any game begins. What passes goes to Run, which plays the
 * starts one after another in this process, or to MonkeySoak.Run, which starts this same command
 * again with --json for each seed and start. A change to --json, --seed, --level or --minutes must
 * therefore also be made in the arguments the soak writes.
 */
using System.CommandLine;
using System.Globalization;

namespace Groundworks.Monkey;

/// <summary>
/// <c>monkey --minutes N --seed S [--level L]</c>: random play headless for N minutes of game time on
/// each level (or the one asked for) and the menus; prints the figures and every fault with its
/// script; exits 1 when it found one. <c>--soak --seeds A-B</c> plays every seed of the range so, many
/// side by side (<see cref="MonkeySoak"/>).
/// </summary>
public static class MonkeyCommand
{
    /// <summary>Replays spent cutting each fault's script down: a minute or two at most.</summary>
    const int ShrinkTries = 80;

    public static Command Create(TextWriter output, TextWriter errors)
    {
        // Taken as text, not as a number, so that the action can parse it the same way under any
        // culture and word its own message.
        var minutes = new Option<string>("--minutes") { Description = "Minutes of game time on each level and the menus.", HelpName = "N", DefaultValueFactory = _ => "1" };
        var seed = new Option<int>("--seed") { Description = "The seed: the same seed plays the same input.", HelpName = "S", DefaultValueFactory = _ => 1 };
        var level = new Option<int?>("--level") { Description = $"Play only level L (1 to {Game.Play.LevelTable.Count}; 0 is the menus).", HelpName = "L" };
        var soak = new Option<bool>("--soak") { Description = "Play every seed of --seeds, each seed and level in a process of its own, --parallel at a time, and print one table." };
        var seeds = new Option<string>("--seeds") { Description = "The seeds a soak plays, first to last.", HelpName = "A-B", DefaultValueFactory = _ => "1-200" };
        var parallel = new Option<int>("--parallel") { Description = "How many games a soak plays at once.", HelpName = "N", DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2) };
        var json = new Option<bool>("--json") { Description = "Print each level's figures and faults as one JSON line instead of the table (what a soak reads back)." };
        var monkey = new Command("monkey", "Play every level and the menus with random input, headless, and report any fault with the script that replays it.") { minutes, seed, level, soak, seeds, parallel, json };
        monkey.SetAction(parsed =>
        {
            string text = parsed.GetValue(minutes)!;
            // Written as !(n > 0) because NaN fails every comparison: n <= 0 would let it through.
            // Infinity falls to the upper limit of 1440 minutes. Invariant parsing takes 1.5 and
            // refuses 1,5.
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double n) || !(n > 0) || n > 24 * 60)
            {
                errors.WriteLine($"--minutes needs a number of minutes above 0 and at most a day, not '{text}'.");
                return Startup.GameCommandLine.CannotStart;
            }
            // Null means the option was left out, which is different from 0, the menus.
            int? only = parsed.GetValue(level);
            if (only is { } l && (l < RandomPlay.Menus || l > Game.Play.LevelTable.Count))
            {
                errors.WriteLine($"--level needs a level from 1 to {Game.Play.LevelTable.Count}, or 0 for the menus, not '{l}'.");
                return Startup.GameCommandLine.CannotStart;
            }
            // One more than the number of levels, as the menus come first: 10 levels give the
            // starts 0 to 10, eleven in all.
            var starts = only is { } o ? [o] : Enumerable.Range(RandomPlay.Menus, Game.Play.LevelTable.Count + 1).ToArray();
            if (!parsed.GetValue(soak))
            {
                // Implicit is true when the value is only the default, so this refuses the options
                // when they were typed, even with their default values.
                if (parsed.GetResult(seeds) is { Implicit: false } || parsed.GetResult(parallel) is { Implicit: false })
                {
                    errors.WriteLine("--seeds and --parallel are for a soak: add --soak.");
                    return Startup.GameCommandLine.CannotStart;
                }
                return Run(output, n, parsed.GetValue(seed), starts, parsed.GetValue(json));
            }
            // --seed has a default, so only its result tells whether it was typed; --json is a
            // plain switch and its value is enough.
            if (parsed.GetResult(seed) is { Implicit: false } || parsed.GetValue(json))
            {
                errors.WriteLine("A soak plays --seeds and prints its table: leave out --seed and --json.");
                return Startup.GameCommandLine.CannotStart;
            }
            string range = parsed.GetValue(seeds)!;
            if (SeedRange.Parse(range) is not { } played)
            {
                errors.WriteLine($"--seeds needs a seed or a range of them, first to last, like 1-200 (at most {SeedRange.MostSeeds} seeds), not '{range}'.");
                return Startup.GameCommandLine.CannotStart;
            }
            int atOnce = parsed.GetValue(parallel);
            if (atOnce < 1 || atOnce > 256)
            {
                errors.WriteLine($"--parallel needs a number of games from 1 to 256, not '{atOnce}'.");
                return Startup.GameCommandLine.CannotStart;
            }
            return MonkeySoak.Run(output, errors, n, played, starts, atOnce);
        });
        return monkey;
    }

    /// <summary>
    /// Plays each start in turn with the same seed. Faults are gathered until the loop is over so
    /// that their scripts don't break up the table.
    /// </summary>
    static int Run(TextWriter output, double minutes, int seed, int[] starts, bool json)
    {
        if (!json)
        {
            output.WriteLine($"Random play, seed {seed}, {minutes.ToString(CultureInfo.InvariantCulture)} game minutes each");
            output.WriteLine("| start | game time | game clock ran | steps | controls pressed | keys | pad | games | faults | wall clock |");
            output.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        }
        var faults = new List<MonkeyFault>();
        foreach (int start in starts)
        {
            // Play takes seconds: 1.5 minutes become 90.
            var f = RandomPlay.Play(start, seed, minutes * 60, ShrinkTries);
            output.WriteLine(json ? MonkeyFiguresJson.Line(f) : string.Create(CultureInfo.InvariantCulture,
                $"| {f.Start} | {f.GameSeconds:0} s | {f.ClockSeconds:0} s | {f.Steps} | {f.ControlPresses} | {f.KeyPresses} | {f.PadMoves} | {f.Games} | {f.Faults.Count} | {f.WallClock.TotalSeconds:0.0} s |"));
            // Shows each row as soon as its start is played, even when the output is buffered,
            // since the next start may take long.
            output.Flush();
            faults.AddRange(f.Faults);
        }
        // With --json each line already carries its own faults, and plain script text would only
        // mix with the lines a reader parses.
        if (!json) foreach (var fault in faults) fault.WriteTo(output);
        return faults.Count == 0 ? 0 : Startup.GameCommandLine.Failed;
    }
}
