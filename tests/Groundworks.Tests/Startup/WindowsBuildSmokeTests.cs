using System.Diagnostics;

namespace Groundworks.Tests.Startup;

/// <summary>
/// The Windows folder a player installs, started under Wine on a virtual display: the main menu and a level
/// must each open the window, play without an error in the log and leave a screenshot that shows a picture.
/// Wine stands in for the desktop, so this checks the build and its native libraries, not a real Windows
/// desktop, its sound devices or its pads.
/// </summary>
public sealed class WindowsBuildSmokeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "groundworks-windows-" + Guid.NewGuid().ToString("N"));
    bool keepForALook;

    string Prefix => Path.Combine(folder, "wine");

    [WindowsBuildFact]
    public async Task The_main_menu_and_a_level_open_under_Wine_without_an_error_and_show_a_picture()
    {
        string build = Path.GetFullPath(Environment.GetEnvironmentVariable(WindowsBuildFactAttribute.Folder)!);
        string program = Path.Combine(build, "Groundworks.exe");
        Assert.True(File.Exists(program), $"{WindowsBuildFactAttribute.Folder} names {build}, which has no Groundworks.exe");
        Assert.True(File.Exists(WindowsBuildFactAttribute.Wine), $"no {WindowsBuildFactAttribute.Wine}: install Debian's wine64 (bash .ci/run does)");
        Assert.True(File.Exists(VirtualDisplay.Server), $"no {VirtualDisplay.Server}: install Debian's xvfb (bash .ci/run does)");
        string seed = await WindowSmokeTests.ReturningPlayer(folder);

        // One after the other: the first run makes Wine's prefix, which two at once would race to.
        string?[] problems =
        [
            await Open(program, "main menu", [], null, seed),
            await Open(program, "level 1", ["--level", "1"], "wait 1\nkey tap Enter\nwait 2\n", seed),
        ];

        keepForALook = problems.Any(problem => problem is not null);
        Assert.True(!keepForALook, $"the screenshots and data are kept in {folder}\n\n" + string.Join("\n\n", problems.OfType<string>()));
    }

    /// <summary>Plays one view of the Windows build in its own window; null when it passed, else what went wrong.</summary>
    async Task<string?> Open(string program, string name, string[] args, string? script, string seed)
    {
        string dataDir = Path.Combine(folder, name.Replace(' ', '-'));
        string shot = Path.Combine(folder, name.Replace(' ', '-') + ".png");
        Directory.CreateDirectory(dataDir);
        File.Copy(seed, Path.Combine(dataDir, "prefs.json"));
        string[] shoot = ["--screenshot", OnWindows(shot), "--screenshot-after", "3"];
        if (script is not null)
        {
            string scriptFile = Path.Combine(folder, name.Replace(' ', '-') + ".gw");
            await File.WriteAllTextAsync(scriptFile, script + $"screenshot {OnWindows(shot)}\n");
            shoot = ["--script", OnWindows(scriptFile)];
        }

        // A screen larger than the window: Wine, with no window manager, squeezes a window with its title bar
        // into a screen of the window's own size, and the picture then starts a strip down.
        using var display = VirtualDisplay.Start("1920x1080", []);
        var start = Wine(program, ["--data-dir", OnWindows(dataDir), .. args, .. shoot]);
        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.Close();
        bool ended = await GameProcess.EndsWithin(process, 90);
        string? verdict = await WindowSmokeTests.Verdict(name, ended ? process.ExitCode : -1, await output, await errors, dataDir, shot);
        // A crash on Windows waits on its message box, which nobody here closes: the log says what happened.
        return ended ? verdict : $"{name}: the program did not end within 90 s under Wine\n{verdict}";
    }

    /// <summary>A Windows program under Wine, in a prefix of the test's own and with no installer dialogs.</summary>
    ProcessStartInfo Wine(string program, params string[] args)
    {
        var start = new ProcessStartInfo(WindowsBuildFactAttribute.Wine)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(program);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.Environment["WINEPREFIX"] = Prefix;
        start.Environment["WINEDEBUG"] = "-all";
        // No prompt to fetch Wine's web engine while the prefix is made. (Its .NET loader, mscoree, stays:
        // without it the game's own runtime cannot load its framework assemblies.)
        start.Environment["WINEDLLOVERRIDES"] = "mshtml=";
        start.Environment.Remove("XAUTHORITY");
        return start;
    }

    /// <summary>A path of this machine as the Windows program sees it: Wine maps the root to drive Z.</summary>
    static string OnWindows(string path) => "Z:" + path.Replace('/', '\\');

    public void Dispose()
    {
        // Wine's server outlives the program by a few seconds; end it now so the prefix can go.
        if (Directory.Exists(Prefix))
        {
            var stop = new ProcessStartInfo("/usr/bin/wineserver", "-k") { Environment = { ["WINEPREFIX"] = Prefix } };
            using var wineserver = Process.Start(stop);
            wineserver?.WaitForExit(10_000);
        }
        if (!keepForALook && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
