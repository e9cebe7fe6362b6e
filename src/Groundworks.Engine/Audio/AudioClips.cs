namespace Groundworks.Engine.Audio;

/// <summary>
/// What the engine knows of each clip without hearing it: its length and whether it is made to loop.
/// The sound bank renders exactly these lengths, and the silent backend uses them to end one-shots
/// at the same moment a real device would.
/// </summary>
public static class AudioClips
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>Length in seconds. The music loops are whole bars at their tempo (see the bank's composer).</summary>
    public static float Length(AudioClip clip) => clip switch
    {
        AudioClip.ButtonClick => 0.08f,
        AudioClip.EngineHum => 2f,
        AudioClip.CraneMotor => 2f,
        AudioClip.Crash => 1.2f,
        AudioClip.Pickup => 0.3f,
        AudioClip.LevelComplete => 1.8f,
        AudioClip.LevelFailed => 2f,
        AudioClip.WarningTick => 0.1f,
        AudioClip.MenuMusic => 16f,
        AudioClip.GamePlayMusic => 16f,
        _ => throw new ArgumentOutOfRangeException(nameof(clip), clip, null),
    };

    /// <summary>Length in samples at <see cref="SampleRate"/>.</summary>
    public static int SampleCount(AudioClip clip) => (int)MathF.Round(Length(clip) * SampleRate);

    /// <summary>Made to repeat without a seam: the motor sounds and the music.</summary>
    public static bool IsLoop(AudioClip clip) =>
        clip is AudioClip.EngineHum or AudioClip.CraneMotor or AudioClip.MenuMusic or AudioClip.GamePlayMusic;
}
