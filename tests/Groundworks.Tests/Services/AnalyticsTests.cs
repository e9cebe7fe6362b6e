/*
 * Follows analytics events from the game's reports to the lines on disk. AnalyticsHub hands each
 * report to AnalyticsService.Current, which the constructor points at an EventFileAnalytics in a
 * temporary directory; tests of rolling and of failing writes put their own writer there. Results
 * are read back from the files as JSON lines, or from the captured log and the player notices.
 * Dispose closes the shared writer and puts the discarding service back before the directory goes.
 */
using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Analytics;
using Groundworks.Game.Services;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Services;

public sealed class AnalyticsTests : EngineTest, IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("gw-analytics-").FullName;
    readonly EventFileAnalytics events;

    public AnalyticsTests()
    {
        // The fixed clock lets a test compare the written time as exact text.
        events = new EventFileAnalytics(Path.Combine(dir, "events.jsonl"), clock: () => new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.Zero));
        AnalyticsService.Current = events;
        Log.Capture = true;
        // Empties the log of what earlier tests left, so that counts of messages cover this test
        // alone.
        Log.TakeRecent();
    }

    public void Dispose()
    {
        // The writer is closed before its directory is deleted, and Current is replaced so that
        // later reports do not reach a closed writer.
        events.Dispose();
        AnalyticsService.Current = AnalyticsService.Discarding;
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Reads the shared writer's file back, one event per line. Callers use Single() on the
    /// parameters, which also fails if an event carries more or fewer than one.
    /// </summary>
    List<(string Event, Dictionary<string, string> Parameters)> Sent()
    {
        var lines = File.ReadAllLines(events.Path);
        return lines.Select(l =>
        {
            var doc = JsonDocument.Parse(l).RootElement;
            var p = doc.GetProperty("parameters").EnumerateObject().ToDictionary(x => x.Name, x => x.Value.GetString()!);
            return (doc.GetProperty("event").GetString()!, p);
        }).ToList();
    }

    [Fact]
    public void Each_report_is_one_flushed_line_named_after_the_screen_with_one_parameter()
    {
        AnalyticsHub.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked);
        AnalyticsHub.EventReportAds(analyticsScenes.LevelsSelection, analyticsAdsEvents.Interstitial, "Loading");
        AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.GamePlayStartWithLevel, "Level = 3");

        // Read while the writer is still open: flushing made every line visible.
        var sent = Sent();
        // The screen gives the event its name, the game event becomes the parameter's key, and a
        // report without a text has the value "None".
        Assert.Equal(
            [
                ("MainMenu", "PlayButtonClicked", "None"),
                ("LevelsSelection", "Interstitial", "Loading"),
                ("GamePlay", "GamePlayStartWithLevel", "Level = 3"),
            ],
            sent.Select(s => (s.Event, s.Parameters.Single().Key, s.Parameters.Single().Value)));
        Assert.Contains("\"time\":\"2026-12-23T12:00:00.0000000+00:00\"", File.ReadAllLines(events.Path)[0]);

        // Only the forms with a text write the start-up line.
        Assert.Equal(["Initialize on Startup", "Initialize on Startup"], Log.TakeRecent());
    }

    [Fact]
    public void Button_hooks_report_their_level_number_and_zero_before_one_is_chosen()
    {
        var hooks = new SceneObject("Hooks").Add(new ReportEvents());
        hooks.PauseClicked();
        // The chosen level is remembered: the pause before it reports 0, and LevelCleared after it
        // reports 5 without being given a number.
        hooks.LevelClicked(5);
        hooks.LevelCleared();

        Assert.Equal(
            [("GamePlay", "PauseClicked", "0"), ("LevelsSelection", "LevelsSelected", "5"), ("GamePlay", "LevelCompleted", "5")],
            Sent().Select(s => (s.Event, s.Parameters.Single().Key, s.Parameters.Single().Value)));
    }

    /// <summary>
    /// Each row names the newest file, what it held, and the whole lines that must survive. The row
    /// with 9000 y's has no line end at all, so nothing of it is kept, however long the cut part
    /// is.
    /// </summary>
    public static TheoryData<string, string, string[]> FilesLeftBefore => new()
    {
        { "events.jsonl", "", [] },
        { "events.jsonl", "{\"event\":\"A\"}\n", ["{\"event\":\"A\"}"] },
        // Killed mid-line: the cut part goes, the whole lines before it stay.
        { "events.jsonl", "{\"event\":\"A\"}\n{\"event\":\"B\"}\n{\"ev", ["{\"event\":\"A\"}", "{\"event\":\"B\"}"] },
        { "events.jsonl", "{\"event\":\"A\",\"parameters\":{\"x\":\"" + new string('y', 9000), [] },
        // Rolled files: the newest is the one written on, and the one a kill cut.
        { "events_002.jsonl", "{\"event\":\"A\"}\n{\"ev", ["{\"event\":\"A\"}"] },
    };

    [Theory]
    [MemberData(nameof(FilesLeftBefore))]
    public void A_new_run_appends_whole_lines_after_what_an_earlier_run_left(string newest, string before, string[] kept)
    {
        string written = Path.Combine(dir, newest);
        // In ordinal order '.' comes before '_', so events.jsonl sorts before events_001.jsonl.
        // For events_002.jsonl both older files are made; for events.jsonl neither is.
        foreach (string older in new[] { "events.jsonl", "events_001.jsonl" }.Where(name => string.CompareOrdinal(name, newest) < 0))
            File.WriteAllText(Path.Combine(dir, older), "{\"event\":\"older\"}\n");
        // Written after the constructor made the writer, so the test relies on the writer looking
        // at existing files no earlier than its first report.
        File.WriteAllText(written, before);

        AnalyticsHub.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked);

        var lines = File.ReadAllLines(written);
        // The last line is the new report; all before it must be exactly the kept lines, with no
        // cut remainder between them.
        Assert.Equal(kept, lines[..^1]);
        using var added = JsonDocument.Parse(lines[^1]);
        Assert.True(added.RootElement.GetProperty("parameters").TryGetProperty("PlayButtonClicked", out _));
    }

    [Fact]
    public void The_events_file_rolls_by_size_and_keeps_the_newest_files_of_whole_lines()
    {
        // The writer has to create this folder itself, and having its own folder keeps other files
        // out of the count.
        string path = Path.Combine(dir, "capped", "events.jsonl");
        using var capped = new EventFileAnalytics(path, sizeLimit: 1000, filesKept: 2);
        AnalyticsService.Current = capped;

        // Sixty lines are far more than two files with a limit of 1000 can hold, so the oldest
        // files must be dropped along the way.
        for (int n = 1; n <= 60; n++) AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.GamePlayStartWithLevel, $"Level = {n}");

        var files = Directory.GetFiles(Path.GetDirectoryName(path)!).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.Matches(@"^events_\d{3}\.jsonl$", Path.GetFileName(file)));
        var levels = files.SelectMany(File.ReadAllLines)
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("parameters").GetProperty("GamePlayStartWithLevel").GetString())
            .ToArray();
        // The survivors must be the latest levels in order and without gaps: if 16 lines are left,
        // they run from 61 - 16 = 45 to 60.
        Assert.Equal(Enumerable.Range(61 - levels.Length, levels.Length).Select(n => $"Level = {n}"), levels);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_once_and_the_game_goes_on()
    {
        var blocked = Path.Combine(dir, "not-a-dir");
        // A plain file where the folder should be makes the path unusable without depending on
        // access rights.
        File.WriteAllText(blocked, "a file where a folder should be");
        using var broken = new EventFileAnalytics(Path.Combine(blocked, "events.jsonl"));
        AnalyticsService.Current = broken;

        AnalyticsHub.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.QuitedGame);
        AnalyticsHub.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.QuitedGame);

        Assert.Single(Log.TakeRecent(), l => l.StartsWith("warning: The game's analytics events"));
    }

    /// <summary>
    /// On Linux /dev/full can be opened, but each write to it fails for lack of space, which stands
    /// for a full disk.
    /// </summary>
    [DeviceFullFact]
    public void A_full_disk_drops_the_events_with_one_warning_and_one_notice_and_raises_nothing()
    {
        var echoBefore = PlayerNotices.Echo;
        // Keeps the notice out of the test output; the echo is static, so the finally block
        // restores it.
        PlayerNotices.Echo = TextWriter.Null;
        PlayerNotices.Clear();
        try
        {
            var full = new EventFileAnalytics(DeviceFullFactAttribute.FullDevice);
            AnalyticsService.Current = full;

            AnalyticsHub.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked);
            AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.PauseClicked, "Level = 1");
            // Closed inside the test rather than by `using`, so that the checks below also cover
            // closing: it must neither throw nor add a second warning or notice.
            full.Dispose();

            string notice = Assert.Single(PlayerNotices.Current);
            Assert.Equal("The game's analytics events /dev/full cannot be written (No space left on device); the game goes on without them.", notice);
            Assert.Single(Log.TakeRecent(), l => l == "warning: " + notice);
        }
        finally
        {
            PlayerNotices.Echo = echoBefore;
            PlayerNotices.Clear();
        }
    }
}
