/*
 * Steps tagScript through the frame loop and reads the X scale of five markers, tag1 to tag5, at
 * moments between the phases of their animation. The outcome hangs on the stored level and on
 * GameManager's tag and onetime flags, so the constructor renews both stores before each case. A
 * test then sets the level, builds the scene, sets tag and runs frames.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Objectives;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Objectives;

public sealed class TargetMarkerTests : EngineTest
{
    static void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++) GameLoop.Step(1f / 60f);
    }

    static SceneObject[] BuildMarkers()
    {
        new SceneObject("Markers").Add(new tagScript());
        // ToArray creates the objects once; a lazy query would build new ones at each enumeration,
        // and the assertions would check those instead.
        return Enumerable.Range(1, 5).Select(k =>
        {
            var marker = new SceneObject("tag" + k);
            marker.Transform.LocalScale = Vector3.Zero;
            return marker;
        }).ToArray();
    }

    public TargetMarkerTests()
    {
        Preferences.Use(PreferenceStore.InMemory());
        GameManager.ResetForNewRun();
    }

    [Fact]
    public void In_level_1_after_ok_the_markers_grow_stay_and_shrink_once_per_run()
    {
        Preferences.SetInt("levelConditions", 1);
        var markers = BuildMarkers();
        GameManager.Instance.tag = true;

        // The checks fall at 1.9, 4.1, 7.9 and 10.1 s, which is after 114, 246, 474 and 606
        // frames.
        Run(1.9f);
        Assert.All(markers, m => Assert.Equal(0f, m.Transform.LocalScale.X));
        Run(2.2f);
        Assert.All(markers, m => Assert.Equal(1f, m.Transform.LocalScale.X));
        Run(3.8f);
        Assert.All(markers, m => Assert.Equal(1f, m.Transform.LocalScale.X));
        Run(2.2f);
        Assert.All(markers, m => Assert.Equal(0f, m.Transform.LocalScale.X));
        Assert.False(GameManager.Instance.onetime);

        // Level 1 again in the same run: nothing more.
        GameLoop.Reset();
        // The run is not reset here, so onetime is still false and has to keep the new markers at
        // zero.
        markers = BuildMarkers();
        Run(5f);
        Assert.All(markers, m => Assert.Equal(0f, m.Transform.LocalScale.X));
    }

    /// <summary>
    /// Each row withholds one of the two conditions, and onetime must stay true so that the
    /// animation is still to come.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Nothing_happens_in_other_levels_or_before_ok(int level, bool confirmed)
    {
        Preferences.SetInt("levelConditions", level);
        var markers = BuildMarkers();
        GameManager.Instance.tag = confirmed;

        Run(5f);

        Assert.All(markers, m => Assert.Equal(0f, m.Transform.LocalScale.X));
        Assert.True(GameManager.Instance.onetime);
    }
}
