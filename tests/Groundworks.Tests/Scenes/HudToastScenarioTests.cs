using System.Text.Json;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// The HUD's message under the goal arrow: at each hand-over to a drive it says where to go and goes
/// after a few seconds; while the hopper pours it says what is happening, its bar filling with the pour.
/// </summary>
public sealed class HudToastScenarioTests : ScenarioTest
{
    const string Plate = "Hud Toast";
    const string Message = "Hud Toast Text";

    static bool Showing(RunResult run, int nth) => Dump(run, Plate, nth).GetProperty("enabled").GetBoolean();

    public static TheoryData<string, string> HandOvers => new()
    {
        { Script("level2-dig.gw"), "Drive the sand to the hopper — follow the arrow" },
        {
            """
            pref set Level int 5
            pref set levelConditions int 5
            scene 2_GamePlay
            click GamePlayScript.btnOk
            frames 71
            click "Drive To Walls"
            """,
            "Drive to the walls — follow the arrow"
        },
    };

    [Theory]
    [MemberData(nameof(HandOvers))]
    public void A_hand_over_to_a_drive_says_where_to_go_for_a_few_seconds(string handOver, string says)
    {
        var run = Run(handOver + $"\ndump \"{Plate}\"\ndump \"{Message}\"\nwait 3\ndump \"{Plate}\"\nwait 1.5\ndump \"{Plate}\"\n", null).Succeeded();

        Assert.True(Showing(run, 0));
        Assert.Equal(says, Text(Dump(run, Message)));
        Assert.True(Showing(run, 1));
        Assert.False(Showing(run, 2));
    }

    [Fact]
    public void The_hopper_s_pour_shows_its_progress_and_says_when_the_hopper_is_empty()
    {
        var run = Run(Script("level2-dig.gw") + Script("level2-pour.gw"), null).Succeeded();

        // The hand-over's message, gone by the time the truck is at the hopper.
        Assert.True(Showing(run, 0));
        Assert.False(Showing(run, 1));

        // Halfway through the 18 s pour the bar, 3.4 wide, is half full: its left end stays on the track's.
        Assert.True(Showing(run, 2));
        Assert.Equal("Emptying the hopper…", Text(Dump(run, Message, 1)));
        Assert.Equal(-0.85f, X(Dump(run, "Hud Toast Bar", 0)), 0.05f);
        Assert.True(Dump(run, "Hud Toast Bar", 0).GetProperty("enabled").GetBoolean());

        // The pour done: the message says so, with no bar, until the level-complete panel comes in.
        Assert.True(Showing(run, 3));
        Assert.Equal("Done: the hopper is empty", Text(Dump(run, Message, 2)));
        Assert.False(Dump(run, "Hud Toast Bar", 1).GetProperty("enabled").GetBoolean());
        Assert.Equal(0f, Y(Dump(run, "LevelComplete")));
    }

    static float X(JsonElement dump) => dump.GetProperty("localPosition")[0].GetSingle();
}
