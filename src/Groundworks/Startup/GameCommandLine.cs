/*
 * Turns the program's arguments into one run and its exit code. Run builds the command tree,
 * parses the arguments and lets the matched command's action run: the root action plays the game,
 * while bench, the monkey command and the version option have actions of their own. For a game,
 * Read checks the values and their combinations and yields either a GameOptions or one sentence
 * for standard error; the options then go to the headless or the window host. The options are
 * static fields because the same objects both declare the syntax and serve as keys for reading the
 * parsed values.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;
using Groundworks.Bench;
using Groundworks.Desktop;
using Groundworks.Engine;
using Groundworks.Engine.Storage;

namespace Groundworks.Startup;

/// <summary>
/// The program's command line. Exit codes: 0 all went well, 1 a script command failed,
/// 2 bad usage or the game could not start (with one plain sentence on standard error),
/// 3 a crash (<see cref="CrashReport"/>), 128 and a signal's number when one stopped it (<see cref="StopSignals"/>).
/// </summary>
public static class GameCommandLine
{
    public const int Failed = 1;
    /// <summary>
    /// HeadlessHost returns the same number as a literal 2 when its script or the game cannot be
    /// opened, so the two must change together.
    /// </summary>
    public const int CannotStart = 2;

    /// <summary>
    /// The factory supplies the directory when the option is left out, which is why Read takes the
    /// value as not null; an empty text given on purpose still arrives and is refused there.
    /// </summary>
    static readonly Option<string> DataDir = new("--data-dir")
    {
        Description = "Where settings, progress and the log are kept.",
        HelpName = "DIR",
        DefaultValueFactory = _ => DataDirectory.Default(),
    };

    /// <summary>
    /// StartupProfile looks for this exact word in the raw arguments to choose its record, so a new
    /// name has to be changed there too.
    /// </summary>
    static readonly Option<bool> Headless = new("--headless")
    {
        Description = "Run without a window, sound or network; needs --script.",
    };

    static readonly Option<string?> Script = new("--script")
    {
        Description = "Play a scenario script (one command a line; - reads it from standard input) and print its reports as JSON lines.",
        HelpName = "FILE|-",
    };

    /// <summary>
    /// The name is not checked while parsing: the scenes are registered only in
    /// GameStartup.TryOpen, which refuses an unknown one and lists those there are.
    /// </summary>
    static readonly Option<string?> Scene = new("--scene")
    {
        Description = "Start in this scene instead of the main menu.",
        HelpName = "NAME",
    };

    static readonly Option<string?> Screenshot = new("--screenshot")
    {
        Description = "Save a PNG of the window after --screenshot-after seconds of play, then close.",
        HelpName = "FILE",
    };

    // Read as text so that a bad number gets a plain sentence, not a type name.
    static readonly Option<string?> ScreenshotAfter = new("--screenshot-after")
    {
        Description = "Seconds of play before --screenshot is taken (default 1).",
        HelpName = "SECONDS",
    };

    // Read as text so that a bad number gets a plain sentence.
    static readonly Option<string?> Level = new("--level")
    {
        Description = $"Start the game-play scene on level N (1 to {Game.Play.LevelTable.Count}), as if it had been chosen.",
        HelpName = "N",
    };

    // Read as text so that a bad size gets a plain sentence.
    static readonly Option<string?> WindowSize = new("--window-size")
    {
        Description = "Open the window this many pixels wide and tall (default 1280x720).",
        HelpName = "WxH",
    };

    /// <summary>
    /// Stays null when left out, so that GameStartup can tell "not asked" from "fill" and fall back
    /// on the data directory's settings.
    /// </summary>
    static readonly Option<string?> Ads = new("--ads")
    {
        Description = "How the stand-in ad network answers: fill, nofill or offline (default: the data directory's services.json, else fill). Not with --script: a script sets its own.",
        HelpName = "fill|nofill|offline",
    };

    static readonly Option<bool> Uncapped = new("--uncapped")
    {
        Description = "Draw frames as fast as the machine allows: no vsync, no frame limiter.",
    };

    static readonly Option<string?> Record = new("--record")
    {
        Description = "Window only: write what you do as a scenario script that replays the run headless.",
        HelpName = "FILE",
    };

    /// <summary>The window sizes --window-size accepts, each side in pixels.</summary>
    public const int SmallestSide = 200, LargestSide = 16384;

    /// <summary>
    /// Everything from the first plus sign, where builds put their metadata, is cut off: 1.4.0+abc
    /// is shown as 1.4.0. An assembly without the attribute shows 0.0.0.
    /// </summary>
    public static string Version =>
        "Groundworks " + (typeof(GameCommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0").Split('+')[0];

    /// <summary>
    /// The reader and writers are passed in, so a caller can run a headless game or a parse without
    /// touching the process's own streams.
    /// </summary>
    public static int Run(string[] args, TextReader input, TextWriter output, TextWriter errors)
    {
        var root = new RootCommand("Groundworks: eight timed jobs with construction machinery on a building site.")
        {
            DataDir, Headless, Script, Scene, Screenshot, ScreenshotAfter, Level, WindowSize, Ads, Uncapped,
            Record,
        };
        // RootCommand brings its own version option; only its action is replaced, so its name and
        // help stay as the library has them.
        foreach (var version in root.Options.OfType<VersionOption>()) version.Action = new PrintVersion();
        root.Subcommands.Add(BenchCommand(output));
        root.Subcommands.Add(Monkey.MonkeyCommand.Create(output, errors));
        // Runs only when the arguments name no subcommand; what it returns becomes the exit code
        // through Invoke.
        root.SetAction(parsed =>
        {
            var options = Read(parsed, out string? problem);
            // Read gives null exactly when it has set a problem, so there is a sentence to print
            // here.
            if (options is null)
            {
                errors.WriteLine(problem);
                return CannotStart;
            }
            return options.Headless ? HeadlessHost.Run(options, input, output, errors) : DesktopHost.Run(options);
        });

        var result = root.Parse(args);
        // Checked before Invoke, which would otherwise report the errors in the library's own
        // form. Only the first is told, to keep it to one sentence.
        if (result.Errors.Count > 0)
        {
            errors.WriteLine($"{Plain(result.Errors[0])}; see --help.");
            return CannotStart;
        }
        // What the player is told about the game's own files goes to this run's standard error too.
        var echoBefore = PlayerNotices.Echo;
        // Cleared here and again at the end, and the echo put back, so that calls following each
        // other in one process do not share notices or a writer.
        PlayerNotices.Clear();
        PlayerNotices.Echo = errors;
        try
        {
            // With the library's handler off, an exception from the game leaves this method and
            // reaches the crash handling, instead of being printed and turned into an ordinary
            // exit code.
            return result.Invoke(new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        finally
        {
            PlayerNotices.Echo = echoBefore;
            PlayerNotices.Clear();
        }
    }

    /// <summary>A parse error in plain words: a value of the wrong kind names its option and what it takes, never a .NET type.</summary>
    static string Plain(ParseError error)
    {
        // The error may hang on the option itself or on the option's argument, whose parent is the
        // option; any other place gives null and keeps the parser's message.
        var option = error.SymbolResult as OptionResult ?? error.SymbolResult?.Parent as OptionResult;
        // A nullable number is unwrapped, so int? gets the same words as int.
        var type = option?.Option.ValueType is { } t ? Nullable.GetUnderlyingType(t) ?? t : null;
        string? takes = type == typeof(int) || type == typeof(long) ? "a whole number"
            : type == typeof(double) || type == typeof(float) ? "a number"
            : null;
        // The full stop is trimmed because Run goes on with "; see --help." Text and switch
        // options have no entry in takes and end up here as well.
        return option is not null && takes is not null
            ? $"{option.Option.Name} needs {takes}, not '{string.Join(" ", option.Tokens.Select(token => token.Value))}'"
            : error.Message.TrimEnd('.');
    }

    /// <summary>The options asked for, or null with the sentence that says what is wrong with them.</summary>
    static GameOptions? Read(ParseResult parsed, out string? problem)
    {
        var options = new GameOptions
        {
            DataDirectory = parsed.GetValue(DataDir)!,
            Headless = parsed.GetValue(Headless),
            Script = parsed.GetValue(Script),
            Scene = parsed.GetValue(Scene),
            ScreenshotFile = parsed.GetValue(Screenshot),
            Uncapped = parsed.GetValue(Uncapped),
            RecordFile = parsed.GetValue(Record),
        };
        string? after = parsed.GetValue(ScreenshotAfter);
        string? levelText = parsed.GetValue(Level);
        string? sizeText = parsed.GetValue(WindowSize);
        string? adsText = parsed.GetValue(Ads);
        // The out variables below are filled only if their option was given, so each needs a
        // starting value. Only the 1 second is ever used as a default; the others are read only
        // after their text was parsed.
        var fill = Engine.Ads.AdFill.Fill;
        var size = (Width: 0, Height: 0);
        int level = 0;
        float seconds = 1f;
        // The first arm that matches wins, so order decides which sentence is shown: a malformed
        // number comes before a clash of options, and the empty directory before the arm that
        // calls Path.GetFullPath, which throws on an empty path. For seconds, 0 and 1e3 pass,
        // while -1, NaN and Infinity do not. Reaching the last arm means every given text has been
        // parsed.
        problem = options switch
        {
            _ when after is not null && !(float.TryParse(after, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds >= 0 && float.IsFinite(seconds))
                => $"--screenshot-after needs a number of seconds, not '{after}'.",
            { ScreenshotFile: null } when after is not null => "--screenshot-after needs --screenshot FILE.",
            _ when levelText is not null && !(int.TryParse(levelText, NumberStyles.Integer, CultureInfo.InvariantCulture, out level) && Game.Play.LevelTable.Of(level) is not null)
                => $"--level needs a level from 1 to {Game.Play.LevelTable.Count}, not '{levelText}'.",
            _ when sizeText is not null && !TryReadSize(sizeText, out size)
                => $"--window-size needs a width and a height from {SmallestSide} to {LargestSide} pixels, like 1024x768, not '{sizeText}'.",
            _ when adsText is not null && !Game.Services.ServiceSettings.TryReadWord(adsText, out fill)
                => $"--ads needs fill, nofill or offline, not '{adsText}'.",
            { PlaysScript: true } when adsText is not null
                => "--ads is for playing: a script says how the ad network answers with its own line, ads fill, ads nofill or ads offline.",
            { Headless: true } when sizeText is not null => "--window-size needs the window: run without --headless.",
            { Scene: not null } when levelText is not null => "--level starts the game-play scene itself: leave out --scene.",
            { DataDirectory: "" } => "The data directory cannot be empty.",
            _ when DataDirectory.FileInTheWay(options.DataDirectory) is { } file => file == Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.DataDirectory))
                ? $"The data directory {file} is a file, not a folder: give --data-dir a folder."
                : $"The data directory {options.DataDirectory} cannot be made: {file} is a file, not a folder.",
            { ScreenshotFile: { } shot } when !string.Equals(Path.GetExtension(shot), ".png", StringComparison.OrdinalIgnoreCase)
                => $"Screenshots are saved as PNG: give --screenshot a file name ending in .png, not '{shot}'.",
            { Script: "" } => "--script needs a file name, or - to read the script from standard input.",
            { Headless: true, Script: null } => "A headless run plays a script: add --script FILE, or --script - to read it from standard input.",
            { Headless: true, ScreenshotFile: not null } => "Screenshots need the window: run without --headless.",
            { Headless: true, Uncapped: true } => "--uncapped paces the window's frames: run without --headless.",
            { Headless: true, RecordFile: not null } => "--record writes down a player in the window: run without --headless.",
            { Script: not null, RecordFile: not null } => "--record writes down a player: leave out --script.",
            { RecordFile: "" } => "--record needs a file name.",
            _ => null,
        };
        if (problem is not null) return null;
        // Setting the scene overwrites nothing, since --scene together with --level was refused
        // above. GameStartup later stores the level as the chosen one.
        if (levelText is not null) options = options with { Level = level, Scene = Game.Catalogue.SceneNames.GamePlay };
        if (sizeText is not null) options = options with { WindowSize = size };
        if (adsText is not null) options = options with { Ads = fill };
        return options.ScreenshotFile is null ? options : options with { ScreenshotAfter = seconds };
    }

    /// <summary>
    /// Splits at a small x only: 1024x768 passes, 1024X768 has one part and 800x600x2 three, and
    /// 100x768 is under the smallest side. NumberStyles.None refuses signs and spaces. After a
    /// false the size may be half filled and must not be used.
    /// </summary>
    static bool TryReadSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var sides = text.Split('x');
        return sides.Length == 2
            && int.TryParse(sides[0], NumberStyles.None, CultureInfo.InvariantCulture, out size.Width)
            && int.TryParse(sides[1], NumberStyles.None, CultureInfo.InvariantCulture, out size.Height)
            && size.Width is >= SmallestSide and <= LargestSide
            && size.Height is >= SmallestSide and <= LargestSide;
    }

    /// <summary>`bench`: the engine's speed and memory targets, measured here and printed as a table.</summary>
    static Command BenchCommand(TextWriter output)
    {
        var report = new Option<string?>("--report") { Description = "Also write the table to this file, as Markdown.", HelpName = "FILE" };
        var physics = new Option<bool>("--physics") { Description = "Measure only the physics step against a bare physics world on brick piles." };
        var views = new Option<bool>("--views") { Description = "Measure only the views drawn in a window." };
        var window = new Option<bool>("--window") { Description = "Measure only the window's rows: the cold starts and their opening frames, the views, the bricks falling in the window." };
        // The bench's own yardstick for the start, started by the bench as a process of its own.
        var bareWindow = new Option<string?>("--bare-window") { Hidden = true };
        // The name bench is also what StartupProfile compares the first argument with.
        var bench = new Command("bench", "Measure the game's speed and memory targets (the window's too where there is a display) and print a Markdown table; exit 1 if one is missed.") { report, physics, window, views, bareWindow };
        // A folder for the bare window takes precedence over all the other switches, and no table
        // is printed then.
        bench.SetAction(parsed => parsed.GetValue(bareWindow) is { } folder
            ? BareWindow.Run(folder)
            : BenchRun.Run(output, parsed.GetValue(report), PartOf(parsed.GetValue(physics), parsed.GetValue(window), parsed.GetValue(views))));
        return bench;
    }

    /// <summary>
    /// Several switches do not add up: physics beats window, and window beats views, so --window
    /// --views measures the window part. With none of them everything is measured.
    /// </summary>
    static BenchRun.Part PartOf(bool physics, bool window, bool views) =>
        physics ? BenchRun.Part.Physics : window ? BenchRun.Part.Window : views ? BenchRun.Part.Views : BenchRun.Part.All;

    sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            // Writes to the output given to Run, which travels here in the invocation's
            // configuration.
            parseResult.InvocationConfiguration.Output.WriteLine(Version);
            return 0;
        }
    }
}
