using System.Text;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Frontend;
using Groundworks.Game.Play;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>A won level's moment: the earned stars fill one by one as the panel lands, each throwing sparks that then go, and the panel's buttons answer at once.</summary>
public sealed class WinMomentScenarioTests : ScenarioTest
{
    /// <summary>Every sample, a tenth of a second apart from the drive's end.</summary>
    const int Samples = 40;

    const string Star = ObjectNames.LevelComplete + " Star";

    /// <summary>Level 1 driven to its three-star win, then the stars and the first one's sparks looked at every tenth of a second.</summary>
    static string Sampled()
    {
        var script = new StringBuilder(Script("level1.gw")[..Script("level1.gw").IndexOf("release Gas", StringComparison.Ordinal)]);
        script.Append("release Gas\n");
        for (int i = 0; i < Samples; i++)
        {
            for (int s = 1; s <= LevelStars.Most; s++) script.Append($"dump \"{Star}{s}\"\n");
            script.Append($"dump \"{Star}1 Spark\"\nframes 6\n");
        }
        return script.ToString();
    }

    static float Scale(RunResult run, int star, int sample) => Dump(run, Star + star, sample).GetProperty("localScale")[0].GetSingle();

    [Fact]
    public void The_earned_stars_fill_one_after_another_each_with_a_burst_of_sparks_that_goes()
    {
        var run = Run(Sampled(), null).Succeeded();

        // Each star is counted earned from the start, but shows only once it has popped in, after the one before it.
        int[] landed = new int[LevelStars.Most];
        for (int star = 1; star <= LevelStars.Most; star++)
        {
            Assert.True(Dump(run, Star + star, 0).GetProperty("filled").GetBoolean());
            Assert.Equal(0f, Scale(run, star, 0));
            landed[star - 1] = Enumerable.Range(0, Samples).First(i => Scale(run, star, i) >= 0.999f);
            Assert.Equal(1f, Scale(run, star, Samples - 1), 3);
        }
        Assert.True(landed[0] < landed[1] && landed[1] < landed[2], $"the stars landed at samples {string.Join(", ", landed)}");
        // A pop overshoots a little before it settles, as a sprung thing does.
        Assert.Contains(Enumerable.Range(0, Samples), i => Scale(run, 2, i) > 1.01f);

        // The first star's sparks fly once it lands, and are gone again before the last star is in.
        var sparks = Enumerable.Range(0, Samples).Select(i => Shown(run, Star + "1 Spark", i)).ToArray();
        Assert.False(sparks[0]);
        Assert.Contains(true, sparks[landed[0]..landed[2]]);
        Assert.False(sparks[^1]);
    }

    [Fact]
    public void The_win_panel_s_buttons_answer_while_its_stars_are_still_filling()
    {
        var run = Run(Script("level1.gw")[..Script("level1.gw").IndexOf("release Gas", StringComparison.Ordinal)]
            + $"release Gas\nwait {StarRow.FirstDelay:0.00}\ndump \"{Star}3\"\nclick GamePlayScript.btnReplay\nwait 1\ndump {ObjectNames.LevelComplete}\n", null).Succeeded();

        Assert.True(Scale(run, 3, 0) < 1f, "the last star was already in");
        // The level started again: its win panel is parked off the screen once more.
        Assert.Equal(Groundworks.Game.Scenes.GamePlay.Panels.Parked, Y(Dump(run, ObjectNames.LevelComplete)));
    }
}
