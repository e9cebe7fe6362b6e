using System.Numerics;
using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Scripting;

namespace Groundworks.Tests.Scripting;

/// <summary>
/// Runs scripts in-process through the runner with the headless driver, on a catalog of two
/// scenes: "First" (the game's first scene, with a probe called "Greeter") and the fixture scene.
/// </summary>
public abstract class RunnerTest : EngineTest, IDisposable
{
    protected const string First = "First";

    protected RunnerTest()
    {
        Preferences.Use(PreferenceStore.InMemory());
        FirstBuilds = 0;
        SceneManager.Register(new SceneDefinition(First, _ =>
        {
            FirstBuilds++;
            new SceneObject("Greeter").AddComponent<Probe>();
        }));
        SceneManager.Register(new SceneDefinition(FixtureScene.Name, FixtureScene.Build));
    }

    /// <summary>How many times "First" was built in this test.</summary>
    protected int FirstBuilds { get; private set; }

    /// <summary>Plays the script starting on <paramref name="startScene"/>; the exit code and every output line as JSON.</summary>
    protected static RunResult Run(string script, string? startScene = FixtureScene.Name)
    {
        var output = new StringWriter();
        int code = new ScriptRunner(new HeadlessDriver(), output).Run(new StringReader(script), startScene);
        return RunResult.Of(code, output.ToString());
    }

    protected static void AssertVector(Vector3 expected, JsonElement actual)
    {
        var values = actual.EnumerateArray().Select(v => v.GetSingle()).ToArray();
        Assert.Equal(3, values.Length);
        Assert.True(Vector3.Distance(expected, new Vector3(values[0], values[1], values[2])) < 1e-3f,
            $"expected {expected}, got [{string.Join(", ", values)}]");
    }

    public void Dispose()
    {
        Preferences.Use(PreferenceStore.InMemory());
        GC.SuppressFinalize(this);
    }
}
