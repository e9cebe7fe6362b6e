using System.Diagnostics;
using Groundworks.Game.Catalogue;
using Groundworks.Tests.Startup;

namespace Groundworks.Tests.Desktop;

/// <summary>
/// The on-screen steering wheel drawn in a real window: turned under the mouse it is the same round
/// wheel it is straight, not a square turned with it.
/// </summary>
public sealed class TurnedWheelDrawingTests : IDisposable
{
    // Where level 1's wheel sits in a 1280x720 window, and its radius, in pixels (2.1 units across, 120 pixels a unit).
    const int CentreX = 160, CentreY = 570, Radius = 126;

    readonly string folder = Path.Combine(Path.GetTempPath(), "groundworks-wheel-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public async Task The_wheel_turned_by_a_drag_is_drawn_round()
    {
        string straight = Path.Combine(folder, "straight.png"), turned = Path.Combine(folder, "turned.png");
        Directory.CreateDirectory(folder);
        string script = string.Join('\n',
            $"pref set {StoredKeys.FirstTimeOpening} int 0", $"pref set {StoredKeys.FirstGamePlay} int 0", $"pref set {StoredKeys.ConsentSet} int 1",
            "wait 1", "key tap Enter", "wait 2.5", $"screenshot {straight}",
            // About 40 degrees: a square turned so would poke out of the round wheel at four places.
            $"pointer at {CentreX} {CentreY} down", "frames 1", $"pointer at {CentreX + 55} {CentreY}", "frames 10", $"screenshot {turned}", "") + "\n";

        using var display = VirtualDisplay.Start();
        var start = GameProcess.On(display, GameProcess.Program("--data-dir", Path.Combine(folder, "data"), "--level", "1", "--script", "-"));
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.StandardInput.WriteAsync(script);
        process.StandardInput.Close();
        await process.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(90)).Token);
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}\n{await output}\n{await errors}");

        var before = PngPixels.Read(straight);
        var after = PngPixels.Read(turned);
        // Just inside the rim the wheel shows in both; just outside it the picture behind is the same in both.
        Assert.True(Share(before, after, 0.86f, 0.94f, same: true) > 0.6f, "the wheel's face is not where it should be");
        float changedOutside = Share(before, after, 1.1f, 1.35f, same: false);
        Assert.True(changedOutside < 0.03f, $"turning the wheel changed {changedOutside:P0} of the picture round it: it is not drawn round");
    }

    /// <summary>
    /// Of samples on rings between the two radii (shares of the wheel's), the share that are alike in both
    /// pictures and white (<paramref name="same"/>), or that differ between them.
    /// </summary>
    static float Share(PngPixels a, PngPixels b, float from, float to, bool same)
    {
        int counted = 0, total = 0;
        for (float r = from; r <= to + 1e-3f; r += 0.05f)
        {
            for (int degree = 0; degree < 360; degree += 3)
            {
                int x = CentreX + (int)MathF.Round(Radius * r * MathF.Cos(degree * MathF.PI / 180f));
                int y = CentreY - (int)MathF.Round(Radius * r * MathF.Sin(degree * MathF.PI / 180f));
                if (x < 0 || y < 0 || x >= a.Width || y >= a.Height) continue;
                var (p, q) = (a.At(x, y), b.At(x, y));
                bool differ = Math.Abs(p.R - q.R) > 40 || Math.Abs(p.G - q.G) > 40 || Math.Abs(p.B - q.B) > 40;
                bool white = Math.Min(p.R, Math.Min(p.G, p.B)) > 230 && Math.Min(q.R, Math.Min(q.G, q.B)) > 230;
                total++;
                if (same ? !differ && white : differ) counted++;
            }
        }
        return (float)counted / total;
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
