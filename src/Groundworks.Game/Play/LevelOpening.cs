namespace Groundworks.Game.Play;

/// <summary>What comes on screen once the intro has slid away at START.</summary>
public enum LevelOpening
{
    /// <summary>The pedals, the steering wheel, the timer and the pause button.</summary>
    DrivingHud,

    /// <summary>The wall for 3 s, then the crane's panel.</summary>
    WallIntro,
}
