using System.Numerics;
using Groundworks.Engine.Rendering;
using Color = Groundworks.Engine.Rendering.Color;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// A meadow's ground: a plane cut into squares under thirty metres across whose corners take patches
/// of darker and of drier grass from two sizes of smooth noise, so the colour drifts across the site
/// the way a mown field does, and the renderer spreads it between the corners for nothing.
/// </summary>
internal static class MeadowGround
{
    /// <summary>Squares a side: under 30 m on the site's grass, well inside one mesh's corners.</summary>
    const int Cells = 80;

    /// <summary>Grass burnt by the sun, mixed in where the third noise is high.</summary>
    static readonly Vector3 DryGrass = new(0.72f, 0.68f, 0.38f);

    public static readonly ShapeGeometry Grid = ShapeGeometry.Grid(Cells);

    /// <summary>The ground's colour at a world point: <paramref name="grass"/> with patches of <paramref name="darker"/> and dry grass.</summary>
    public static Raylib_cs.Color ColorAt(Vector3 point, Color grass, Color darker)
    {
        float patches = 0.65f * Noise(point.X / 140f, point.Z / 140f) + 0.35f * Noise(point.X / 37f + 11.3f, point.Z / 37f - 4.1f);
        float dry = MathF.Max(0f, Noise(point.X / 210f - 7.7f, point.Z / 210f + 3.9f) - 0.55f) * 1.2f;
        var light = new Vector3(grass.R, grass.G, grass.B);
        var rgb = Vector3.Lerp(Vector3.Lerp(light, new Vector3(darker.R, darker.G, darker.B), Smooth(patches)), DryGrass, dry);
        return RaylibColor.From(new Color(rgb.X, rgb.Y, rgb.Z, 1f));
    }

    /// <summary>Value noise in [0, 1]: a random height at each whole point, eased between them.</summary>
    static float Noise(float x, float z)
    {
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float fx = Smooth(x - x0), fz = Smooth(z - z0);
        float top = float.Lerp(Hash(x0, z0), Hash(x0 + 1, z0), fx);
        float bottom = float.Lerp(Hash(x0, z0 + 1), Hash(x0 + 1, z0 + 1), fx);
        return float.Lerp(top, bottom, fz);
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    static float Hash(int x, int z)
    {
        uint h = (uint)(x * 374761393 + z * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
