using System.Globalization;
using System.Text;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Scripting.Commands;

namespace Groundworks.Desktop;

/// <summary>
/// Keeps every won run as a recording in the data directory's <c>runs</c> folder: each level's fastest
/// (<c>level-N-best.gw</c>) and the last few wins (<c>won-...-level-N.gw</c>). A level's run is written down
/// from its scene's first frame with each frame's step as the window played it, so play feels as it always
/// does, and the file is written on a worker once the win panel is up.
/// </summary>
internal sealed class KeptRuns : IDisposable
{
    public const string FolderName = "runs";
    public const int LastKept = 5;
    const string WonPrefix = "won-";
    const int RoomAtStart = 1 << 18;

    readonly Action<InputRecorder?> attach;
    readonly string folder;
    readonly FrameStartMark mark = new() { Frame = GameTime.FrameCount };
    InputRecorder? recorder;
    StringWriter? script;
    int seed;
    Task writing = Task.CompletedTask;
    int wins;

    /// <param name="attach">Hands the recorder of the level being played to what feeds it the frames' input and steps (null: none).</param>
    public KeptRuns(Action<InputRecorder?> attach, string dataDirectory)
    {
        this.attach = attach;
        folder = Path.Combine(dataDirectory, FolderName);
        GameLoop.AddSystem(mark);
        SceneManager.SceneUnloading += BeforeNextScene;
        SceneManager.SceneLoaded += SceneBuilt;
        BestRuns.Won += Keep;
        BeforeNextScene(SceneManager.ActiveScene);
    }

    /// <summary>While a kept run is watched: its scenes keep nothing and draw from the seed the run gives them.</summary>
    public bool Held { get; set; }

    public static string BestFile(string folder, int level) => Path.Combine(folder, $"level-{level}-best.gw");

    /// <summary>The next scene draws from a seed of its own, so a run on it replays alone.</summary>
    void BeforeNextScene(Scene leaving)
    {
        Drop();
        if (Held) return;
        seed = Random.Shared.Next();
        SeedCommands.Apply(seed);
    }

    void SceneBuilt(Scene scene)
    {
        if (Held || scene.Name != SceneNames.GamePlay) return;
        // As the scene left stored them (its play time, say), which its build only reads.
        KeyValuePair<string, PreferenceValue>[] storedBefore = [.. Preferences.All()];
        // A load that completes at a frame's start is already in its first frame; one at a frame's end starts the next.
        bool inFirstFrame = mark.Frame != GameTime.FrameCount;
        // Room for a few minutes of frames, so the text seldom grows in play.
        script = new StringWriter(new StringBuilder(RoomAtStart), CultureInfo.InvariantCulture);
        recorder = new InputRecorder(script, seed, scene.Name, (Screen.Width, Screen.Height), storedBefore,
            inFirstFrame ? GameTime.FrameCount - 1 : GameTime.FrameCount, stepsAsPlayed: true);
        if (inFirstFrame) recorder.NoteStep(GameTime.UnscaledDeltaTime);
        attach(recorder);
    }

    void Keep(LevelRun run)
    {
        if (script is not { } written) return;
        Drop();
        var at = DateTime.Now;
        // The text is copied out on the worker too: nothing writes to it any more.
        writing = writing.ContinueWith(_ => Write(run, written.ToString(), at), TaskScheduler.Default);
    }

    void Write(LevelRun run, string text, DateTime at)
    {
        try
        {
            Directory.CreateDirectory(folder);
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            if (run.NewBest) AtomicFile.Write(BestFile(folder, run.Level), bytes);
            // Numbered too, so two wins within a second are both kept.
            string stamp = at.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
            AtomicFile.Write(Path.Combine(folder, $"{WonPrefix}{stamp}-{++wins:D4}-level-{run.Level}.gw"), bytes);
            // The stamps sort as the wins came: the oldest go.
            foreach (string old in Directory.GetFiles(folder, WonPrefix + "*.gw").OrderDescending(StringComparer.Ordinal).Skip(LastKept))
                AtomicFile.TryDelete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The run of level {run.Level} could not be kept: {FileFailure.Reason(e, folder)}.");
        }
    }

    void Drop()
    {
        if (recorder is null) return;
        attach(null);
        recorder.Dispose();
        recorder = null;
        script = null;
    }

    /// <summary>Lets the last win's file be written before the game closes.</summary>
    public void Dispose()
    {
        SceneManager.SceneUnloading -= BeforeNextScene;
        SceneManager.SceneLoaded -= SceneBuilt;
        BestRuns.Won -= Keep;
        Drop();
        writing.Wait(TimeSpan.FromSeconds(5));
    }

    /// <summary>Notes the frame whose early update has begun, before anything else in it.</summary>
    sealed class FrameStartMark : IFrameSystem
    {
        public long Frame { get; set; }

        public int Order => int.MinValue;

        public void EarlyUpdate() => Frame = GameTime.FrameCount;
    }
}
