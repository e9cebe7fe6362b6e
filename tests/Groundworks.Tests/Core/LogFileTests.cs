using Groundworks.Engine;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Core;

/// <summary>
/// The log file: every line on disk as it is written with its time, level and source, rolled by size
/// with a few files kept, repeats written with a count, and a file that cannot be written never raised
/// into the code that logs.
/// </summary>
public sealed class LogFileTests : EngineTest, IDisposable
{
    static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    readonly string dir = Directory.CreateTempSubdirectory("gw-log-").FullName;
    readonly TextWriter echoBefore = PlayerNotices.Echo;
    readonly StringWriter echoed = new();
    readonly StoppedClock clock = new(Noon);
    readonly bool captureBefore = Log.Capture;

    public LogFileTests()
    {
        PlayerNotices.Clear();
        PlayerNotices.Echo = echoed;
        Log.Clock = clock;
    }

    string LogPath => Path.Combine(dir, "groundworks.log");

    public void Dispose()
    {
        Log.CloseFile();
        Log.Clock = TimeProvider.System;
        Log.Capture = captureBefore;
        PlayerNotices.Echo = echoBefore;
        PlayerNotices.Clear();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Each_line_is_in_the_file_as_soon_as_it_is_written_with_its_time_level_and_source()
    {
        Log.OpenFile(LogPath);

        Log.Debug("Window opened.");
        clock.Now = Noon.AddMilliseconds(1250);
        Log.Warning("No sound device.");
        Log.Error("No window.");

        // Read while the log is still open, as after a crash.
        Assert.Equal(
            [
                new LogLine(Noon, "INF", nameof(LogFileTests), "Window opened."),
                new LogLine(Noon.AddMilliseconds(1250), "WRN", nameof(LogFileTests), "No sound device."),
                new LogLine(Noon.AddMilliseconds(1250), "ERR", nameof(LogFileTests), "No window."),
            ],
            LogLine.ReadAll(LogPath));
        Assert.Empty(PlayerNotices.Current);
    }

    [Fact]
    public void A_log_filled_past_its_limit_rolls_and_keeps_the_newest_files()
    {
        Log.OpenFile(LogPath);
        // About four megabytes of lines, each of its own.
        const int Lines = 40_000;
        for (int n = 1; n <= Lines; n++) Log.Debug($"line {n:D6} of the filling, padded out to about a hundred bytes in all");
        Log.CloseFile();

        // Four and a bit files were written (groundworks.log, then _001 to _004): the newest three are kept.
        var files = Directory.GetFiles(dir).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["groundworks_002.log", "groundworks_003.log", "groundworks_004.log"], files.Select(Path.GetFileName));
        // A file takes lines until it holds a megabyte: the last may pass it by less than a line.
        Assert.All(files[..^1], file => Assert.InRange(new FileInfo(file).Length, 1024 * 1024, 1024 * 1024 + 150));
        Assert.InRange(new FileInfo(files[^1]).Length, 1, 1024 * 1024 + 150);
        // The kept lines are the newest, in order, none lost between the files.
        var numbers = files.SelectMany(LogLine.ReadAll).Select(line => int.Parse(line.Text[5..11])).ToArray();
        Assert.Equal(Enumerable.Range(Lines - numbers.Length + 1, numbers.Length), numbers);

        // The next run goes on in the newest file.
        Log.OpenFile(LogPath);
        Log.Debug("the next run");
        Log.CloseFile();
        Assert.Equal("the next run", LogLine.ReadAll(files[^1])[^1].Text);
        Assert.Equal(3, Directory.GetFiles(dir).Length);
    }

    [Fact]
    public void A_line_repeated_over_and_over_is_written_a_few_times_a_minute_with_a_count_and_the_runner_sees_every_one()
    {
        Log.Capture = true;
        Log.TakeRecent();
        Log.OpenFile(LogPath);

        // Two ad kinds retrying offline, each twice a second, for a minute and a half.
        for (int tick = 0; tick < 180; tick++)
        {
            clock.Now = Noon.AddSeconds(tick / 2.0);
            Log.Debug("interstitial failed to load: offline");
            Log.Debug("rewarded failed to load: offline");
            if (tick == 10) Log.Warning("interstitial failed to load: offline");
        }
        Log.CloseFile();

        Assert.Equal(
            [
                .. Times(3, "interstitial failed to load: offline", "rewarded failed to load: offline"),
                "interstitial failed to load: offline",
                "interstitial failed to load: offline (repeated 117 more times since 12:00:00)",
                "rewarded failed to load: offline (repeated 117 more times since 12:00:00)",
                .. Times(2, "interstitial failed to load: offline", "rewarded failed to load: offline"),
                "interstitial failed to load: offline (repeated 57 more times since 12:01:00)",
                "rewarded failed to load: offline (repeated 57 more times since 12:01:00)",
            ],
            LogLine.ReadAll(LogPath).Select(line => line.Text));
        Assert.Equal(361, Log.TakeRecent().Count);
    }

    static IEnumerable<string> Times(int count, params string[] lines) => Enumerable.Repeat(lines, count).SelectMany(l => l);

    [Fact]
    public void The_line_a_run_ends_on_is_the_last_in_the_file_after_the_counts_held_back()
    {
        Log.OpenFile(LogPath);
        clock.Now = Noon;
        foreach (string line in Times(50, "Scene loaded.")) Log.Debug(line);
        Log.CloseFile(lastLine: "stopped: SIGTERM");

        var lines = LogLine.ReadAll(LogPath);
        Assert.Equal("stopped: SIGTERM", lines[^1].Text);
        Assert.Contains("(repeated", lines[^2].Text);
    }

    [DeviceFullFact]
    public void A_full_disk_drops_the_file_with_one_notice_and_the_lines_still_reach_the_runner()
    {
        Log.Capture = true;
        Log.TakeRecent();
        Log.OpenFile(DeviceFullFactAttribute.FullDevice);
        Log.Debug("one");
        Log.Error("two");
        Log.CloseFile();

        string notice = Assert.Single(PlayerNotices.Current);
        Assert.Equal("The game's log /dev/full cannot be written (No space left on device); the game goes on without it.", notice);
        Assert.Equal(["one", "warning: " + notice, "error: two"], Log.TakeRecent());
        Assert.Equal(notice + Environment.NewLine, echoed.ToString());
    }

    [Fact]
    public void A_log_file_that_cannot_be_made_is_told_once_and_logging_goes_on()
    {
        string blocked = Path.Combine(dir, "a-file");
        File.WriteAllText(blocked, "");

        Log.OpenFile(Path.Combine(blocked, "groundworks.log"));
        Log.Debug("still fine");

        Assert.StartsWith($"The game's log {Path.Combine(blocked, "groundworks.log")} cannot be written (", Assert.Single(PlayerNotices.Current));
    }
}
