using System.Numerics;

namespace Groundworks.Engine.Rendering;

/// <summary>
/// Keeps a camera out of the ground and the buildings: looking from the point it watches towards where
/// it wants to be, it stops short of the first static collider in the way, so the view never passes
/// through a wall or a bank. What moves (vehicles, loads, loose bricks) is seen through, not dodged.
/// </summary>
public static class CameraClearance
{
    /// <summary>How far in front of a wall the camera stops: enough that its near plane stays out of it.</summary>
    public const float Margin = 0.5f;

    /// <summary>
    /// How far along the boom from <paramref name="pivot"/> the camera may go, at most <paramref name="length"/>.
    /// A pivot on a surface (a point on the ground) looks on from just past it; one inside something
    /// cannot judge, and lets the whole length through.
    /// </summary>
    public static float FreeLength(Vector3 pivot, Vector3 direction, float length)
    {
        float start = 0f;
        for (int tries = 0; tries < 3; tries++)
        {
            if (!Physics.RaycastStatic(pivot + direction * start, direction, length + Margin - start, out var hit)) return length;
            if (hit.Distance > 0f) return Math.Clamp(start + hit.Distance - Margin, 0f, length);
            start += StepOff;
        }
        return length;
    }

    // How far past a surface the pivot sits on the look starts again.
    const float StepOff = 0.05f;

    /// <summary>Where the camera may stand on the way from <paramref name="pivot"/> to <paramref name="wanted"/>.</summary>
    public static Vector3 Clear(Vector3 pivot, Vector3 wanted)
    {
        var boom = wanted - pivot;
        float length = boom.Length();
        if (length < 1e-4f) return wanted;
        var direction = boom / length;
        return pivot + direction * FreeLength(pivot, direction, length);
    }
}
