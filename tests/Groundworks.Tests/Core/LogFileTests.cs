using Groundworks.Engine;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Core;

/// <summary>The log file: every line on disk as it is written, and a file that cannot be written never raised into the code that logs.</summary>
public sealed class LogFileTests : EngineTest, IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("gw-log-").FullName;
    readonly TextWriter echoBefore = PlayerNotices.Echo;
    readonly StringWriter echoed = new();

    public LogFileTests()
    {
        PlayerNotices.Clear();
        PlayerNotices.Echo = echoed;
    }

    public void Dispose()
    {
        Log.CloseFile();
        PlayerNotices.Echo = echoBefore;
        PlayerNotices.Clear();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Each_line_is_in_the_file_as_soon_as_it_is_written()
    {
        string path = Path.Combine(dir, "groundworks.log");
        Log.OpenFile(path);

        Log.Debug("Window opened.");
        Log.Warning("No sound device.");

        // Read while the log is still open, as after a crash.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal("Window opened.\nwarning: No sound device.\n", reader.ReadToEnd());
        Assert.Empty(PlayerNotices.Current);
    }

    [DeviceFullFact]
    public void A_full_disk_drops_the_file_with_one_notice_and_the_lines_still_reach_the_runner()
    {
        bool captureBefore = Log.Capture;
        Log.Capture = true;
        Log.TakeRecent();
        try
        {
            Log.OpenFile(DeviceFullFactAttribute.FullDevice);
            Log.Debug("one");
            Log.Error("two");
            Log.CloseFile();

            string notice = Assert.Single(PlayerNotices.Current);
            Assert.Equal("The game's log /dev/full cannot be written (No space left on device); the game goes on without it.", notice);
            Assert.Equal(["one", "warning: " + notice, "error: two"], Log.TakeRecent());
            Assert.Equal(notice + Environment.NewLine, echoed.ToString());
        }
        finally
        {
            Log.Capture = captureBefore;
        }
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
