using System.Numerics;
using Jitter2.LinearMath;

namespace Groundworks.Engine;

/// <summary>Conversions between the engine's System.Numerics values and the physics library's own.</summary>
internal static class JitterConvert
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// The linear part of a row-vector matrix (v * m) as a column-vector matrix (m * v):
    /// the rows of the one are the columns of the other.
    /// </summary>
    public static JMatrix LinearPartToJitter(in Matrix4x4 m) => JMatrix.FromColumns(
        new JVector(m.M11, m.M12, m.M13),
        new JVector(m.M21, m.M22, m.M23),
        new JVector(m.M31, m.M32, m.M33));
}
