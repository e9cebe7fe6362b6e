using System.Numerics;
using Groundworks.Engine;
using Groundworks.Monkey;
using Groundworks.Tests.UI;

namespace Groundworks.Tests.Monkey;

/// <summary>The one finger of random play: it acts on a button only as a finger on the screen could.</summary>
public sealed class RandomInputTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finger_lifted_over_a_panel_that_came_to_cover_its_button_clicks_nothing(bool covered)
    {
        var canvas = Layer.Canvas();
        var (button, _) = Layer.Button(canvas, Vector2.Zero, "Held");
        var cover = Layer.Panel(canvas, Vector2.Zero, new Vector2(6f, 4f));
        cover.SetActive(false);
        GameLoop.Step(1f / 60f);
        var input = new RandomInput(new Random(5));
        var lifts = new List<string>();

        for (int held = 0; held < 20; held++)
        {
            cover.SetActive(false);
            Assert.Equal("press Held", NextOf(input, "press Held"));
            // The runner holds it, as a finger would.
            button.Press();
            cover.SetActive(covered);
            string lift = NextOf(input, "click Held", "release Held");
            button.Release(click: lift.StartsWith("click", StringComparison.Ordinal));
            lifts.Add(lift);
        }

        if (covered) Assert.All(lifts, lift => Assert.Equal("release Held", lift));
        else Assert.Contains("click Held", lifts);
    }

    /// <summary>The first of <paramref name="wanted"/> the input writes, the other lines let by.</summary>
    static string NextOf(RandomInput input, params string[] wanted)
    {
        for (int i = 0; i < 10_000; i++)
        {
            string line = input.Next();
            if (wanted.Contains(line)) return line;
        }
        throw new InvalidOperationException($"random play wrote none of {string.Join(", ", wanted)}");
    }
}
