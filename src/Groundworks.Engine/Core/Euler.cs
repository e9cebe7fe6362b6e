using System.Numerics;

namespace Groundworks.Engine;

/// <summary>
/// Euler angles in degrees, applied z first, then x, then y; read back in [0, 360).
/// </summary>
public static class Euler
{
    const float Deg = 180f / MathF.PI;
    const float Rad = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Rad, degrees.X * Rad, degrees.Z * Rad);

    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix R = Ry * Rx * Rz (column vectors); the elements the angles come from.
        float r12 = 2f * (q.Y * q.Z - q.W * q.X);
        float r02 = 2f * (q.X * q.Z + q.W * q.Y);
        float r22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
        float r10 = 2f * (q.X * q.Y + q.W * q.Z);
        float r11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);

        float sinX = Math.Clamp(-r12, -1f, 1f);
        float x, y, z;
        if (MathF.Abs(sinX) > 0.99999f)
        {
            // Looking straight up or down: y and z turn about the same axis, so keep z at 0.
            float r00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            float r20 = 2f * (q.X * q.Z - q.W * q.Y);
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = MathF.Atan2(-r20, r00);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(r02, r22);
            z = MathF.Atan2(r10, r11);
        }
        return new Vector3(Normalize(x * Deg), Normalize(y * Deg), Normalize(z * Deg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        // Rounding noise off a whole degree reads as that degree: a half turn reads 180, not
        // 180.00002, so a turn from it to 0 is exactly 180 and runs the direct way; a level
        // object reads (0, 0, 0), not 359.99998.
        float whole = MathF.Round(a);
        if (MathF.Abs(a - whole) < 1e-4f) a = whole;
        return a >= 360f ? 0f : a;
    }
}
