/*
 * Runs the built program on a virtual display, feeds it key taps as a script on standard input,
 * then checks the files and error output it leaves. Settings, data and pictures all sit under one
 * folder with a random name, which Dispose deletes after each case.
 */
using Groundworks.Engine.Storage;

namespace Groundworks.Tests.Startup;

/// <summary>The screenshot key in a real window: each press a new PNG of the window in the player's pictures folder, and one notice that says where.</summary>
public sealed class ScreenshotKeyTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "groundworks-shots-" + Guid.NewGuid().ToString("N"));

    string Pictures => Path.Combine(folder, "pictures", "Groundworks");

    /// <summary>
    /// In the second case the settings bind the action to F10 alone, so the F12 tap must save
    /// nothing and two taps leave one picture.
    /// </summary>
    public static TheoryData<string?, string, int> Presses => new()
    {
        // the settings file, what the script does, the screenshots it leaves
        { null, "key tap F12\nkey tap F12\n", 2 },
        { """{"controls": {"Screenshot": {"keys": ["F10"]}}}""", "key tap F12\nwait 0.2\nkey tap F10\n", 1 },
    };

    [XvfbTheory]
    [MemberData(nameof(Presses))]
    public void Each_press_of_the_screenshot_key_saves_a_new_picture_of_the_window_and_says_where(string? settings, string presses, int shots)
    {
        string dataDir = Path.Combine(folder, "data");
        Directory.CreateDirectory(dataDir);
        if (settings is not null) File.WriteAllText(Path.Combine(dataDir, SettingsFile.FileName), settings);
        using var display = VirtualDisplay.Start();
        var start = GameProcess.On(display, GameProcess.Program("--data-dir", dataDir, "--script", "-"));
        // The variable gets the parent, folder/pictures; the program itself must add the
        // "Groundworks" folder below it.
        start.Environment["XDG_PICTURES_DIR"] = Path.GetDirectoryName(Pictures);

        var (code, _, errors) = GameProcess.Finish(start, "wait 0.5\n" + presses + "wait 0.2\n", TimeSpan.FromSeconds(60));

        Assert.Equal(0, code);
        // A folder that was never created counts as zero pictures, so the count check fails rather
        // than GetFiles throwing.
        string[] saved = Directory.Exists(Pictures) ? Directory.GetFiles(Pictures, "Groundworks *.png") : [];
        Assert.Equal(shots, saved.Length);
        foreach (string shot in saved)
        {
            Assert.Contains($"Screenshot saved to {shot}", errors);
            var picture = PngPixels.Read(shot);
            // 1280x720 is also the screen size VirtualDisplay.Start() uses by default.
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
