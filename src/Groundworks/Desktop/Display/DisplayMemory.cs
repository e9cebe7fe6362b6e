using Groundworks.Engine.Storage;

namespace Groundworks.Desktop.Display;

/// <summary>
/// Keeps the "display" section in step with the window. Each frame it is told the window's size and
/// corner (while not full screen) and whether it is full screen; a change is written once it has
/// stood for <see cref="Settle"/> seconds, so dragging an edge writes the file once, not every frame.
/// A size given on the command line is the run's own: it is remembered only once the player resizes.
/// </summary>
internal sealed class DisplayMemory(SettingsFile file, DisplaySettings stored, WindowPlace opened, bool sizeFromCommandLine)
{
    public const double Settle = 0.5;

    (int? Width, int? Height, int? X, int? Y, bool FullScreen) pending;
    double pendingSince = double.NaN;
    bool sizeIsPlayers = !sizeFromCommandLine;

    public DisplaySettings Stored => stored;

    /// <summary>The window now, at <paramref name="now"/> seconds; <paramref name="windowed"/> is read only when not full screen.</summary>
    public void Note(WindowPlace windowed, bool fullScreen, double now)
    {
        var wanted = (stored.Width, stored.Height, stored.X, stored.Y, fullScreen);
        if (!fullScreen)
        {
            if (windowed.Width != opened.Width || windowed.Height != opened.Height) sizeIsPlayers = true;
            if (sizeIsPlayers) (wanted.Width, wanted.Height) = (windowed.Width, windowed.Height);
            (wanted.X, wanted.Y) = (windowed.X, windowed.Y);
        }
        if (wanted == (stored.Width, stored.Height, stored.X, stored.Y, stored.FullScreen))
        {
            pendingSince = double.NaN;
            return;
        }
        if (double.IsNaN(pendingSince) || wanted != pending)
        {
            pending = wanted;
            pendingSince = now;
            return;
        }
        if (now - pendingSince >= Settle) Write();
    }

    /// <summary>Writes a change that has not settled yet (the window is closing).</summary>
    public void Flush()
    {
        if (!double.IsNaN(pendingSince)) Write();
    }

    void Write()
    {
        stored = stored with { Width = pending.Width, Height = pending.Height, X = pending.X, Y = pending.Y, FullScreen = pending.FullScreen };
        pendingSince = double.NaN;
        stored.Save(file);
    }
}
