using Groundworks.Desktop;
using Groundworks.Engine;

namespace Groundworks.Tests.Desktop;

/// <summary>An uncapped frame is drawn before its step only when what it shows has been stepped: a scene just loaded never shows unstarted.</summary>
public sealed class FrameOverlapTests : EngineTest
{
    sealed class Started : Behaviour
    {
        public bool HasStarted;

        protected override void Start() => HasStarted = true;
    }

    static Started? latest;

    public FrameOverlapTests()
    {
        foreach (var name in new[] { "First", "Second" })
            SceneManager.Register(new SceneDefinition(name, _ => latest = new SceneObject("Thing").Add(new Started())));
    }

    static void Step(FrameOverlap overlap)
    {
        overlap.BeforeStep();
        GameLoop.Step(GameTime.FixedDeltaTime);
        overlap.AfterStep();
    }

    [Fact]
    public void A_frame_is_drawn_first_only_once_its_scene_has_been_stepped()
    {
        var overlap = new FrameOverlap();
        Assert.False(overlap.MayDrawFirst);

        SceneManager.LoadImmediately("First");
        Assert.False(overlap.MayDrawFirst);
        Step(overlap);
        Assert.True(latest!.HasStarted);
        Assert.True(overlap.MayDrawFirst);

        // Loaded between frames, as the bench and a script's scene command load.
        SceneManager.LoadImmediately("Second");
        Assert.False(overlap.MayDrawFirst);
        Step(overlap);
        Assert.True(overlap.MayDrawFirst);

        // Loaded at the end of a step, as a button's load does: the next frame steps the new scene before it is drawn.
        SceneManager.LoadScene("First");
        Step(overlap);
        Assert.False(latest.HasStarted);
        Assert.False(overlap.MayDrawFirst);
        Step(overlap);
        Assert.True(latest.HasStarted);
        Assert.True(overlap.MayDrawFirst);
    }
}
