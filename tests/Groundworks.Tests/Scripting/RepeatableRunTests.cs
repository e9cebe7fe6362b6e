using Groundworks.Startup;

namespace Groundworks.Tests.Scripting;

/// <summary>The same script played twice, each time as a fresh program on a fresh data directory, prints the same lines.</summary>
public sealed class RepeatableRunTests : IDisposable
{
    readonly List<string> folders = new();

    string PlayFresh(string scriptFile)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"gw-repeat-{Guid.NewGuid():N}");
        folders.Add(folder);
        var output = new StringWriter();
        int code = GameCommandLine.Run(["--headless", "--data-dir", folder, "--script", Path.Combine(AppContext.BaseDirectory, "Scenarios", scriptFile)], TextReader.Null, output, TextWriter.Null);
        RunResult.Of(code, output.ToString()).Succeeded();
        return output.ToString();
    }

    // The ad network's answers and the menu's blinking were the two things that moved between runs.
    [Fact]
    public void A_script_with_the_ads_filling_prints_the_same_lines_every_time_it_is_played()
    {
        string first = PlayFresh("ads-repeatable.gw");
        string second = PlayFresh("ads-repeatable.gw");

        Assert.Equal(first.Split('\n'), second.Split('\n'));
        Assert.Contains("HandleInterstitialOpened event received", first);
        Assert.Contains("RewardedAdLoaded event received", first);
    }

    public void Dispose()
    {
        foreach (var folder in folders)
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
