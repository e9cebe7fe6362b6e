namespace Groundworks.Game.Services;

/// <summary>
/// Where game code asks for a sound cue. The sound manager puts its player here while it lives;
/// until then (and in scenes without one) every cue is skipped, as callers expect.
/// </summary>
public static class Sounds
{
    /// <summary>The live sound manager's cue player, or null when there is no sound manager.</summary>
    public static Action<SoundsLocation>? Player { get; set; }

    public static void Play(SoundsLocation cue) => Player?.Invoke(cue);
}
