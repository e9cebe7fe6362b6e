/*
 * Runs the whole program in-process through GameCommandLine.Run, feeding the script by reader and
 * capturing output and errors as text. Every run in a test uses the same data directory, so what
 * one run writes to disk is what the next one starts from. xUnit makes a new instance for each
 * test, which gives each its own directory, and Dispose deletes it.
 */
using System.Text.Json;
using Groundworks.Game.Services;
using Groundworks.Startup;

namespace Groundworks.Tests.Scripting;

/// <summary>The services across whole runs of the program: the settings file, --ads, and sound settings kept for the next start.</summary>
public sealed class ServiceRunTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the test that needs the directory before its run creates it
    /// itself.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "groundworks-services-" + Guid.NewGuid().ToString("N"));

    (int Code, RunResult Run, string Errors) Headless(string script, params string[] more)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = GameCommandLine.Run(["--headless", "--data-dir", dataDir, "--script", "-", .. more], new StringReader(script), output, errors);
        // Exit code 2 means the options were refused, so the output is not parsed as a run's JSON
        // lines and an empty text is parsed instead.
        return (code, RunResult.Of(code, code == 2 ? "" : output.ToString()), errors.ToString());
    }

    static string Network(RunResult run) => run.Reports("ads")[0].GetProperty("ads").GetProperty("network").GetString()!;

    [Fact]
    public void The_settings_file_is_written_with_its_defaults_and_read_back_and_the_option_wins_over_it()
    {
        var first = Headless("ads");
        string file = Path.Combine(dataDir, ServiceSettings.FileName);
        var written = JsonDocument.Parse(File.ReadAllText(file)).RootElement;
        // The quotes are part of the search, so the JSON value changes from "fill" to "offline".
        // `written` was parsed before this and still holds the defaults.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"fill\"", "\"offline\""));
        var second = Headless("ads");
        // The file still says "offline" here, so a result of "nofill" can only come from the
        // option.
        var third = Headless("ads", "--ads", "nofill");

        Assert.Equal("fill", Network(first.Run));
        Assert.Equal("fill", written.GetProperty("ads").GetString());
        Assert.Equal(3, written.GetProperty("interstitialIds").GetArrayLength());
        Assert.Equal("com.groundworks.game", written.GetProperty("packageName").GetString());
        Assert.StartsWith("https://", written.GetProperty("privacyPolicy").GetString());
        Assert.Equal("offline", Network(second.Run));
        Assert.False(second.Run.Reports("ads")[0].GetProperty("ads").GetProperty("reachable").GetBoolean());
        Assert.Equal("nofill", Network(third.Run));
    }

    [Fact]
    public void A_settings_file_that_cannot_be_read_leaves_the_defaults_and_is_set_aside_with_one_sentence()
    {
        Directory.CreateDirectory(dataDir);
        string file = Path.Combine(dataDir, ServiceSettings.FileName);
        // The closing brace is missing, so the text fails as JSON before its values matter.
        File.WriteAllText(file, """{"ads": "sometimes", "bannerId": 7""");

        var run = Headless("ads");

        Assert.Equal(0, run.Code);
        Assert.Equal("fill", Network(run.Run));
        // The moved file's suffix varies, hence the pattern; there must be exactly one copy, with
        // the unreadable text unchanged.
        string aside = Assert.Single(Directory.GetFiles(dataDir, ServiceSettings.FileName + ".damaged-*"));
        Assert.Equal("""{"ads": "sometimes", "bannerId": 7""", File.ReadAllText(aside));
        Assert.StartsWith($"The services' settings in {file} could not be used (", run.Errors);
        Assert.EndsWith($"The file was moved to {aside}, and the services use their defaults.\n", run.Errors);
        // A fresh file with the defaults has taken the damaged one's place.
        Assert.Equal("fill", JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("ads").GetString());
    }

    [Fact]
    public void A_bad_ads_option_exits_2_with_one_sentence()
    {
        var (code, _, errors) = Headless("", "--ads", "always");

        Assert.Equal(2, code);
        Assert.Equal("--ads needs fill, nofill or offline, not 'always'.", errors.TrimEnd('\n'));
    }

    [Fact]
    public void Sound_settings_chosen_in_one_run_are_applied_at_the_start_of_the_next()
    {
        // The switches are turned off through the game's own settings panel and confirmed with
        // SettingsOk, so the saving is tested too. The next run sets no preferences and shares
        // only the data directory.
        Headless("""
            pref set Level int 1
            pref set levelConditions int 1
            pref set FIRSTTIME int 0
            scene 2_GamePlay
            click GamePlayScript.btnOk
            click GamePlayScript.btnPause
            click SettingsBtn
            switch MusicToggle false
            switch SoundToggle false
            switch VibrationToggle false
            click SettingsOk
            """).Run.Succeeded();

        var next = Headless("""
            frames 2
            audio
            dump MusicToggle
            dump SoundToggle
            dump VibrationToggle
            """).Run.Succeeded();

        // The menu track is still chosen, but it is not playing and the listener's volume is 0.
        var audio = next.Reports("audio")[0].GetProperty("audio");
        Assert.Equal("MainMenuMusic", audio.GetProperty("track").GetString());
        Assert.False(audio.GetProperty("trackPlaying").GetBoolean());
        Assert.Equal(0f, audio.GetProperty("listenerVolume").GetSingle());
        Assert.All(next.Reports("dump"), d => Assert.False(d.GetProperty("isOn").GetBoolean()));
    }

    public void Dispose()
    {
        // Directory.Delete throws on a missing directory, so a test that never got one created
        // must skip it.
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
