using System.Text.Json.Nodes;
using Groundworks.Engine;
using Groundworks.Startup;

namespace Groundworks.Scripting;

/// <summary>What a runner command works with: the frames, the output, and lookups that fail in plain words.</summary>
public sealed class ScriptContext
{
    readonly TextWriter output;

    internal ScriptContext(IFrameDriver driver, TextWriter output)
    {
        Driver = driver;
        this.output = output;
    }

    public IFrameDriver Driver { get; }

    /// <summary>The targets the script's pointer went down on and has not lifted from, by the words it named them with.</summary>
    internal HashSet<string> PressedTargets { get; } = new();

    /// <summary>Why the run must end now: a stop signal, or the window closed; null while it plays on.</summary>
    public string? StopReason => StopSignals.Requested ?? (Driver.WindowClosed ? "the window was closed" : null);

    /// <summary>Runs the frames, or fewer once the run must stop.</summary>
    public void RunFrames(int count)
    {
        for (int i = 0; i < count && StopReason is null; i++) Driver.RunFrame();
    }

    /// <summary>Prints one report line at once, so a reader at the other end of a pipe sees it now.</summary>
    public void Report(JsonObject report)
    {
        output.WriteLine(ReportJson.Line(report));
        output.Flush();
    }

    /// <summary>The object of that name: the first active one, else the first inactive one.</summary>
    public static SceneObject FindObject(string name) =>
        SceneObject.Find(name) ?? throw new ScriptError($"there is no object called '{name}'");

    /// <summary>Builds a scene now and runs one frame, so that its behaviours have started.</summary>
    public void EnterScene(string name)
    {
        if (SceneManager.IndexOf(name) < 0)
        {
            string known = string.Join(", ", SceneManager.Scenes.Select(s => s.Name));
            throw new ScriptError($"there is no scene called '{name}' (the scenes are: {known})");
        }
        SceneManager.LoadImmediately(name);
        Driver.RunFrame();
    }
}
