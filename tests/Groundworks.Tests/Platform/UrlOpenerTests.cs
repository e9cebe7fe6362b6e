/*
 * Follows an address from UrlOpener through the filter to a launcher, and from the desktop
 * launcher to the process it would start. Two recording fakes replace the outer ends, so no
 * browser or program is run. The launcher and log capture are static, so the constructor turns
 * capture on and Dispose undoes both for the next test.
 */
using System.ComponentModel;
using System.Diagnostics;
using Groundworks.Desktop.Platform;
using Groundworks.Engine;
using Groundworks.Engine.Platform;

namespace Groundworks.Tests.Platform;

public class UrlOpenerTests : EngineTest, IDisposable
{
    sealed class RecordingLauncher : IUrlLauncher
    {
        public List<string> Opened { get; } = new();

        public bool Launch(string address)
        {
            Opened.Add(address);
            return true;
        }
    }

    /// <summary>
    /// Records the request before throwing, so a failing start still leaves its ProcessStartInfo to
    /// inspect.
    /// </summary>
    sealed class RecordingStarter(Exception? failure = null) : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = new();

        public void Start(ProcessStartInfo info)
        {
            Started.Add(info);
            if (failure is not null) throw failure;
        }
    }

    public UrlOpenerTests()
    {
        Log.Capture = true;
        // The result is dropped on purpose: lines logged earlier must not satisfy a later
        // Contains.
        Log.TakeRecent();
    }

    public void Dispose()
    {
        UrlOpener.Use(null);
        Log.Capture = false;
    }

    [Fact]
    public void Only_a_filtered_address_reaches_the_launcher_and_a_refusal_is_logged()
    {
        var launcher = new RecordingLauncher();
        UrlOpener.Use(launcher);

        Assert.True(UrlOpener.Open("market://details?id=com.groundworks.game"));
        Assert.False(UrlOpener.Open("file:///etc/passwd"));

        // A single entry proves two things: the store link arrived already rewritten as a web
        // address, and the refused file address never got this far.
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.groundworks.game"], launcher.Opened);
        Assert.Contains(Log.TakeRecent(), line => line.StartsWith("warning: Not opening file:///etc/passwd"));
    }

    [Theory]
    [InlineData(AppPlatform.Linux, "xdg-open", new string[0])]
    [InlineData(AppPlatform.MacOS, "open", new string[0])]
    [InlineData(AppPlatform.Windows, "rundll32", new[] { "url.dll,FileProtocolHandler" })]
    public void The_desktop_opener_gets_the_address_as_one_argument_and_no_shell(AppPlatform platform, string program, string[] before)
    {
        // The ampersand, $( ) and semicolon would split or expand in a shell, so the address must
        // arrive unchanged, as one argument after any fixed ones the program needs.
        const string Address = "https://example.com/?a=1&b=$(reboot)%20;x";
        var starter = new RecordingStarter();

        Assert.True(new DesktopUrlLauncher(platform, starter).Launch(Address));

        var info = Assert.Single(starter.Started);
        Assert.Equal(program, info.FileName);
        Assert.Equal([.. before, Address], info.ArgumentList);
        // Process.Start rejects a request that fills both Arguments and ArgumentList, so the
        // string form has to stay empty.
        Assert.Equal("", info.Arguments);
        Assert.False(info.UseShellExecute);
    }

    [Fact]
    public void A_missing_opener_program_is_reported_in_plain_words_not_thrown()
    {
        // Error 2 is how Process.Start reports a program that cannot be found.
        var starter = new RecordingStarter(new Win32Exception(2, "No such file or directory"));

        Assert.False(new DesktopUrlLauncher(AppPlatform.Linux, starter).Launch("https://example.com/"));

        Assert.Contains(Log.TakeRecent(), line => line.Contains("no 'xdg-open' to open web pages with"));
    }
}
