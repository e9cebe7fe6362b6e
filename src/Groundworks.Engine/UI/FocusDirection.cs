using System.Numerics;

namespace Groundworks.Engine.UI;

/// <summary>
/// Which control an arrow goes to: of those lying on that side of the focused one (in its row or
/// column, or not much further aside than ahead, so a button high above is not "left"), the nearest,
/// where a control in the same row (or column) as the focused one counts as straight ahead and one
/// off to the side costs twice its sideways gap, and of two alike the one more in line with the focused
/// one's middle wins. None on that side: the focus stays.
/// </summary>
public static class FocusDirection
{
    /// <summary>How much a sideways gap, and how much the offset between the middles, weighs against distance ahead.</summary>
    const float SidewaysWeight = 2f, OffsetWeight = 0.25f;

    /// <summary>
    /// Out of line, a control counts as on a side while it is at most this many times as far aside as
    /// ahead; the wide cone only when the narrow one holds none, so no button is out of reach.
    /// </summary>
    const float NarrowCone = 2f, WideCone = 4f;

    /// <summary>The unit step of an arrow in screen units (y up); zero for an action that is not a direction.</summary>
    public static Vector2 Of(UiAction action) => action switch
    {
        UiAction.Up => Vector2.UnitY,
        UiAction.Down => -Vector2.UnitY,
        UiAction.Left => -Vector2.UnitX,
        UiAction.Right => Vector2.UnitX,
        _ => Vector2.Zero,
    };

    /// <summary>The index in <paramref name="candidates"/> of the control the arrow goes to from <paramref name="from"/>, or -1.</summary>
    public static int Nearest(ScreenRect from, IReadOnlyList<ScreenRect> candidates, Vector2 direction)
    {
        int best = Nearest(from, candidates, direction, NarrowCone);
        return best >= 0 ? best : Nearest(from, candidates, direction, WideCone);
    }

    static int Nearest(ScreenRect from, IReadOnlyList<ScreenRect> candidates, Vector2 direction, float cone)
    {
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var to = candidates[i];
            float ahead = Vector2.Dot(to.Center - from.Center, direction);
            // Beyond the focused control's middle, not merely beside it.
            if (ahead <= 0.01f || to == from) continue;
            float offset = MathF.Abs(Cross(to.Center - from.Center, direction));
            float gap = SidewaysGap(from, to, direction);
            if (gap > 0f && offset > cone * ahead) continue;
            float score = ahead + SidewaysWeight * gap + OffsetWeight * offset;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The gap between the two spans across the direction; 0 where they overlap (one row or column).</summary>
    static float SidewaysGap(ScreenRect a, ScreenRect b, Vector2 direction)
    {
        bool vertical = MathF.Abs(direction.Y) > MathF.Abs(direction.X);
        float aLow = vertical ? a.Left : a.Bottom, aHigh = vertical ? a.Right : a.Top;
        float bLow = vertical ? b.Left : b.Bottom, bHigh = vertical ? b.Right : b.Top;
        return MathF.Max(0f, MathF.Max(aLow - bHigh, bLow - aHigh));
    }
}
