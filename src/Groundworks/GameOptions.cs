using Groundworks.Engine.Storage;

namespace Groundworks;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public string DataDirectory { get; init; } = Groundworks.Engine.Storage.DataDirectory.Default();
    public bool Headless { get; init; }

    /// <summary>A scenario script: a file path, or "-" for standard input.</summary>
    public string? Script { get; init; }

    /// <summary>A script plays this run (a headless run always has one): it says how the ad network answers and seeds the draws.</summary>
    public bool PlaysScript => Headless || Script is not null;

    /// <summary>Start in this scene instead of the first one.</summary>
    public string? Scene { get; init; }

    /// <summary>Start level N of the game-play scene directly (stored as the chosen level).</summary>
    public int? Level { get; init; }

    /// <summary>Window runs only: save a PNG of the window here after <see cref="ScreenshotAfter"/> seconds, then close.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Seconds of play before the screenshot; the command line sets it (default 1) whenever it sets <see cref="ScreenshotFile"/>.</summary>
    public float? ScreenshotAfter { get; init; }

    /// <summary>How the stand-in ad network answers a played game; null: as the services' settings file says. Never with a script.</summary>
    public Groundworks.Engine.Ads.AdFill? Ads { get; init; }

    /// <summary>Window runs only: open the window this many pixels wide and tall instead of 1280 × 720.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Window runs only: no vsync and no frame limiter, so frames come as fast as the machine draws them.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Window runs only: write what the player does here, as a scenario script that replays the run headless.</summary>
    public string? RecordFile { get; init; }
}
