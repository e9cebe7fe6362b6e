/*
 * Checks when a scene change takes effect, what outlives it and how an unknown scene is answered.
 * RegisterScenes supplies two scenes with one probe each, and GameLoop.Step then carries the
 * requested loads out. The probes write to one journal, which shows whose objects were destroyed.
 */
using Groundworks.Engine;

namespace Groundworks.Tests.Core;

public sealed class SceneLoadingTests : EngineTest
{
    const float Frame = 1f / 60f;
    readonly List<string> journal = new();

    void RegisterScenes()
    {
        // Registration order sets the build index: First is 0 and Second is 1, which the tests
        // load by number.
        SceneManager.Register(new SceneDefinition("First", _ => new SceneObject("InFirst").Add(new Probe(journal, "first"))));
        SceneManager.Register(new SceneDefinition("Second", _ => new SceneObject("InSecond").Add(new Probe(journal, "second"))));
    }

    [Fact]
    public void A_load_at_once_happens_at_the_end_of_the_frame_and_a_background_load_on_a_later_frame()
    {
        RegisterScenes();
        SceneManager.LoadImmediately("First");
        Assert.Equal(0, SceneManager.ActiveScene.BuildIndex);

        SceneManager.LoadScene(1);
        Assert.Equal("First", SceneManager.ActiveScene.Name);
        GameLoop.Step(Frame);
        Assert.Equal("Second", SceneManager.ActiveScene.Name);
        Assert.Null(SceneObject.Find("InFirst"));
        Assert.Contains("first.OnDestroy", journal);

        // Asking for the load changes nothing yet; the scene and IsDone both turn over during the
        // next step.
        var load = SceneManager.LoadSceneAsync("First")!;
        Assert.False(load.IsDone);
        Assert.Equal("Second", SceneManager.ActiveScene.Name);
        GameLoop.Step(Frame);
        Assert.True(load.IsDone);
        Assert.Equal("First", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Persistent_objects_survive_loads_and_keep_running()
    {
        RegisterScenes();
        SceneManager.LoadImmediately("First");
        var keeper = new SceneObject("Keeper");
        var probe = keeper.Add(new Probe(journal, "keeper"));
        SceneObject.DontDestroyOnLoad(keeper);

        SceneManager.LoadScene("Second");
        GameLoop.Step(Frame);
        GameLoop.Step(Frame);

        Assert.Same(keeper, SceneObject.Find("Keeper"));
        Assert.DoesNotContain("keeper.OnDestroy", journal);
        // The first step updates the keeper before the load at its end and the second updates it
        // in the new scene, so the load costs it no frame.
        Assert.Equal(2, probe.Updates);
    }

    [Fact]
    public void Unknown_scenes_are_logged_not_thrown()
    {
        Log.Capture = true;
        Log.TakeRecent();
        RegisterScenes();
        SceneManager.LoadImmediately("First");

        SceneManager.LoadScene("Nowhere");
        SceneManager.LoadScene(7);
        // An unknown name gives no load object, so callers must allow for null.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        GameLoop.Step(Frame);

        Assert.Equal("First", SceneManager.ActiveScene.Name);
        var lines = Log.TakeRecent();
        Assert.Contains(lines, l => l.Contains("no scene called 'Nowhere'"));
        Assert.Contains(lines, l => l.Contains("no scene with build index 7"));
    }
}
