namespace Groundworks.Game.Play;

/// <summary>What comes on screen once the intro has slid away at START.</summary>
public enum LevelOpening
{
    /// <summary>The first stage's HUD: the timer and the pause button, and on a drive the pedals and the wheel.</summary>
    StageHud,

    /// <summary>The wall for 3 s, then the crane's panel.</summary>
    WallIntro,
}
