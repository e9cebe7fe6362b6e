using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Analytics;
using Groundworks.Engine.Input;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Frontend;
using Groundworks.Game.Services;
using Groundworks.Scripting;

namespace Groundworks.Desktop;

/// <summary>
/// Plays a level's kept run back on the frames it is given, then opens the level list again. The run
/// plays on a store of preferences in memory with analytics off, keeping held and the ads' pacing put
/// back after, so watching stores nothing. A run the game cannot play back (a damaged file, one from an older build) stops at its first
/// error and is set aside with one sentence to the player.
/// </summary>
internal static class KeptRunPlayback
{
    /// <summary>Where the level list finds each level's run to watch.</summary>
    public static void Offer(string dataDirectory)
    {
        string folder = Path.Combine(dataDirectory, KeptRuns.FolderName);
        KeptRunWatch.HasRun = level => File.Exists(KeptRuns.BestFile(folder, level));
    }

    /// <summary>
    /// Watches level <paramref name="level"/>'s best run; false when it could not be played back. With
    /// <paramref name="untilLeft"/>, the game plays on past the run's end (its win panel) until the viewer leaves.
    /// </summary>
    public static bool Watch(string dataDirectory, int level, IFrameDriver frames, KeptRuns? kept, bool untilLeft = false)
    {
        string file = KeptRuns.BestFile(Path.Combine(dataDirectory, KeptRuns.FolderName), level);
        string holds = $"The kept run of level {level}";
        string script;
        try
        {
            script = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlayerNotices.Warn($"{holds} could not be read ({FileFailure.Reason(e, file)}), so it cannot be watched.");
            BackToList();
            return false;
        }

        var errors = new FirstError();
        // The list's play time is the player's, stored as leaving the list stores it; the watch's is not.
        MobAdsNetwork.instance?.StorePlayTime();
        var ads = new AdsBefore();
        ads.Off();
        var player = Preferences.Use(PreferenceStore.InMemory());
        var analytics = AnalyticsService.Current;
        AnalyticsService.Current = AnalyticsService.Discarding;
        if (kept is not null) kept.Held = true;
        try
        {
            var played = new StopAtError(frames, errors);
            new ScriptRunner(played, errors).Run(new StringReader(script), startScene: null);
            while (untilLeft && !played.WindowClosed) played.RunFrame();
        }
        finally
        {
            if (kept is not null) kept.Held = false;
            AnalyticsService.Current = analytics;
            Preferences.Use(player);
            ads.Restore();
            FrameStep.Reset();
            Keyboard.Reset();
            Gamepad.Reset();
            Pointer.Reset();
        }
        if (errors.Message is { } problem)
            DamagedFile.SetAside(file, holds, problem, canWrite: true, "the level list no longer offers it to watch");
        BackToList();
        return errors.Message is null;
    }

    /// <summary>The ad network's answer and pacing as the player had them; a run sets its own, and its time is no play.</summary>
    readonly struct AdsBefore()
    {
        readonly Action? interstitial = Ads.Interstitial;
        readonly AdFill fill = AdNetwork.Fill;
        readonly double cap = AdNetwork.Pacing.CapSeconds;
        readonly double grace = AdNetwork.Pacing.GraceSeconds;
        readonly double played = AdNetwork.Pacing.Played;

        /// <summary>No interstitial comes up over a watched run.</summary>
        public void Off() => Ads.Interstitial = null;

        public void Restore()
        {
            Ads.Interstitial = interstitial;
            AdNetwork.Fill = fill;
            AdNetwork.Pacing.CapSeconds = cap;
            AdNetwork.Pacing.GraceSeconds = grace;
            AdNetwork.Pacing.PlayedBefore -= AdNetwork.Pacing.Played - played;
        }
    }

    static void BackToList() => SceneManager.LoadImmediately(SceneNames.Levels);

    /// <summary>The runner's report lines, keeping the first error's words.</summary>
    sealed class FirstError : StringWriter
    {
        const string ErrorStart = "{\"error\":";

        public string? Message { get; private set; }

        public override void WriteLine(string? value)
        {
            if (Message is null && value is not null && value.StartsWith(ErrorStart, StringComparison.Ordinal))
                Message = System.Text.Json.JsonDocument.Parse(value).RootElement.GetProperty("error").GetString();
        }
    }

    /// <summary>The frames the run is played on, ending it at its first error as at a closed window.</summary>
    sealed class StopAtError(IFrameDriver frames, FirstError errors) : IFrameDriver
    {
        public void RunFrame() => frames.RunFrame();

        public bool WindowClosed => errors.Message is not null || frames.WindowClosed;

        public bool TryScreenshot(string path, out string? error) => frames.TryScreenshot(path, out error);
    }
}
