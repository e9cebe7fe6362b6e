/*
 * Takes six planes from a matrix once, then tests spheres against them; a box is tested as its
 * enclosing sphere, so true means only that it may be visible.
 */
using System.Numerics;

namespace Groundworks.Desktop.Drawing;

/// <summary>The six planes of a camera's view, to skip drawing what it cannot see.</summary>
internal readonly struct Frustum
{
    readonly Plane left, right, bottom, top, near, far;

    /// <summary>From a row-vector view-projection matrix with depth -1..1; the planes face inwards.</summary>
    public Frustum(Matrix4x4 m)
    {
        // Columns, because a row vector's dot products with c1 to c4 are its clip x, y, z and w.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Clip x >= -w becomes dot(point, c4 + c1) >= 0, so inside is positive.
        left = Make(c4 + c1);
        right = Make(c4 - c1);
        bottom = Make(c4 + c2);
        top = Make(c4 - c2);
        near = Make(c4 + c3);
        far = Make(c4 - c3);
    }

    public bool MayContainSphere(Vector3 center, float radius) =>
        Outside(left, center) >= -radius && Outside(right, center) >= -radius &&
        Outside(bottom, center) >= -radius && Outside(top, center) >= -radius &&
        Outside(near, center) >= -radius && Outside(far, center) >= -radius;

    public bool MayContainBox(Vector3 min, Vector3 max)
    {
        // A 2 by 2 by 2 box gets radius 1.73, half its diagonal.
        var center = (min + max) / 2f;
        return MayContainSphere(center, Vector3.Distance(max, center));
    }

    static float Outside(Plane p, Vector3 point) => Vector3.Dot(p.Normal, point) + p.D;

    /// <summary>
    /// Unit normals make Outside a true distance, comparable with a radius.
    /// </summary>
    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
