using System.Text.Json.Serialization;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Storage;
using Groundworks.Startup;

namespace Groundworks.Desktop.Display;

/// <summary>
/// The "display" section of settings.json: the window as the player last left it (its size and place
/// when not full screen), full screen, vsync and the detail level. A value that cannot be used gives
/// way to its default or to the nearest one that fits (<see cref="Fit"/>), never to a crash.
/// Setters, not init: the generated reader sets every init property, so a missing "vsync" would read false.
/// </summary>
public sealed record DisplaySettings
{
    public const string Section = "display";

    public int? Width { get; set; }

    public int? Height { get; set; }

    public int? X { get; set; }

    public int? Y { get; set; }

    public bool FullScreen { get; set; }

    [JsonPropertyName("vsync")]
    public bool VSync { get; set; } = true;

    /// <summary>"low", "medium" or "high", as the player may type it; anything else reads as medium.</summary>
    public string? Detail { get; set; } = "medium";

    [JsonIgnore]
    public DetailLevel DetailLevel
    {
        get
        {
            foreach (var level in Enum.GetValues<DetailLevel>())
                if (string.Equals(level.ToString(), Detail?.Trim(), StringComparison.OrdinalIgnoreCase)) return level;
            return DetailLevel.Medium;
        }
    }

    public static DisplaySettings Load(SettingsFile file) => file.Read(Section, DisplaySettingsJson.Default.DisplaySettings) ?? new DisplaySettings();

    public void Save(SettingsFile file) => file.Write(Section, this, DisplaySettingsJson.Default.DisplaySettings);

    /// <summary>
    /// Where the window opens: the remembered size, each side kept between the smallest window the
    /// command line allows and the monitor (a missing or non-positive side: the default size), and the
    /// remembered corner moved just enough to bring the whole window onto its monitor: the one under the
    /// window's middle, else the first. No corner remembered: the window manager places it. Sizes are in
    /// units of the window's layout, monitors and corners in the desktop's pixels, <paramref name="pixelsPerUnit"/>
    /// of them to a unit (2 on a doubled high-DPI screen).
    /// </summary>
    public WindowPlace Fit(IReadOnlyList<MonitorArea> monitors, float pixelsPerUnit = 1f)
    {
        var (width, height) = Width is > 0 && Height is > 0 ? (Width.Value, Height.Value) : (Screen.DefaultWidth, Screen.DefaultHeight);
        width = Math.Clamp(width, GameCommandLine.SmallestSide, GameCommandLine.LargestSide);
        height = Math.Clamp(height, GameCommandLine.SmallestSide, GameCommandLine.LargestSide);
        if (monitors.Count == 0) return new WindowPlace(width, height, X, Y);

        double scale = pixelsPerUnit >= 1f ? pixelsPerUnit : 1.0;
        var monitor = monitors[0];
        if (X is { } x0 && Y is { } y0)
        {
            double middleX = x0 + width * scale / 2, middleY = y0 + height * scale / 2;
            foreach (var m in monitors)
                if (middleX >= m.X && middleX < (double)m.X + m.Width && middleY >= m.Y && middleY < (double)m.Y + m.Height) monitor = m;
        }
        width = Math.Min(width, Math.Max((int)(monitor.Width / scale), GameCommandLine.SmallestSide));
        height = Math.Min(height, Math.Max((int)(monitor.Height / scale), GameCommandLine.SmallestSide));
        if (X is not { } x || Y is not { } y) return new WindowPlace(width, height, null, null);
        int pixelsWide = (int)Math.Round(width * scale), pixelsHigh = (int)Math.Round(height * scale);
        return new WindowPlace(width, height,
            Math.Clamp(x, monitor.X, Math.Max(monitor.X, monitor.X + monitor.Width - pixelsWide)),
            Math.Clamp(y, monitor.Y, Math.Max(monitor.Y, monitor.Y + monitor.Height - pixelsHigh)));
    }
}
