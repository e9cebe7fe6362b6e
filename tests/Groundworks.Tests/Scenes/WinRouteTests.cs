using Groundworks.Engine.Audio;
using Groundworks.Tests.Audio;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// Every way a level can be won, played with the player's own inputs, ends through the one win
/// routine exactly once: one completion reported, one interstitial asked for, one jingle. The
/// hand-over of levels 5 and 8 to the demolition crane wins nothing on its own.
/// </summary>
public sealed class WinRouteTests : ScenarioTest
{
    // Put back to silence when the scenario is disposed.
    readonly RecordingAudioBackend device = new();

    public WinRouteTests() => AudioSystem.Instance.UseBackend(device);

    public static TheoryData<string> Routes => new()
    {
        "level1.gw",
        "level2-dig.gw|level2-drive.gw",
        "level3.gw",
        "level4.gw",
        "loader5.gw",
        "level5-walls.gw",
        "level6.gw",
        "level7.gw",
        "loader8.gw",
        "level8-walls.gw",
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_won_level_runs_the_win_routine_once(string scripts)
    {
        string played = string.Concat(scripts.Split('|').Select(Script));
        var run = Run(played + "\nwait 2\nlog\n", null).Succeeded();

        var events = EventLines();
        Assert.Single(events, l => l.Contains("LevelCompleted"));
        Assert.Single(events, l => l.Contains("\"Level Completed\""));
        Assert.DoesNotContain(events, l => l.Contains("LevelFailed"));
        Assert.Single(LogLines(run), l => l == "Interstitial in 0.5 s");
        Assert.Equal(1, device.Voices.Values.Where(v => v.Clip == AudioClip.LevelComplete).Sum(v => v.Plays));
    }

    /// <summary>Levels 5 and 8: the truck's arrival hands the level to the crane, and nothing is reported won until the last wall falls.</summary>
    [Fact]
    public void The_hand_over_to_the_demolition_crane_is_not_a_win()
    {
        string script = Script("level5-walls.gw");
        string toTheCrane = script[..script.IndexOf("press \"Ball Right\"", StringComparison.Ordinal)];
        var run = Run(toTheCrane + "wait 2\nlog\n", null).Succeeded();

        Assert.DoesNotContain(EventLines(), l => l.Contains("LevelCompleted") || l.Contains("Level Completed"));
        Assert.DoesNotContain(LogLines(run), l => l == "Interstitial in 0.5 s");
        Assert.DoesNotContain(device.Voices.Values, v => v.Clip == AudioClip.LevelComplete);
    }

    static List<string> LogLines(Scripting.RunResult run) =>
        run.Reports("log").SelectMany(r => r.GetProperty("log").EnumerateArray()).Select(l => l.GetString()!).ToList();
}
