/*
 * Checks the way of a web address from UrlOpener.Open to a launcher, from DesktopUrlLauncher to a
 * process start, and from a failure to the log and the player's notices. RecordingLauncher takes
 * the place of the whole launcher, RecordingStarter only that of the process start, so no browser
 * opens. UrlOpener, Log and PlayerNotices hold static state: the constructor and Dispose, which
 * xunit runs around each test case, reset it. A test that wants a launcher must pass it to
 * UrlOpener.Use before it calls Open.
 */
using System.ComponentModel;
using System.Diagnostics;
using Groundworks.Desktop.Platform;
using Groundworks.Engine;
using Groundworks.Engine.Platform;

namespace Groundworks.Tests.Platform;

public class UrlOpenerTests : EngineTest, IDisposable
{
    sealed class RecordingLauncher(bool opens = true) : IUrlLauncher
    {
        public List<string> Opened { get; } = new();

        public bool Launch(string address)
        {
            Opened.Add(address);
            return opens;
        }
    }

    /// <summary>Records what it starts; the program ends with <paramref name="exitCode"/> at once, or runs on when null.</summary>
    sealed class RecordingStarter(Exception? failure = null, int? exitCode = 0) : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = new();

        public Task<int> Start(ProcessStartInfo info)
        {
            Started.Add(info);
            // Thrown from the call itself, not through the returned task, and after the recording,
            // so a failed start still counts in Started.
            if (failure is not null) throw failure;
            // An exit code gives a task that has already ended, so its outcome can be asserted
            // right after Open. Null gives a task nobody can complete: code that blocked on it
            // would hang the test.
            return exitCode is { } code ? Task.FromResult(code) : new TaskCompletionSource<int>().Task;
        }
    }

    /// <summary>
    /// A field initializer runs before the constructor body, so this holds the writer from before
    /// TextWriter.Null replaces it.
    /// </summary>
    readonly TextWriter echoBefore = PlayerNotices.Echo;

    public UrlOpenerTests()
    {
        Log.Capture = true;
        // The result is dropped on purpose: lines logged earlier must not satisfy this test's
        // search of the log.
        Log.TakeRecent();
        PlayerNotices.Clear();
        PlayerNotices.Echo = TextWriter.Null;
    }

    public void Dispose()
    {
        UrlOpener.Use(null);
        Log.Capture = false;
        PlayerNotices.Clear();
        PlayerNotices.Echo = echoBefore;
    }

    const string Page = "https://example.com/privacy";

    [Fact]
    public void Only_a_filtered_address_reaches_the_launcher_and_a_refusal_is_logged()
    {
        var launcher = new RecordingLauncher();
        UrlOpener.Use(launcher);

        Assert.True(UrlOpener.Open("market://details?id=com.groundworks.game"));
        Assert.False(UrlOpener.Open("file:///etc/passwd"));

        // Comparing the whole list proves two things: the market address arrived as its https
        // store page with the id kept, and the refused file address never arrived.
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.groundworks.game"], launcher.Opened);
        Assert.Contains(Log.TakeRecent(), line => line.StartsWith("warning: Not opening file:///etc/passwd"));
    }

    [Theory]
    [InlineData(AppPlatform.Linux, "xdg-open", new string[0])]
    [InlineData(AppPlatform.MacOS, "open", new string[0])]
    [InlineData(AppPlatform.Windows, "rundll32", new[] { "url.dll,FileProtocolHandler" })]
    public void The_desktop_opener_gets_the_address_as_one_argument_and_no_shell(AppPlatform platform, string program, string[] before)
    {
        // The characters &, $( ), % and ; mean something to a shell, so any pass through one, or
        // any splitting, would change the text compared below.
        const string Address = "https://example.com/?a=1&b=$(reboot)%20;x";
        var starter = new RecordingStarter();

        Assert.True(new DesktopUrlLauncher(platform, starter).Launch(Address));

        var info = Assert.Single(starter.Started);
        Assert.Equal(program, info.FileName);
        Assert.Equal([.. before, Address], info.ArgumentList);
        // ProcessStartInfo takes either ArgumentList or Arguments; Process.Start throws when both
        // are filled.
        Assert.Equal("", info.Arguments);
        Assert.False(info.UseShellExecute);
    }

    [Fact]
    public void A_missing_opener_program_is_reported_in_plain_words_not_thrown()
    {
        // Process.Start throws this exception type when the program does not exist.
        var starter = new RecordingStarter(new Win32Exception(2, "No such file or directory"));

        Assert.False(new DesktopUrlLauncher(AppPlatform.Linux, starter).Launch("https://example.com/"));

        Assert.Contains(Log.TakeRecent(), line => line.Contains("no 'xdg-open' to open web pages with"));
    }

    public static TheoryData<string, IUrlLauncher?, bool> Launchers => new()
    {
        { "handed to a browser", new RecordingLauncher(), true },
        { "no desktop (headless)", null, false },
        { "the launcher could not start its opener", new RecordingLauncher(opens: false), false },
    };

    // A click on a link that shows nothing must at least say where the page is.
    [Theory]
    [MemberData(nameof(Launchers))]
    public void A_page_no_browser_shows_is_named_to_the_player_on_screen(string why, IUrlLauncher? launcher, bool opened)
    {
        UrlOpener.Use(launcher);

        // Assert.True is used because it takes a message: a failure then names the case through
        // why.
        Assert.True(opened == UrlOpener.Open(Page), why);

        Assert.Equal(opened ? [] : [UrlOpener.NoBrowserNotice(Page)], PlayerNotices.Current);
    }

    public static TheoryData<int?, bool> OpenerEnds => new()
    {
        { 0, false },
        // xdg-open's "no tool to open it with" and "the action failed".
        { 3, true },
        { 4, true },
        // Still running: the browser itself, or handed over to one.
        { null, false },
    };

    [Theory]
    [MemberData(nameof(OpenerEnds))]
    public void An_opener_that_gives_up_has_the_player_told_where_the_page_is(int? exitCode, bool told)
    {
        UrlOpener.Use(new DesktopUrlLauncher(AppPlatform.Linux, new RecordingStarter(exitCode: exitCode)));

        // True even for exit codes 3 and 4: the opener did start, and its giving up is learned
        // only from the task's result, which leads to the notice instead.
        Assert.True(UrlOpener.Open(Page));

        Assert.Equal(told ? [UrlOpener.NoBrowserNotice(Page)] : [], PlayerNotices.Current);
        Assert.Equal(told, Log.TakeRecent().Any(line => line.StartsWith("warning: Could not open the web page " + Page, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_link_clicked_again_is_said_again_and_a_refused_one_is_said_in_plain_words()
    {
        // No launcher is set in this test, so both clicks fail and say the same notice.
        UrlOpener.Open(Page);
        UrlOpener.Open(Page);
        UrlOpener.Open("file:///etc/passwd");

        var board = PlayerNotices.Board;
        Assert.Equal([UrlOpener.NoBrowserNotice(Page), "That link cannot be opened: only web pages (http, https) can be opened, not 'file' addresses."], board.Notices);
        // Counts run parallel to Notices: the page's notice stands once but was said twice, the
        // refusal once.
        Assert.Equal([2, 1], board.TimesSaid);
    }
}
