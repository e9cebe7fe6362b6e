using System.Diagnostics;
using Groundworks.Game.Catalogue;
using Groundworks.Tests.Startup;

namespace Groundworks.Tests.Desktop;

/// <summary>
/// The look, guarded: each view a player meets is played by a script in a 1280x720 window on a fixed
/// seed and its picture compared with the one stored in References/. A view without a stored picture
/// has it written there and fails, so that it is looked at and committed; one that differs leaves the
/// picture drawn and a map of the differing pixels beside the test's output, and fails with its score.
/// A change of look is a new reference in the same commit.
/// </summary>
public sealed class ReferencePictureTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "reference-pictures");

    /// <summary>A returning player: past the privacy panel, the ads question and the tutorial; the same draws every run.</summary>
    static readonly string ReturningPlayer =
        $"pref set {StoredKeys.FirstTimeOpening} int 0\npref set {StoredKeys.FirstGamePlay} int 0\npref set {StoredKeys.ConsentSet} int 1\nseed 25\n";

    /// <summary>Each view, and the script that brings it on screen.</summary>
    static IEnumerable<(string Name, string Script)> Views()
    {
        yield return ("main-menu", "wait 3\n");
        yield return ("level-list", $"scene {SceneNames.Levels}\nwait 2\n");
        yield return ("pause-menu", Level(1) + "wait 1.2\nclick GamePlayScript.btnPause\nwait 1\n");
        yield return ("settings", Level(1) + "wait 1.2\nclick GamePlayScript.btnPause\nframes 1\nclick SettingsBtn\nwait 1\n");
        yield return ("level1-drive", Level(1) + "wait 1.2\npress Gas\nwait 3\n");
        yield return ("level2-excavator", Level(2) + "wait 1.5\npress excavatorcontrol.handdown\nwait 1.5\nrelease excavatorcontrol.handdown\nwait 0.5\n");
        yield return ("level3-tower-crane", TheDriveToTheTowerCrane() + "frames 29\npress CraneController.left\nwait 1\nrelease CraneController.left\n");
        yield return ("level5-loader", Level(5) + "wait 2\n");
        yield return ("level7-water-tower", Level(7) + "wait 2\n");
        yield return ("level-complete", Level(7) + "frames 71\npress \"Slew Right\"\nwait 2.8\nrelease \"Slew Right\"\nwait 9\n");
    }

    static string Level(int level) =>
        $"pref set {StoredKeys.Level} int {level}\npref set {StoredKeys.LevelConditions} int {level}\nscene {SceneNames.GamePlay}\nclick GamePlayScript.btnOk\n";

    /// <summary>Level 3's own script up to its tower crane stage: the drive that wins it, kept in one place.</summary>
    static string TheDriveToTheTowerCrane()
    {
        var lines = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Scenarios", "level3.gw"))
            .TakeWhile(line => !line.StartsWith("# The tower crane stage", StringComparison.Ordinal));
        return string.Join('\n', lines) + "\n";
    }

    [XvfbFact]
    public async Task Every_view_looks_as_its_reference_picture()
    {
        Directory.CreateDirectory(Folder);
        var problems = (await Task.WhenAll(Views().Select(view => Check(view.Name, view.Script)))).Where(problem => problem is not null).ToArray();

        Assert.True(problems.Length == 0, string.Join("\n\n", problems));
    }

    /// <summary>Draws one view and compares it; null when it matches, else what is wrong.</summary>
    static async Task<string?> Check(string name, string script)
    {
        string shot = Path.Combine(Folder, name + ".png");
        string dataDir = Path.Combine(Folder, name + "-data");
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        Directory.CreateDirectory(dataDir);
        File.Delete(shot);
        string? failed = await Draw(ReturningPlayer + script + $"screenshot {shot}\n", dataDir);
        if (failed is not null) return $"{name}: {failed}";

        string reference = Path.Combine(RepositoryFiles.Root(), "tests", "Groundworks.Tests", "References", name + ".png");
        if (!File.Exists(reference))
        {
            File.Copy(shot, reference);
            return $"{name}: there was no reference picture; the one drawn now is written to {reference}: look at it and commit it";
        }
        var difference = PictureDifference.Between(PngPixels.Read(reference), PngPixels.Read(shot));
        if (difference is null) return $"{name}: the picture drawn is not the size of its reference {reference}";
        if (difference.Matches) return null;
        string map = Path.Combine(Folder, name + "-difference.png");
        PngPixels.Write(map, difference.Width, difference.Height, difference.Marked);
        return $"{name}: {difference}\n  reference {reference}\n  drawn     {shot}\n  where     {map}";
    }

    /// <summary>Plays the script in a window of its own; null when it ran to its end, else why not.</summary>
    static async Task<string?> Draw(string script, string dataDir)
    {
        using var display = VirtualDisplay.Start();
        using var process = Process.Start(GameProcess.On(display, GameProcess.Program("--data-dir", dataDir, "--window-size", "1280x720", "--script", "-")))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.StandardInput.WriteAsync(script);
        process.StandardInput.Close();
        if (!await GameProcess.EndsWithin(process, 120)) return "the program did not end within 120 s";
        return process.ExitCode == 0 ? null : $"the script failed (exit {process.ExitCode})\n{await output}\n{await errors}";
    }
}
