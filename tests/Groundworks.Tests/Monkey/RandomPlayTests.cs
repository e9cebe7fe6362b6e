using System.Numerics;
using Groundworks.Engine;
using Groundworks.Game.Play;
using Groundworks.Monkey;
using Groundworks.Startup;

namespace Groundworks.Tests.Monkey;

/// <summary>
/// Random play of the real game, headless: a short stretch of every level and of the menus, and the
/// faults it must find, each with a script that plays it again through the command line.
/// </summary>
public sealed class RandomPlayTests : IDisposable
{
    public static TheoryData<int> Starts => new(Enumerable.Range(RandomPlay.Menus, LevelTable.Count + 1));

    [Theory]
    [MemberData(nameof(Starts))]
    public void Every_level_and_the_menus_take_random_play_without_a_fault(int start)
    {
        var figures = RandomPlay.Play(start, seed: 1, gameSeconds: 40);

        Assert.True(figures.Faults.Count == 0, string.Join("\n", figures.Faults.Select(f => $"{f.What}\n{f.Script}")));
        Assert.True(figures.ControlPresses > 0 && figures.KeyPresses > 0 && figures.PadMoves > 0);
        Assert.True(figures.GameSeconds >= 40);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var first = RandomPlay.Play(2, seed: 9, gameSeconds: 20);
        var again = RandomPlay.Play(2, seed: 9, gameSeconds: 20);
        var other = RandomPlay.Play(2, seed: 10, gameSeconds: 20);

        static object Figures(MonkeyFigures f) => (f.Steps, f.ControlPresses, f.KeyPresses, f.PadMoves, f.Frames, f.ClockSeconds);
        Assert.Equal(Figures(first), Figures(again));
        Assert.NotEqual(Figures(first), Figures(other));
    }

    [Theory]
    [InlineData("pause-as-offer-closes.gw")]
    [InlineData("release-after-scene-left.gw")]
    [InlineData("pause-while-leaving.gw")]
    public void Faults_random_play_found_stay_mended(string name)
    {
        string script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scenarios", name));

        Assert.Equal((0, ""), Played(script));
    }

    [Theory]
    [InlineData("throws", "planted fault", 20)]
    [InlineData("not a number", "has a position, rotation or scale that is not a number", 0)]
    public void A_fault_is_found_and_its_script_plays_it_again(string plant, string found, int shrinkTries)
    {
        // A pause stops the machines with the pause shade just shown: the planted fault shows when random play first pauses.
        bool Pausing() => SceneObject.Find("PauseShade") is { ActiveSelf: true };
        void Plant()
        {
            if (!Pausing()) return;
            if (plant == "throws") throw new InvalidOperationException("planted fault");
            SceneObject.Find("Timer")!.Transform.LocalPosition = new Vector3(float.NaN, 0f, 0f);
        }
        MachineStops.Excavator = Plant;

        var faults = RandomPlay.Play(1, seed: 1, gameSeconds: 120, shrinkTries).Faults;
        Assert.NotEmpty(faults);
        foreach (var fault in faults)
        {
            Assert.Contains(found, fault.What);
            if (shrinkTries > 0)
            {
                // Cut down to what the fault needs, a fraction of what was played.
                int steps = fault.Script.Split('\n').Count(l => l.Length > 0 && !l.StartsWith('#') && !l.StartsWith("pref ") && !l.StartsWith("seed ") && !l.StartsWith("ads ") && !l.StartsWith("scene "));
                Assert.True(steps < fault.PlayedLines / 2, $"{steps} steps of {fault.PlayedLines} played:\n{fault.Script}");
            }
            // The same error, on the script's last line.
            int lines = fault.Script.TrimEnd('\n').Split('\n').Length;
            string replayed = Replayed(fault.Script);
            Assert.Contains($"line {lines} (", replayed);
            Assert.Contains(fault.Error, replayed);
        }
    }

    /// <summary>The one error a script prints when played headless through the command line on a fresh data directory.</summary>
    static string Replayed(string script)
    {
        var (code, errors) = Played(script);
        Assert.Equal(GameCommandLine.Failed, code);
        return Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>The exit code and the error lines of a script played as the program plays one.</summary>
    static (int Code, string Errors) Played(string script)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"gw-replay-{Guid.NewGuid():N}");
        string file = folder + ".gw";
        File.WriteAllText(file, script);
        try
        {
            var output = new StringWriter();
            int code = GameCommandLine.Run(["--headless", "--data-dir", folder, "--script", file], TextReader.Null, output, new StringWriter());
            return (code, string.Join('\n', output.ToString().Split('\n').Where(l => l.StartsWith("{\"error\"", StringComparison.Ordinal))));
        }
        finally
        {
            File.Delete(file);
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    public void Dispose()
    {
        MachineStops.Excavator = MachineStops.StopExcavator;
        GamePlayScript.Random = new Random();
        Game.Frontend.Effects.BlinkEffect.Random = new Random();
    }
}
