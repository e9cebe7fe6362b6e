using System.Diagnostics;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Startup;

namespace Groundworks.Tests.Startup;

/// <summary>
/// Every menu and every level opened in a real window on a virtual display, a few seconds each, all
/// at once: each must open its window, play its frames without an error and leave a screenshot that
/// shows a picture, not a blank or one-colour screen.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>A picture has at least this many colours over the sampled grid (five bits a channel)...</summary>
    const int FewestColours = 12;

    /// <summary>...and at least this spread of brightness between its darkest and brightest tenth (of 255).</summary>
    const int LeastSpread = 40;

    readonly string folder = Path.Combine(Path.GetTempPath(), "groundworks-smoke-" + Guid.NewGuid().ToString("N"));
    bool keepForALook;

    /// <summary>
    /// One window each: the menus as a player leaves them on screen, each level a moment after its START;
    /// and one level uncapped, where each step runs while the renderer draws the frame before.
    /// </summary>
    static IEnumerable<(string Name, string[] Args, string? Script)> Views()
    {
        yield return ("main menu", [], null);
        yield return ("level list", ["--scene", SceneNames.Levels], null);
        for (int level = 1; level <= LevelTable.Count; level++)
            yield return ($"level {level}", ["--level", level.ToString()], "wait 1\nkey tap Enter\nwait 2\n");
        yield return ("level 2 uncapped", ["--level", "2", "--uncapped"], "wait 1\nkey tap Enter\nwait 2\n");
    }

    [XvfbFact]
    public async Task Every_menu_and_level_opens_a_window_plays_without_an_error_and_shows_a_picture()
    {
        string seed = await ReturningPlayer(folder);
        var views = Views().Select(view => Open(view.Name, view.Args, view.Script, seed)).ToArray();

        var problems = (await Task.WhenAll(views)).Where(problem => problem is not null).ToArray();

        keepForALook = problems.Length > 0;
        Assert.True(problems.Length == 0, $"the screenshots and data are kept in {folder}\n\n" + string.Join("\n\n", problems));
    }

    /// <summary>The stored values (prefs.json, made in <paramref name="folder"/>) of a player past the first-opening panels, so each view shows the scene itself.</summary>
    internal static async Task<string> ReturningPlayer(string folder)
    {
        string seed = Path.Combine(folder, "seed");
        var start = GameProcess.Program("--headless", "--data-dir", seed, "--script", "-");
        using var process = Process.Start(start)!;
        foreach (string key in new[] { StoredKeys.FirstTimeOpening, StoredKeys.FirstGamePlay })
            await process.StandardInput.WriteLineAsync($"pref set {key} int 0");
        await process.StandardInput.WriteLineAsync($"pref set {StoredKeys.ConsentSet} int 1");
        process.StandardInput.Close();
        await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.Equal(0, process.ExitCode);
        return Path.Combine(seed, "prefs.json");
    }

    /// <summary>Plays one view in its own window; null when it passed, else what went wrong.</summary>
    async Task<string?> Open(string name, string[] args, string? script, string seed)
    {
        string dataDir = Path.Combine(folder, name.Replace(' ', '-'));
        string shot = Path.Combine(folder, name.Replace(' ', '-') + ".png");
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        Directory.CreateDirectory(dataDir);
        File.Copy(seed, Path.Combine(dataDir, "prefs.json"));
        string[] shoot = script is null ? ["--screenshot", shot, "--screenshot-after", "3"] : ["--script", "-"];
        using var display = VirtualDisplay.Start();
        using var process = Process.Start(GameProcess.On(display, GameProcess.Program(["--data-dir", dataDir, .. args, .. shoot])))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.StandardInput.WriteAsync(script is null ? "" : script + $"screenshot {shot}\n");
        process.StandardInput.Close();
        if (!await GameProcess.EndsWithin(process, 90)) return $"{name}: the program did not end within 90 s";
        return await Verdict(name, process.ExitCode, await output, await errors, dataDir, shot);
    }

    /// <summary>Null when a finished run drew its frames without an error and saved a picture at <paramref name="shot"/>, else what went wrong.</summary>
    internal static async Task<string?> Verdict(string name, int exitCode, string output, string errors, string dataDir, string shot)
    {
        // Read as text: an error's stack trace runs over several lines.
        string logPath = Path.Combine(dataDir, GameStartup.LogFileName);
        string log = File.Exists(logPath) ? await File.ReadAllTextAsync(logPath) : "(no log)";
        string said = $"exit {exitCode}\nstandard output:\n{output}\nstandard error:\n{errors}\nlog:\n{log}";
        if (!log.Contains("start-up: first frame")) return $"{name}: the window never drew its first frame\n{said}";
        if (exitCode != 0) return $"{name}: the run failed\n{said}";
        if (log.Split('\n').FirstOrDefault(line => line.Contains(" [ERR] ", StringComparison.Ordinal)) is { } error)
            return $"{name}: the game logged an error: {error}\n{said}";
        if (!File.Exists(shot)) return $"{name}: no screenshot was saved\n{said}";
        return Blank(PngPixels.Read(shot)) is { } blank ? $"{name}: the screenshot {shot} is {blank}" : null;
    }

    /// <summary>Why the picture looks blank, from a grid of samples across it; null when it shows something.</summary>
    static string? Blank(PngPixels picture)
    {
        if (picture.Width != 1280 || picture.Height != 720) return $"{picture.Width}x{picture.Height}, not the window's 1280x720";
        var colours = new HashSet<int>();
        var brightness = new List<int>();
        for (int gy = 0; gy < 36; gy++)
        {
            for (int gx = 0; gx < 64; gx++)
            {
                var (r, g, b) = picture.At(gx * picture.Width / 64 + 10, gy * picture.Height / 36 + 10);
                colours.Add((r >> 3) << 10 | (g >> 3) << 5 | b >> 3);
                brightness.Add((299 * r + 587 * g + 114 * b) / 1000);
            }
        }
        brightness.Sort();
        int spread = brightness[brightness.Count * 9 / 10] - brightness[brightness.Count / 10];
        if (colours.Count < FewestColours) return $"nearly one colour ({colours.Count} colours in {brightness.Count} samples)";
        if (spread < LeastSpread) return $"nearly flat (brightness spread {spread} of 255)";
        return null;
    }

    public void Dispose()
    {
        if (!keepForALook && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
