using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;

namespace Groundworks.Tests.Tweening;

/// <summary>Compares what a motion wrote: vectors within a small tolerance, rotations as rotations.</summary>
internal static class PoseAssert
{
    public static void Near(Vector3 expected, Vector3 actual, string because, float tolerance = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{because}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// Euler angles name many equal rotations (-180 about x reads back as 0, 180, 180), so rotations
    /// are compared by the angle between them.
    /// </summary>
    public static void SameRotation(Vector3 expectedEuler, Quaternion actual, string because, float toleranceDegrees = 0.05f)
    {
        var expected = Euler.ToQuaternion(expectedEuler);
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(expected, Quaternion.Normalize(actual))));
        float degrees = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        Assert.True(degrees <= toleranceDegrees,
            $"{because}: expected {expectedEuler}, got {Euler.FromQuaternion(actual)} ({degrees:0.###}° apart)");
    }

    /// <summary>The value a motion of that kind moves, in the local space of a root object.</summary>
    public static void Pose(TweenKind kind, Vector3 expected, Transform transform, string because)
    {
        switch (kind)
        {
            case TweenKind.Move:
                Near(expected, transform.LocalPosition, because);
                break;
            case TweenKind.Rotate:
                SameRotation(expected, transform.LocalRotation, because);
                break;
            default:
                Near(expected, transform.LocalScale, because);
                break;
        }
    }
}
