using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// What the site is seen against: a line of trees just past the ground's edge, low hills beyond it
/// that the haze turns blue, and clouds over it all. Shapes only, no colliders: nothing here is
/// within reach of a road, and it is all merged into the static scenery.
/// </summary>
internal static class Horizon
{
    static readonly Color Pine = Color.FromHex(0x2F5A2C);
    static readonly Color Leaf = Color.FromHex(0x46732F);
    static readonly Color Hill = Color.FromHex(0x5F7E62);

    public static void Build(Vector3 centre, float groundHalf)
    {
        var horizon = new SceneObject("Horizon");
        // Drawn from a fixed hash rather than the game's random draws: the same skyline every run.
        const int Hills = 26;
        for (int i = 0; i < Hills; i++)
        {
            float angle = MathF.Tau * (i + 0.5f * Jitter(i, 1)) / Hills;
            float distance = groundHalf * 1.5f + 120f * Jitter(i, 2);
            var at = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance;
            float width = 260f + 140f * Jitter(i, 3);
            Shape("Hill", horizon, MeshShape.Sphere, at, new Vector3(width, 50f + 60f * Jitter(i, 4), width * 0.6f), Hill, isStatic: true);
        }
        const int Trees = 140;
        for (int i = 0; i < Trees; i++)
        {
            float angle = MathF.Tau * (i + Jitter(i, 5)) / Trees;
            var at = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (groundHalf * 1.08f + 40f * Jitter(i, 6));
            float height = 9f + 7f * Jitter(i, 7);
            if (i % 3 == 0) Shape("Tree", horizon, MeshShape.Sphere, at + new Vector3(0f, height * 0.5f, 0f), new Vector3(height * 0.8f, height, height * 0.8f), Leaf, isStatic: true);
            else Shape("Tree", horizon, MeshShape.Cone, at + new Vector3(0f, height * 0.5f, 0f), new Vector3(height * 0.45f, height, height * 0.45f), Pine, isStatic: true);
        }
        (float X, float Y, float Z, float Width)[] clouds =
        [
            (-260f, 95f, 160f, 70f), (120f, 110f, 420f, 90f), (380f, 100f, -160f, 80f), (-80f, 120f, -300f, 100f),
            (300f, 90f, 260f, 60f), (40f, 105f, 40f, 75f), (-200f, 115f, 420f, 85f), (460f, 125f, 520f, 95f),
        ];
        foreach (var (x, y, z, width) in clouds) Props.Cloud("Cloud", horizon, new Vector3(x, y, z), width, isStatic: true);
    }

    /// <summary>A number in [0, 1) fixed by the item and what it is drawn for.</summary>
    static float Jitter(int item, int purpose)
    {
        uint h = (uint)(item * 2654435761u) ^ (uint)(purpose * 40503u);
        h = (h ^ (h >> 15)) * 2246822519u;
        return ((h ^ (h >> 13)) & 0xFFFF) / 65536f;
    }
}
