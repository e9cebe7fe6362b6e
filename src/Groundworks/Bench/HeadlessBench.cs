using System.Diagnostics;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Scripting;
using Groundworks.Startup;

namespace Groundworks.Bench;

/// <summary>
/// The game without a window: each level played start to end by its scenario script, timed against
/// the game time it plays; and the bytes a frame of steady play allocates on the game's thread.
/// </summary>
public static class HeadlessBench
{
    /// <summary>The scripts that play a level through, each a list of files played as one (level 2's drive goes on from its dig).</summary>
    public static IEnumerable<string[]> LevelScripts => LevelTable.All.SelectMany(row => row.Routes);

    // Past the levels' opening motions (level 1's markers grow and shrink over its first ten seconds).
    const int SettleFrames = 900;

    /// <param name="GameSeconds">The game time the script plays.</param>
    /// <param name="Allocations">The second play's bytes a frame, steady and while a wall falls.</param>
    public sealed record ScriptRun(string Script, double TimesRealTime, double GameSeconds, bool Succeeded, PlayAllocations Allocations);

    /// <summary>
    /// The script played twice in a run of its own on a fresh data directory, as a returning player
    /// (the first play warms the code); the second play's game seconds over its wall-clock seconds,
    /// and what its frames allocated.
    /// </summary>
    public static ScriptRun Play(string scenarios, string[] parts)
    {
        string name = string.Join(" + ", parts);
        string script = string.Concat(parts.Select(part => File.ReadAllText(Path.Combine(scenarios, part))));
        var data = Directory.CreateTempSubdirectory("groundworks-headless-");
        try
        {
            PlayOnce(name, script, data.FullName);
            return PlayOnce(name, script, data.FullName);
        }
        finally
        {
            GameLoop.Reset();
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Bytes allocated a frame on the game's thread over <paramref name="frames"/> frames of
    /// <paramref name="level"/> played with no input after its START and its opening seconds.
    /// </summary>
    public static double BytesPerFrame(int level, int frames = 600) => BytesPerFrame(level, frames, keptIn: null);

    /// <summary>
    /// The same with the run kept as the window keeps it (in a folder of its own), its frames of uneven
    /// length as a display gives them, so each frame writes its step down.
    /// </summary>
    public static double KeptBytesPerFrame(int level, int frames = 600)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"gw-bench-kept-{Guid.NewGuid():N}");
        try
        {
            return BytesPerFrame(level, frames, folder);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    static double BytesPerFrame(int level, int frames, string? keptIn)
    {
        Desktop.InputRecorder? recorder = null;
        Desktop.KeptRuns? kept = null;
        long count = 0;
        void Frame()
        {
            float step = keptIn is null || count++ % 2 == 0 ? GameTime.FixedDeltaTime : 0.0168f;
            recorder?.NoteStep(step);
            recorder?.AfterPoll();
            GameLoop.Step(step);
        }
        try
        {
            BenchGame.Start();
            if (keptIn is not null) kept = new Desktop.KeptRuns(r => recorder = r, keptIn);
            Preferences.SetInt(StoredKeys.LevelConditions, level);
            SceneManager.LoadImmediately(SceneNames.GamePlay);
            if (keptIn is not null && recorder is null) throw new InvalidOperationException("the level's run is not being kept");
            Frame();
            SceneSearch.Components<GamePlayScript>().First().btnOk();
            for (int i = 0; i < SettleFrames; i++) Frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) Frame();
            return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        }
        finally
        {
            kept?.Dispose();
            GameLoop.Reset();
        }
    }

    /// <summary>
    /// The script played once by a program started afresh headless, as a test run plays it: its game
    /// time over the seconds from the start to the end of that process; null if it failed.
    /// </summary>
    public static double? ColdTimesRealTime(string scenarios, string[] parts, double gameSeconds)
    {
        var folder = Directory.CreateTempSubdirectory("groundworks-cold-script-");
        try
        {
            string file = Path.Combine(folder.FullName, "play.gw");
            // A returning player, as the warm plays set up.
            File.WriteAllText(file, $"pref set {StoredKeys.FirstTimeOpening} int 0\npref set {StoredKeys.FirstGamePlay} int 0\n"
                + string.Concat(parts.Select(part => File.ReadAllText(Path.Combine(scenarios, part)))));
            var run = ColdStart.Run(["--data-dir", ColdStart.Data, "--headless", "--script", file], GameStartup.LogFileName);
            return run.ExitCode == 0 ? gameSeconds / run.EndSeconds : null;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The folder of the scenario scripts in the source tree above the program, or null where there is none.</summary>
    public static string? FindScenarios()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "tests", "Groundworks.Tests", "Scenarios");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }

    static ScriptRun PlayOnce(string name, string script, string dataDirectory)
    {
        var options = new GameOptions { DataDirectory = dataDirectory, Headless = true };
        if (!GameStartup.TryOpen(options, out var startup, out string? problem)) throw new InvalidOperationException(problem);
        using (startup)
        {
            Preferences.SetInt(StoredKeys.FirstTimeOpening, 0);
            Preferences.SetInt(StoredKeys.FirstGamePlay, 0);
            var driver = new CountingDriver();
            var clock = Stopwatch.StartNew();
            int code = new ScriptRunner(driver, TextWriter.Null).Run(new StringReader(script), startup.StartScene);
            double seconds = clock.Elapsed.TotalSeconds;
            double gameSeconds = driver.Frames / (double)ScriptRunner.FramesPerSecond;
            return new ScriptRun(name, gameSeconds / seconds, gameSeconds, code == 0, driver.Allocations);
        }
    }

    /// <summary>The headless frames, counted, and what each allocated.</summary>
    sealed class CountingDriver : IFrameDriver
    {
        readonly HeadlessDriver frames = new();
        readonly Action frame;

        public CountingDriver() => frame = frames.RunFrame;

        public int Frames => Allocations.Frames;

        public PlayAllocations Allocations { get; } = new();

        public void RunFrame() => Allocations.Measure(frame);

        public bool TryScreenshot(string path, out string? error) => frames.TryScreenshot(path, out error);
    }
}
