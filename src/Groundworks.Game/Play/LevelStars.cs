namespace Groundworks.Game.Play;

/// <summary>
/// The game's own small goal on every level: up to three stars, by the share of the level's time
/// limit still left when it is won. Extra time bought with a video is time taken like any other,
/// so a run that needed it is judged by the limit alone.
/// </summary>
public static class LevelStars
{
    public const int Most = 3;

    /// <summary>Three stars with at least half the time limit left.</summary>
    public const float ThreeStarsLeft = 0.5f;

    /// <summary>Two stars with at least a quarter left; any win earns one.</summary>
    public const float TwoStarsLeft = 0.25f;

    /// <summary>The stars a win earns, having taken <paramref name="taken"/> seconds of a <paramref name="limit"/>-second level.</summary>
    public static int For(float taken, float limit)
    {
        if (!(limit > 0f) || float.IsNaN(taken)) return 1;
        float left = (limit - taken) / limit;
        if (left >= ThreeStarsLeft) return 3;
        return left >= TwoStarsLeft ? 2 : 1;
    }
}
