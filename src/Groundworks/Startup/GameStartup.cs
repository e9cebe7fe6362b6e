using System.Diagnostics.CodeAnalysis;
using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Analytics;
using Groundworks.Engine.Input;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes;
using Groundworks.Game.Services;
using Groundworks.Scripting.Commands;

namespace Groundworks.Startup;

/// <summary>
/// What every run does before its first frame, in the window or headless: the log file and the
/// locked preference store in the data directory, the shared record fresh, the scene catalog.
/// Disposing it releases the data directory for the next copy of the game, with the log's last line
/// saying why the run stopped; a stop signal disposes it too (see <see cref="StopSignals"/>).
/// </summary>
public sealed class GameStartup : IDisposable
{
    public const string LogFileName = "groundworks.log";

    /// <summary>Analytics stay on the player's machine: one JSON line an event.</summary>
    public const string EventsFileName = "events.jsonl";

    readonly PreferenceStore store;
    readonly EventFileAnalytics analytics;
    readonly object closing = new();
    bool closed;
    static volatile GameStartup? open;

    GameStartup(PreferenceStore store, EventFileAnalytics analytics, string? startScene)
    {
        this.store = store;
        this.analytics = analytics;
        StartScene = startScene;
    }

    /// <summary>The scene the game opens on: the one asked for, else the first of the catalog.</summary>
    public string? StartScene { get; }

    /// <summary>Why the run ended, for the log's last line ("stopped: ..."); a stop signal's name wins over it.</summary>
    public string StopReason { get; set; } = "the run ended";

    /// <summary>The log of the run open now, or of the last one; null before any.</summary>
    public static string? LogPath { get; private set; }

    /// <summary>Opens everything; false with one plain sentence in <paramref name="problem"/> when the game cannot start.</summary>
    public static bool TryOpen(GameOptions options, [NotNullWhen(true)] out GameStartup? startup, [NotNullWhen(false)] out string? problem)
    {
        startup = null;
        // A fresh engine, as a new process has: a run never inherits the scenes, services or ad network of one before it.
        GameLoop.Reset();
        // A stop signal while the run opens, and not heard by a frame in time, still ends the log with why.
        StopSignals.Listen(() => Log.CloseFile(lastLine: "stopped: " + StopSignals.Requested));
        LogPath = Path.GetFullPath(Path.Combine(options.DataDirectory, LogFileName));
        Log.OpenFile(LogPath);
        Log.Debug($"start-up: {GameCommandLine.Version}, data directory {Path.GetFullPath(options.DataDirectory)}");
        PreferenceStore store;
        try
        {
            store = PreferenceStore.Open(options.DataDirectory);
        }
        catch (StoreLockedException e)
        {
            problem = e.Message;
            StopSignals.Release();
            Log.CloseFile();
            return false;
        }

        GameScenes.RegisterAll();
        GameActions.Register();
        if (options.Scene is { } asked && SceneManager.IndexOf(asked) < 0)
        {
            problem = $"There is no scene called '{asked}' (the scenes are: {string.Join(", ", SceneManager.Scenes.Select(s => s.Name))}).";
            store.Dispose();
            StopSignals.Release();
            Log.CloseFile();
            return false;
        }

        Preferences.Use(store);
        SettingsFile.Current = SettingsFile.Open(options.DataDirectory, store.DirectoryWritable);
        ControlSettings.Load(SettingsFile.Current);
        AccessSettings.Load(SettingsFile.Current);
        StoredProgress.BringIntoRange();
        // --level N plays level N as if it had been chosen on the level-selection screen.
        if (options.Level is { } level) Preferences.SetInt(Game.Catalogue.StoredKeys.LevelConditions, level);
        var services = ServiceSettings.Load(options.DataDirectory, store.DirectoryWritable);
        ServiceSettings.Current = services;
        // A script's network is what its own lines say: offline until an "ads" line, whatever the file says.
        AdNetwork.Fill = options.PlaysScript ? AdFill.Offline : options.Ads ?? services.Ads;
        // A script gets every full-screen card it asks for unless its own "ads cap" and "ads grace" lines say otherwise.
        AdNetwork.Pacing.CapSeconds = options.PlaysScript ? 0 : services.FullScreenAdCapSeconds;
        AdNetwork.Pacing.GraceSeconds = options.PlaysScript ? 0 : services.NewPlayerAdGraceSeconds;
        if (options.PlaysScript) SeedCommands.Apply(SeedCommands.ScriptDefault);
        Log.Debug($"start-up: the ad network answers '{ServiceSettings.Word(AdNetwork.Fill)}', at most one interstitial every {AdNetwork.Pacing.CapSeconds} s after a new player's first {AdNetwork.Pacing.GraceSeconds} s{(options.PlaysScript ? ", until the script says otherwise" : "")}");
        var analytics = new EventFileAnalytics(Path.Combine(options.DataDirectory, EventsFileName));
        AnalyticsService.Current = analytics;
        GameManager.ResetForNewRun();
        startup = new GameStartup(store, analytics, options.Scene ?? (SceneManager.Scenes.Count > 0 ? SceneManager.Scenes[0].Name : null));
        StopSignals.Listen(startup.Dispose);
        open = startup;
        problem = null;
        return true;
    }

    /// <summary>Builds the start scene, for a run without a script (a script's runner picks its own start).</summary>
    public void LoadStartScene()
    {
        if (StartScene is not null) SceneManager.LoadImmediately(StartScene);
    }

    /// <summary>Closes the run that is open, if any: a crash on another thread ends it from there.</summary>
    public static void CloseOpenRun() => open?.Dispose();

    /// <summary>Once, from the run's end or from a stop signal's thread, whichever comes first.</summary>
    public void Dispose()
    {
        lock (closing)
        {
            if (closed) return;
            closed = true;
            if (open == this) open = null;
            StopSignals.Release();
            // The new player's play time, as the game closes: it is not written in steady play.
            Game.Services.MobAdsNetwork.instance?.StorePlayTime();
            Preferences.Use(PreferenceStore.InMemory());
            SettingsFile.Current = SettingsFile.InMemory();
            InputMap.ResetToDefaults();
            AccessSettings.Use(new AccessSettings());
            store.Dispose();
            AnalyticsService.Current = AnalyticsService.Discarding;
            analytics.Dispose();
            // After the held repeats' counts, so that it is the file's last line.
            Log.CloseFile(lastLine: "stopped: " + (CrashReport.Crashed ? CrashReport.StopReason : StopSignals.Requested ?? StopReason));
        }
    }
}
