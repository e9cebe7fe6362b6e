/*
 * Plays the program's command line inside the test process, with string readers and writers in
 * place of the console, and checks the exit code, the reports and the error text. Headless adds
 * the options for a windowless run on this test's data directory and passes on to Program, which
 * calls GameCommandLine.Run and turns the output into a RunResult. Runs within one test share that
 * directory, so what one stores the next can read back. One test starts the built program as a
 * separate process instead, and the version test asks git what number to expect. Dispose lets go
 * of the preferences before it deletes the directory.
 */
using System.Diagnostics;
using System.Globalization;
using Groundworks.Engine.Storage;
using Groundworks.Game.Play;
using Groundworks.Startup;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Scripting;

/// <summary>The program's command line and whole headless runs with a data directory of their own.</summary>
public sealed class HeadlessRunTests : EngineTest, IDisposable
{
    /// <summary>
    /// Only a path: nothing is made on disk here, so a test that needs the folder before its first
    /// run creates it itself. xUnit builds a new instance for each test case, and the new Guid
    /// gives each one a folder that no other case sees.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "groundworks-run-" + Guid.NewGuid().ToString("N"));

    (int Code, RunResult Run, string Errors) Program(string script, params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The script text stands in for standard input, which the program reads as its script when
        // the arguments say --script -.
        int code = GameCommandLine.Run(args, new StringReader(script), output, errors);
        // Exit code 2 means that no script was played, so the result is built from empty text and
        // the caller goes by Code and Errors.
        return (code, RunResult.Of(code, code == 2 ? "" : output.ToString()), errors.ToString());
    }

    (int Code, RunResult Run, string Errors) Headless(string script) =>
        Program(script, "--headless", "--data-dir", dataDir, "--script", "-");

    /// <summary>
    /// The number is the build's, from the repository's latest v tag: the tag itself on its commit, a
    /// pre-release of the next patch after it, 0.1.0-alpha.0.N in a clone without tags (or without git);
    /// never the commit hash the build appends.
    /// </summary>
    [Fact]
    public void Version_prints_the_name_and_the_number_from_the_latest_git_tag()
    {
        var output = new StringWriter();

        Assert.Equal(0, GameCommandLine.Run(["--version"], TextReader.Null, output, TextWriter.Null));
        string printed = output.ToString().Trim();
        // The exact match has to be asked first, because the second question also finds a tag on
        // the current commit. With v1.2.3 on the commit the program must print "Groundworks
        // 1.2.3", the leading v cut off. Some commits later only the shape is checked, and
        // 1.2.4-alpha.0.5 would pass.
        if (Git("describe", "--tags", "--exact-match", "--match", "v[0-9]*") is { } tag)
            Assert.Equal("Groundworks " + tag[1..], printed);
        else if (Git("describe", "--tags", "--abbrev=0", "--match", "v[0-9]*") is null)
            Assert.Matches(@"^Groundworks 0\.1\.0-alpha\.0(\.\d+)?$", printed);
        else
            Assert.Matches(@"^Groundworks \d+\.\d+\.\d+-alpha\.0\.\d+$", printed);
    }

    /// <summary>What git prints for the repository, or null where it fails (no tag, no git, no repository).</summary>
    static string? Git(params string[] args)
    {
        // Run from the repository's root, so the answer doesn't depend on the folder the tests
        // were started in. The arguments go over one by one with no shell between, so the pattern
        // v[0-9]* reaches git unexpanded.
        var start = new ProcessStartInfo("git") { WorkingDirectory = RepositoryFiles.Root(), RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        try
        {
            using var git = Process.Start(start)!;
            // Read before waiting for the exit: a process whose output pipe is full blocks until
            // somebody reads it.
            string said = git.StandardOutput.ReadToEnd().Trim();
            git.StandardError.ReadToEnd();
            git.WaitForExit();
            // Git describe exits with an error when no tag matches, which becomes null here and
            // picks the next case in the version test.
            return git.ExitCode == 0 ? said : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown by Process.Start when there is no git to run; the version test then expects
            // the same number as in a clone without tags.
            return null;
        }
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var output = new StringWriter();

        Assert.Equal(0, GameCommandLine.Run(["--help"], TextReader.Null, output, TextWriter.Null));
        // An option is checked only if it is named here, so a new one has to be added to this
        // list.
        foreach (var option in new[] { "--data-dir", "--headless", "--script", "--scene", "--screenshot", "--screenshot-after", "--window-size", "--uncapped", "--version" })
            Assert.Contains(option, output.ToString());
    }

    /// <summary>One past the last level of the table, for the game and for random play.</summary>
    public static TheoryData<string, string[]> LevelsPastTheLast
    {
        // Both sentences are built from LevelTable.Count, so they follow the table as levels are
        // added. With a table of 8 levels, 9 is refused with "from 1 to 8"; random play also takes
        // 0, for the menus, and so has a sentence of its own.
        get
        {
            string last = LevelTable.Count.ToString(CultureInfo.InvariantCulture);
            string past = (LevelTable.Count + 1).ToString(CultureInfo.InvariantCulture);
            return new()
            {
                { $"--level needs a level from 1 to {last}, not '{past}'.", ["--level", past] },
                { $"--level needs a level from 1 to {last}, or 0 for the menus, not '{past}'.", ["monkey", "--level", past] },
            };
        }
    }

    /// <summary>
    /// Each row is the expected sentence followed by the arguments that earn it, which params
    /// gathers into one array. Attributes can hold only constants, so the rows that depend on the
    /// number of levels come from LevelsPastTheLast.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--fast'; see --help.", "--fast")]
    [InlineData("A headless run plays a script: add --script FILE, or --script - to read it from standard input.", "--headless")]
    [InlineData("Screenshots need the window: run without --headless.", "--headless", "--script", "-", "--screenshot", "shot.png")]
    [InlineData("--screenshot-after needs --screenshot FILE.", "--screenshot-after", "2")]
    [InlineData("--screenshot-after needs a number of seconds, not 'soon'.", "--screenshot-after", "soon", "--screenshot", "shot.png")]
    [InlineData("--screenshot-after needs a number of seconds, not '-1'.", "--screenshot-after", "-1", "--screenshot", "shot.png")]
    [InlineData("The data directory cannot be empty.", "--data-dir", "", "--headless", "--script", "-")]
    [InlineData("--level starts the game-play scene itself: leave out --scene.", "--level", "2", "--scene", "Showroom")]
    [InlineData("Screenshots are saved as PNG: give --screenshot a file name ending in .png, not 'shot.jpg'.", "--screenshot", "shot.jpg")]
    [InlineData("Screenshots are saved as PNG: give --screenshot a file name ending in .png, not 'shot'.", "--screenshot", "shot", "--screenshot-after", "2")]
    [InlineData("--window-size needs a width and a height from 200 to 16384 pixels, like 1024x768, not '1024'.", "--window-size", "1024")]
    [InlineData("--window-size needs a width and a height from 200 to 16384 pixels, like 1024x768, not '100x700'.", "--window-size", "100x700")]
    [InlineData("--window-size needs a width and a height from 200 to 16384 pixels, like 1024x768, not '-800x600'.", "--window-size", "-800x600")]
    [InlineData("--window-size needs a width and a height from 200 to 16384 pixels, like 1024x768, not '800x600x2'.", "--window-size", "800x600x2")]
    [InlineData("--window-size needs the window: run without --headless.", "--headless", "--script", "-", "--window-size", "800x600")]
    [InlineData("--record writes down a player in the window: run without --headless.", "--headless", "--script", "-", "--record", "run.gw")]
    [InlineData("--record writes down a player: leave out --script.", "--script", "-", "--record", "run.gw")]
    [InlineData("--record needs a file name.", "--record", "")]
    [InlineData("--minutes needs a number of minutes above 0 and at most a day, not '0'.", "monkey", "--minutes", "0")]
    [InlineData("--minutes needs a number of minutes above 0 and at most a day, not 'lots'.", "monkey", "--minutes", "lots")]
    [InlineData("--seeds and --parallel are for a soak: add --soak.", "monkey", "--seeds", "1-3")]
    [InlineData("--seeds needs a seed or a range of them, first to last, like 1-200 (at most 100000 seeds), not '5-3'.", "monkey", "--soak", "--seeds", "5-3")]
    [InlineData("--parallel needs a number of games from 1 to 256, not '0'.", "monkey", "--soak", "--parallel", "0")]
    [InlineData("A soak plays --seeds and prints its table: leave out --seed and --json.", "monkey", "--soak", "--seed", "3")]
    [InlineData("--uncapped paces the window's frames: run without --headless.", "--headless", "--script", "-", "--uncapped")]
    [InlineData("--seed needs a whole number, not '1.5'; see --help.", "monkey", "--seed", "1.5")]
    [InlineData("--level needs a whole number, not 'x'; see --help.", "monkey", "--level", "x")]
    [InlineData("--parallel needs a whole number, not 'many'; see --help.", "monkey", "--soak", "--parallel", "many")]
    [InlineData("--script needs a file name, or - to read the script from standard input.", "--headless", "--script", "")]
    [InlineData("--ads is for playing: a script says how the ad network answers with its own line, ads fill, ads nofill or ads offline.", "--headless", "--script", "-", "--ads", "fill")]
    [InlineData("--ads is for playing: a script says how the ad network answers with its own line, ads fill, ads nofill or ads offline.", "--script", "-", "--ads", "nofill")]
    [MemberData(nameof(LevelsPastTheLast))]
    public void Bad_usage_exits_2_with_one_plain_sentence(string sentence, params string[] args)
    {
        // The script is empty, so the error can come only from the arguments.
        var (code, _, errors) = Program("", args);

        Assert.Equal(2, code);
        // The whole text is compared, less its line end: a second message, a usage listing or a
        // stack trace would fail the row.
        Assert.Equal(sentence, errors.TrimEnd('\n'));
    }

    [Fact]
    public void A_run_that_cannot_start_exits_2_with_one_plain_sentence()
    {
        // Nothing has made the data directory yet, so neither the script file nor its folder
        // exists.
        var missing = Program("", "--headless", "--data-dir", dataDir, "--script", Path.Combine(dataDir, "missing.txt"));
        var unknownScene = Program("", "--headless", "--data-dir", dataDir, "--script", "-", "--scene", "Moon");

        Assert.Equal(2, missing.Code);
        Assert.StartsWith($"The script {Path.Combine(dataDir, "missing.txt")} cannot be read: ", missing.Errors);
        Assert.Equal(2, unknownScene.Code);
        // The list is compared only up to its first name, so scenes can be added after the main
        // menu without touching this test.
        Assert.StartsWith("There is no scene called 'Moon' (the scenes are: 0_MainMenu, ", unknownScene.Errors);
    }

    [Fact]
    public void A_data_directory_or_a_script_that_is_the_wrong_kind_of_thing_says_so_and_exits_2()
    {
        // Made by hand, because the plain file that the first two runs trip over must be there
        // before they start.
        Directory.CreateDirectory(dataDir);
        string file = Path.Combine(dataDir, "notes.txt");
        File.WriteAllText(file, "");

        var dataDirIsAFile = Program("prefs", "--headless", "--data-dir", file, "--script", "-");
        // Here the path itself doesn't exist, but its parent is a file, so the folder cannot be
        // created; the sentence names both.
        var dataDirUnderAFile = Program("prefs", "--headless", "--data-dir", Path.Combine(file, "data"), "--script", "-");
        var scriptIsAFolder = Program("", "--headless", "--data-dir", dataDir, "--script", dataDir);

        Assert.Equal(
            [
                (2, $"The data directory {file} is a file, not a folder: give --data-dir a folder.\n"),
                (2, $"The data directory {Path.Combine(file, "data")} cannot be made: {file} is a file, not a folder.\n"),
                (2, $"The script {dataDir} is a folder, not a file: give --script a script file, or - to read it from standard input.\n"),
            ],
            new[] { dataDirIsAFile, dataDirUnderAFile, scriptIsAFolder }.Select(run => (run.Code, run.Errors)));
        // A refused run leaves nothing behind: even the third one, which was given a usable data
        // directory, made no log, lock or settings file in it.
        Assert.Equal([file], Directory.GetFileSystemEntries(dataDir));
    }

    [DeviceFullFact]
    public void A_full_disk_under_the_log_and_the_events_is_told_once_and_changes_nothing_else()
    {
        Directory.CreateDirectory(dataDir);
        // Links to a device that is always full: the two files are there, but writing to them
        // fails for lack of space. The rest of the directory stays on the ordinary disk, so
        // settings can still be saved.
        File.CreateSymbolicLink(Path.Combine(dataDir, GameStartup.LogFileName), DeviceFullFactAttribute.FullDevice);
        File.CreateSymbolicLink(Path.Combine(dataDir, GameStartup.EventsFileName), DeviceFullFactAttribute.FullDevice);

        // The game-play scene sends an event as it starts, and the pause button another.
        var (code, run, errors) = Headless("""
            pref set Level int 4
            pref set FIRSTTIME int 0
            scene 2_GamePlay
            click GamePlayScript.btnPause
            wait 0.5
            prefs
            """);

        run.Succeeded();
        Assert.Equal(0, code);
        Assert.Equal(4, Assert.Single(run.Reports("prefs")).GetProperty("prefs").GetProperty("Level").GetInt32());
        // One line for each file, the log's first, however many times the run tried to write to
        // it.
        Assert.Equal(
            [
                $"The game's log {Path.Combine(dataDir, GameStartup.LogFileName)} cannot be written (No space left on device); the game goes on without it.",
                $"The game's analytics events {Path.Combine(dataDir, GameStartup.EventsFileName)} cannot be written (No space left on device); the game goes on without them.",
            ],
            errors.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // A second run reads the settings back from disk, which shows that the failed log and
        // events did not stop them from being saved.
        Assert.Equal("""{"prefs":{"FIRSTTIME":0,"FIRSTTIMEOPENING":0,"FirstTime":1,"Level":4,"Music":1,"Sound":1,"Vibration":1}}""", Assert.Single(Headless("prefs").Run.Lines).GetRawText());
    }

    [UnwritableFolderTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_read_only_data_directory_is_read_and_the_player_is_told_once_that_nothing_can_be_saved(bool lockFileLeft)
    {
        // An ordinary run first, so that there is a stored level 5 to read once the folder is
        // locked.
        Headless("pref set Level int 5").Run.Succeeded();
        // Without the log file, none can be made; the lock file a run leaves may be there or not.
        File.Delete(Path.Combine(dataDir, GameStartup.LogFileName));
        if (!lockFileLeft) File.Delete(Path.Combine(dataDir, DataDirectoryLock.FileName));

        (int Code, RunResult Run, string Errors) run;
        // The folder is unwritable only for this one run; the using ends before the last run below
        // and before Dispose has to delete it.
        using (new UnwritableFolder(dataDir))
            run = Headless("prefs\npref set Level int 6\nprefs");

        run.Run.Succeeded();
        // Level goes from 5 to 6 within the run: a setting that cannot be saved still counts in
        // memory until the program ends.
        Assert.Equal(
            ["""{"prefs":{"FIRSTTIMEOPENING":0,"FirstTime":1,"Level":5,"Music":1,"Sound":1,"Vibration":1}}""", """{"prefs":{"FIRSTTIMEOPENING":0,"FirstTime":1,"Level":6,"Music":1,"Sound":1,"Vibration":1}}"""],
            run.Run.Lines.Select(line => line.GetRawText()));
        var told = run.Errors.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Exactly one line may start this way, although the script sets a value after the start.
        // The reason that follows is left open.
        Assert.Single(told, line => line.StartsWith($"Settings and progress cannot be saved this run: the data directory {dataDir} cannot be written", StringComparison.Ordinal));
        Assert.Single(told, line => line.StartsWith("The game's log ", StringComparison.Ordinal));
        // The next run finds 5 again, so the 6 never reached the disk.
        Assert.Equal("""{"prefs":{"FIRSTTIMEOPENING":0,"FirstTime":1,"Level":5,"Music":1,"Sound":1,"Vibration":1}}""", Assert.Single(Headless("prefs").Run.Lines).GetRawText());
    }

    [Fact]
    public void A_second_copy_on_the_same_data_directory_says_so_and_exits_2()
    {
        // Plays the part of the other copy: the open store keeps the directory taken until the
        // test method ends, which is before Dispose deletes the folder.
        using var first = PreferenceStore.Open(dataDir);

        var (code, _, errors) = Headless("prefs");

        Assert.Equal(2, code);
        Assert.StartsWith("Another copy of Groundworks is already running with the data directory", errors);
    }

    // The first run opens on the main menu, whose sound manager stores its first settings; the script then deletes FirstTime.
    [Fact]
    public void Preferences_written_by_a_script_are_there_in_the_next_run()
    {
        var first = Headless("""
            pref set Level int 4
            pref set G_Music float 0.25
            pref set FirstTime int 1
            pref del FirstTime
            """);
        // Prints before it deletes, so this run still reports Level 4 and only the third one lacks
        // it.
        var second = Headless("prefs\npref del Level");
        var third = Headless("prefs");

        Assert.Equal(0, first.Code);
        // The main menu, the first scene, stores its first opening in the first run; each run's sound
        // manager stores its first start again once the script took "FirstTime" away, as separate programs do.
        Assert.Equal("""{"prefs":{"FIRSTTIMEOPENING":0,"FirstTime":1,"G_Music":0.25,"Level":4,"Music":1,"Sound":1,"Vibration":1}}""", Assert.Single(second.Run.Lines).GetRawText());
        Assert.Equal("""{"prefs":{"FIRSTTIMEOPENING":0,"FirstTime":1,"G_Music":0.25,"Music":1,"Sound":1,"Vibration":1}}""", Assert.Single(third.Run.Lines).GetRawText());
        Assert.True(File.Exists(Path.Combine(dataDir, GameStartup.LogFileName)));
    }

    [Fact]
    public void A_script_file_runs_and_a_failed_command_gives_exit_code_1()
    {
        Directory.CreateDirectory(dataDir);
        string script = Path.Combine(dataDir, "scenario.txt");
        // The middle command fails because there is no such object. The dump after it must still
        // be reported, so a failed command doesn't end the script.
        File.WriteAllText(script, "spawn Box\ndump Nobody\ndump Box\n");

        var (code, run, errors) = Program("", "--headless", "--data-dir", dataDir, "--script", script);

        Assert.Equal(1, code);
        // A failed command is told among the reports on standard output; standard error stays
        // empty, unlike for a run that cannot start.
        Assert.Equal("", errors);
        Assert.Single(run.Errors);
        Assert.Equal("Box", run.Dump().GetProperty("dump").GetString());
    }

    [Fact]
    public void The_built_program_plays_a_script_from_its_standard_input_without_a_display()
    {
        // The program's assembly is expected beside the tests' own, in their build output folder.
        string program = Path.Combine(AppContext.BaseDirectory, "Groundworks.dll");
        // The dotnet command sets this variable to its own path, so the program runs on the same
        // host as the tests; elsewhere the dotnet on the search path is used.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "exec", program, "--headless", "--data-dir", dataDir, "--script", "-" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Without these two variables a Linux program finds no display, even when the tests run on
        // a desktop, so an attempt to open a window would show up here.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;

        process.StandardInput.Write("spawn Box\nset Box position 1 2 3\ndump Box\nstate\n");
        // Closing the stream marks the end of the script; a reader waiting for more input would
        // otherwise not finish.
        process.StandardInput.Close();
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the program did not end");

        Assert.Equal("", errors);
        Assert.Equal(0, process.ExitCode);
        var run = RunResult.Of(0, output);
        Assert.Equal("[1,2,3]", run.Dump().GetProperty("position").GetRawText());
        // Neither --scene nor --level was given, so the run is on the main menu.
        Assert.Equal("0_MainMenu", Assert.Single(run.Reports("state")).GetProperty("state").GetProperty("scene").GetString());
    }

    [Fact]
    public void Level_starts_the_game_play_scene_on_the_chosen_level_and_stores_it()
    {
        // The script only asks for the state, so both the scene and the stored level can come only
        // from --level.
        var (code, run, errors) = Program("state\n", "--headless", "--data-dir", dataDir, "--script", "-", "--level", "3");

        Assert.Equal("", errors);
        Assert.Equal(0, code);
        var state = Assert.Single(run.Reports("state")).GetProperty("state");
        Assert.Equal("2_GamePlay", state.GetProperty("scene").GetString());
        Assert.Equal(3, state.GetProperty("prefs").GetProperty("levelConditions").GetInt32());
    }

    public void Dispose()
    {
        // Preferences are shared by the whole process and may still point at the store in this
        // folder. They are moved to memory first, so that later code doesn't use a store whose
        // folder is gone.
        Preferences.Use(PreferenceStore.InMemory());
        // Some tests, such as the one for --help, never make the folder, and deleting a missing
        // one would throw.
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
