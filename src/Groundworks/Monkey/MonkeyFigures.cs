namespace Groundworks.Monkey;

/// <summary>What one stretch of random play did: its steps, the input it gave, and what it found.</summary>
public sealed class MonkeyFigures
{
    public required string Start { get; init; }

    public int Steps { get; set; }

    public int ControlPresses { get; set; }

    public int KeyPresses { get; set; }

    public int PadMoves { get; set; }

    public long Frames { get; set; }

    /// <summary>Seconds the game's own clock ran (it stands still while time is stopped: paused, on a panel).</summary>
    public double ClockSeconds { get; set; }

    /// <summary>Fresh games started: one ends on a fault, on quitting, or when it wandered off its level too long.</summary>
    public int Games { get; set; }

    public List<MonkeyFault> Faults { get; } = new();

    public TimeSpan WallClock { get; set; }

    public double GameSeconds => Frames / (double)Scripting.ScriptRunner.FramesPerSecond;
}
