/*
 * Runs the whole program several times on one data directory and checks what carries over: the
 * services' settings file, the ad network's state, the stored play time and the sound settings.
 * Headless plays a script through the command line, while Played opens a game without a script and
 * reads the static ad state. Both use the same dataDir, so what one call leaves on disk is the
 * input of the next, and the order of calls within a test matters. Dispose removes the directory
 * afterwards.
 */
using System.Text.Json;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Platform;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Services;
using Groundworks.Startup;

namespace Groundworks.Tests.Scripting;

/// <summary>The services across whole runs of the program: the settings file, --ads, a script's own network, and sound settings kept for the next start.</summary>
public sealed class ServiceRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each test has its own directory, while the runs
    /// inside one test share it.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "groundworks-services-" + Guid.NewGuid().ToString("N"));

    (int Code, RunResult Run, string Errors) Headless(string script, params string[] more)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The script name - makes the program read the script from the reader passed as its input,
        // so no script file is needed.
        int code = GameCommandLine.Run(["--headless", "--data-dir", dataDir, "--script", "-", .. more], new StringReader(script), output, errors);
        // Code 2 means the options were refused. The output is then not parsed as JSON, and the
        // result simply has no lines.
        return (code, RunResult.Of(code, code == 2 ? "" : output.ToString()), errors.ToString());
    }

    /// <summary>A game opened for playing, as the window opens it (no script): how its ad network answers.</summary>
    (AdFill Network, bool Reachable) Played(AdFill? option = null)
    {
        Assert.True(GameStartup.TryOpen(new GameOptions { DataDirectory = dataDir, Ads = option }, out var startup, out string? problem), problem);
        // The tuple is built before the using statement disposes the startup, so it shows the
        // network as it was while the game was open.
        using (startup) return (AdNetwork.Fill, App.IsNetworkReachable);
    }

    [Fact]
    public void The_settings_file_is_written_with_its_defaults_and_read_back_by_a_played_game_and_the_option_wins_over_it()
    {
        var first = Played();
        string file = Path.Combine(dataDir, ServiceSettings.FileName);
        var written = JsonDocument.Parse(File.ReadAllText(file)).RootElement;
        // The quotes are part of the search text, so only the exact JSON string is replaced. The
        // next Played then has to read offline from the file.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"fill\"", "\"offline\""));
        var second = Played();
        var third = Played(AdFill.NoFill);

        Assert.Equal((AdFill.Fill, true), first);
        Assert.Equal("fill", written.GetProperty("ads").GetString());
        Assert.Equal(3, written.GetProperty("interstitialIds").GetArrayLength());
        Assert.Equal("com.groundworks.game", written.GetProperty("packageName").GetString());
        Assert.StartsWith("https://", written.GetProperty("privacyPolicy").GetString());
        Assert.Equal((AdFill.Offline, false), second);
        // The file still says offline here, so NoFill can only come from the option. The network
        // counts as reachable with NoFill, and as unreachable only when offline.
        Assert.Equal((AdFill.NoFill, true), third);
    }

    // The menu starts the ads on its own; a script that never asked for them must not get them filled.
    [Fact]
    public void A_script_s_network_is_offline_until_its_ads_line_whatever_the_settings_file_says()
    {
        var run = Headless("""
            pref set FIRSTTIMEOPENING int 0
            wait 2
            ads
            ads fill
            wait 1
            ads
            log
            """).Run.Succeeded();

        var before = run.Reports("ads")[0].GetProperty("ads");
        var after = run.Reports("ads")[1].GetProperty("ads");
        Assert.Equal("offline", before.GetProperty("network").GetString());
        Assert.False(before.GetProperty("reachable").GetBoolean());
        Assert.True(before.GetProperty("initialized").GetBoolean());
        Assert.False(before.GetProperty("banner").GetProperty("loaded").GetBoolean());
        Assert.False(before.GetProperty("rewarded").GetProperty("loaded").GetBoolean());
        Assert.Equal("fill", after.GetProperty("network").GetString());
        Assert.True(after.GetProperty("rewarded").GetProperty("loaded").GetBoolean());
        // This line shows that ads were requested and failed while offline, so the empty slots
        // above do not just mean that nobody asked.
        Assert.Contains(run.Reports("log")[0].GetProperty("log").EnumerateArray(), l => l.GetString()!.EndsWith("Network error: the device is offline.", StringComparison.Ordinal));
        // The file says fill, so the offline state at the start of the script was not taken from
        // it.
        Assert.Equal("fill", JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, ServiceSettings.FileName))).RootElement.GetProperty("ads").GetString());
    }

    // A script asks for cards and must get them: its pacing is its own "ads cap" and "ads grace" lines, else none.
    [Fact]
    public void A_played_game_paces_its_cards_as_the_settings_file_says_and_a_script_only_as_it_says()
    {
        // Called only for its effect: opening a game writes the settings file, which the next
        // lines edit.
        Played();
        string file = Path.Combine(dataDir, ServiceSettings.FileName);
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"fullScreenAdCapSeconds\": 180", "\"fullScreenAdCapSeconds\": 60"));
        // Opened directly because Played does not return the pacing; as there, the values are read
        // before the startup is disposed.
        Assert.True(GameStartup.TryOpen(new GameOptions { DataDirectory = dataDir }, out var startup, out string? problem), problem);
        (double, double) played;
        using (startup) played = (AdNetwork.Pacing.CapSeconds, AdNetwork.Pacing.GraceSeconds);

        var run = Headless("ads\nads cap 30\nads grace 45.5\nads").Run.Succeeded();

        // Only the cap was edited in the file, from 180 to 60; the grace of 300 is the value the
        // file was written with.
        Assert.Equal((60d, 300d), played);
        double[] Pacing(int nth) => [.. new[] { "cap", "grace" }.Select(k => run.Reports("ads")[nth].GetProperty("ads").GetProperty(k).GetDouble())];
        // The file says 60 and 300 at this point, yet a script without pacing lines of its own
        // starts at 0 for both.
        Assert.Equal([0d, 0d], Pacing(0));
        Assert.Equal([30d, 45.5d], Pacing(1));
    }

    [Fact]
    public void A_new_player_s_play_time_is_kept_over_runs_until_the_grace_is_spent_and_then_left_alone()
    {
        float Stored(RunResult run, int nth = 0) => run.Reports("prefs")[nth].GetProperty("prefs").GetProperty(StoredKeys.PlayedSeconds).GetSingle();

        // Traced through: 40 s are stored on leaving the first scene, and the further 55 s on
        // closing, about 95 in all. The second run adds 1 s and closes at about 96. The third
        // waits 10 s, which takes it past its grace of 100, so its 60 s in the next scene must not
        // change the stored value. Each script sets its own grace, as it would otherwise have
        // none.
        var first = Headless("ads grace 300\nwait 40\nscene 1_Levels\nprefs\nwait 55").Run.Succeeded();
        var second = Headless("ads grace 300\nwait 1\nads\nprefs").Run.Succeeded();
        var third = Headless("ads grace 100\nwait 10\nscene 1_Levels\nprefs\nwait 60\nscene 0_MainMenu\nprefs").Run.Succeeded();

        // Stored as a scene is left and as the game closes, never in steady play.
        Assert.InRange(Stored(first), 40f, 41f);
        Assert.InRange(Stored(second), 95f, 96.1f);
        // The ads report counts the second that has just been played, while prefs still shows the
        // value stored by the previous run, hence the difference of about 1.
        Assert.InRange(second.Reports("ads")[0].GetProperty("ads").GetProperty("played").GetDouble(), Stored(second) + 1, Stored(second) + 1.1);
        // Spent: stored once past it, and never written again.
        Assert.InRange(Stored(third), 100f, 110f);
        Assert.Equal(Stored(third), Stored(third, 1));
    }

    [Fact]
    public void A_settings_file_that_cannot_be_read_leaves_the_defaults_and_is_set_aside_with_one_sentence()
    {
        // No run has made the directory yet, and writing a file into a missing one would throw.
        Directory.CreateDirectory(dataDir);
        string file = Path.Combine(dataDir, ServiceSettings.FileName);
        // The text lacks its closing brace, so it is not valid JSON, and its values would not fit
        // either.
        File.WriteAllText(file, """{"ads": "sometimes", "bannerId": 7""");

        var run = Headless("ads");

        Assert.Equal(0, run.Code);
        Assert.Equal(AdFill.Fill, ServiceSettings.Current.Ads);
        string aside = Assert.Single(Directory.GetFiles(dataDir, ServiceSettings.FileName + ".damaged-*"));
        // The damaged text must survive unchanged in the moved file, while a new file with the
        // defaults takes the old name.
        Assert.Equal("""{"ads": "sometimes", "bannerId": 7""", File.ReadAllText(aside));
        Assert.StartsWith($"The services' settings in {file} could not be used (", run.Errors);
        Assert.EndsWith($"The file was moved to {aside}, and the services use their defaults.\n", run.Errors);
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
        // Goes through the play scene to its settings, switches all three toggles off and confirms
        // with SettingsOk. The values must reach the data directory, since that is what the second
        // run shares with this one.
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

        var audio = next.Reports("audio")[0].GetProperty("audio");
        Assert.Equal("MainMenuMusic", audio.GetProperty("track").GetString());
        // The menu's track is chosen but not playing, and the listener's volume is 0, so the
        // stored settings were applied without a toggle being touched in this run.
        Assert.False(audio.GetProperty("trackPlaying").GetBoolean());
        Assert.Equal(0f, audio.GetProperty("listenerVolume").GetSingle());
        Assert.All(next.Reports("dump"), d => Assert.False(d.GetProperty("isOn").GetBoolean()));
    }

    public void Dispose()
    {
        // Directory.Delete throws when the directory is missing, so the check comes first.
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
