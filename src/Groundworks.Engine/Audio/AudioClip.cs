namespace Groundworks.Engine.Audio;

/// <summary>
/// The sounds of the game. The program makes every one of them at start (see the desktop sound bank),
/// so no sound files ship with the game; <see cref="AudioClips"/> tells their lengths.
/// </summary>
public enum AudioClip
{
    ButtonClick,
    EngineHum,
    CraneMotor,
    Crash,
    Pickup,
    LevelComplete,
    LevelFailed,
    WarningTick,
    MenuMusic,
    GamePlayMusic,
}
