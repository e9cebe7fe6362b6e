namespace Groundworks.Engine.Audio;

/// <summary>Where a <see cref="SoundDeviceKeeper"/>'s device stands.</summary>
public enum SoundDeviceState
{
    /// <summary>Not started, or closed at the end.</summary>
    Closed,

    /// <summary>There was none at start: the game plays silent for the run.</summary>
    Absent,

    /// <summary>Open, waiting for the game's sounds.</summary>
    Connecting,

    /// <summary>Behind the audio system, watched.</summary>
    Playing,

    /// <summary>Went away mid-play: closed, tried again every few seconds.</summary>
    Lost,
}
