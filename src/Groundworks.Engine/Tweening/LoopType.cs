namespace Groundworks.Engine.Tweening;

public enum LoopType
{
    /// <summary>The motion ends at its goal.</summary>
    None,

    /// <summary>Replays from the same start values without end.</summary>
    Loop,

    /// <summary>Goes back and forth without end.</summary>
    PingPong,
}
