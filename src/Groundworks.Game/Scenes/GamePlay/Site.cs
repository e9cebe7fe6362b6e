using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The ground of the whole site (about 800 m across), the roads that link the zones, the ring road
/// with its traffic, two ponds tagged "water", and the parents that put the game's local numbers on
/// the ground: "Vehicles" 11 m below the site and "Markers" 200 m below.
/// </summary>
internal static class Site
{
    public const float RoadWidth = 9f;
    const float GroundSize = 1100f;

    /// <summary>The grass runs on past the solid ground, under the tree line and the hills, to the far clip.</summary>
    const float GrassSize = 2200f;
    static readonly Color Paint = Color.FromHex(0xEDEDE6);
    static readonly Color DarkGrass = Color.FromHex(0x5E9040);

    /// <summary>The ring road's corners (x from -90 to 450, z from -420 to 480).</summary>
    public static readonly Vector3[] Ring =
    [
        new(-90f, 0f, -420f), new(-90f, 0f, 480f), new(450f, 0f, 480f), new(450f, 0f, -420f),
    ];

    public static SiteParts Build()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.Add(new Sun());

        var ground = new SceneObject("Ground", null, new Vector3(180f, 0f, 30f));
        ground.Add(new BoxCollider { Size = new Vector3(GroundSize, 1f, GroundSize), Center = new Vector3(0f, -0.5f, 0f) });
        var grass = Shape("Grass", ground, MeshShape.Plane, Vector3.Zero, new Vector3(GrassSize, 1f, GrassSize), Color.GrassGreen, isStatic: true);
        grass.GetComponent<MeshRenderer>()!.Material = new Material { Pattern = TexturePattern.Meadow, PatternColor = DarkGrass };

        var vehicles = new SceneObject("Vehicles", null, new Vector3(0f, -11f, 0f));
        var markers = new SceneObject("Markers", null, new Vector3(0f, -200f, 0f));

        var roads = new SceneObject("Roads");
        foreach (var (from, to) in Links) Road(roads, from, to);
        for (int i = 0; i < Ring.Length; i++) Road(roads, Ring[i], Ring[(i + 1) % Ring.Length], lined: true);

        Props.Place(roads, Verges);
        Ponds();
        Traffic();
        Horizon.Build(ground.Transform.Position, GroundSize / 2f);
        return new SiteParts(vehicles, markers, [.. Links, .. Ring.Select((corner, i) => (corner, Ring[(i + 1) % Ring.Length]))]);
    }

    /// <summary>Start and end of each road between zones (x, z on the ground).</summary>
    static readonly (Vector3 From, Vector3 To)[] Links =
    [
        (new(4f, 0f, -4f), new(97f, 0f, 101f)),        // depot to the delivery spot of level 1
        (new(-4f, 0f, 4f), new(246f, 0f, 230f)),        // depot to crane site B
        (new(6f, 0f, -10f), new(100f, 0f, 50f)),        // depot to crane site A
        (new(0f, 0f, 10f), new(28f, 0f, 42f)),          // depot to the sand pit
        (new(-6f, 0f, 6f), new(20f, 0f, 222f)),         // depot to the loader yard
        (new(104f, 0f, 54f), new(282f, 0f, 100f)),      // crane site A to the demolition yard
        (new(282f, 0f, 100f), new(450f, 0f, 100f)),     // demolition yard to the ring
        (new(246f, 0f, 230f), new(381f, 0f, 434f)),     // crane site B to the long row
        (new(381f, 0f, 434f), new(381f, 0f, 480f)),     // long row to the ring
        (new(0f, 0f, -12f), new(-26f, 0f, -370f)),      // depot to the water tower
        (new(-26f, 0f, -370f), new(-26f, 0f, -420f)),   // water tower to the ring
        (new(20f, 0f, 222f), new(-90f, 0f, 222f)),      // loader yard to the ring
    ];

    /// <summary>Pines, and now and then a broadleaf tree, along the roads between the zones, back from the verges and clear of every route across the grass.</summary>
    static readonly PropPose[] Verges =
    [
        new(PropKind.Tree, 87f, 111f),
        new(PropKind.Pine, 139f, 109f, 0f, 1.1f),
        new(PropKind.Pine, 196f, 160f, 0f, 1.2f),
        new(PropKind.Pine, 172f, 187f, 0f, 0.95f),
        new(PropKind.Pine, 69f, 9f, 0f, 1.1f),
        new(PropKind.Pine, -16f, 32f, 0f, 0.9f),
        new(PropKind.Pine, 19f, 105f, 0f, 0.95f),
        new(PropKind.Tree, -7f, 108f),
        new(PropKind.Pine, -7f, 146f, 0f, 0.9f),
        new(PropKind.Pine, 33f, 180f, 0f, 1.2f),
        new(PropKind.Pine, 169f, 52f, 0f, 1.1f),
        new(PropKind.Tree, 205f, 67f, 0f, 1.2f),
        new(PropKind.Pine, 199f, 92f, 0f, 0.95f),
        new(PropKind.Pine, 345f, 82f, 0f, 1.1f),
        new(PropKind.Pine, 383f, 87f, 0f, 0.9f),
        new(PropKind.Pine, 421f, 82f, 0f, 0.95f),
        new(PropKind.Pine, 421f, 118f),
        new(PropKind.Pine, 266f, 292f, 0f, 0.9f),
        new(PropKind.Tree, 313f, 307f, 0f, 1.2f),
        new(PropKind.Pine, 338f, 336f),
        new(PropKind.Pine, 308f, 356f, 0f, 1.1f),
        new(PropKind.Tree, 329f, 388f, 0f, 1.2f),
        new(PropKind.Pine, 375f, 402f, 0f, 0.95f),
        new(PropKind.Pine, 13f, -76f, 0f, 1.1f),
        new(PropKind.Pine, -20f, -112f, 0f, 0.9f),
        new(PropKind.Pine, -28f, -149f, 0f, 0.95f),
        new(PropKind.Pine, 8f, -152f),
        new(PropKind.Pine, 5f, -190f, 0f, 0.9f),
        new(PropKind.Tree, -29f, -225f, 0f, 1.2f),
        new(PropKind.Pine, -36f, -263f),
        new(PropKind.Pine, 0f, -266f, 0f, 1.1f),
        new(PropKind.Tree, -8f, -303f, 0f, 1.2f),
        new(PropKind.Pine, -42f, -339f, 0f, 0.95f),
        new(PropKind.Pine, -5f, 235f, 0f, 1.1f),
        new(PropKind.Pine, -5f, 209f, 0f, 0.9f),
        new(PropKind.Pine, -43f, 204f, 0f, 0.95f),
    ];

    /// <summary>One straight piece of asphalt with white edge lines, merged with the rest of the scenery.</summary>
    public static void Road(SceneObject parent, Vector3 from, Vector3 to, bool lined = true)
    {
        var span = to - from;
        float length = span.Length() + RoadWidth;
        float yaw = MathF.Atan2(span.X, span.Z) * 180f / MathF.PI;
        var mid = (from + to) / 2f;
        Flat("Road", parent, mid + new Vector3(0f, 0.02f, 0f), new Vector3(RoadWidth, 0.04f, length), yaw, Color.AsphaltGrey);
        if (!lined) return;
        var side = Vector3.Normalize(new Vector3(span.Z, 0f, -span.X)) * (RoadWidth / 2f - 0.4f);
        Flat("Edge Line", parent, mid + side + new Vector3(0f, 0.05f, 0f), new Vector3(0.2f, 0.02f, length - 2f), yaw, Paint);
        Flat("Edge Line", parent, mid - side + new Vector3(0f, 0.05f, 0f), new Vector3(0.2f, 0.02f, length - 2f), yaw, Paint);
    }

    /// <summary>Ponds are triggers tagged "water": a vehicle that drives in is lost.</summary>
    static void Ponds()
    {
        foreach (var (name, at, size) in new[] { ("Pond", new Vector3(-40f, 0f, 40f), new Vector2(26f, 34f)), ("Lake", new Vector3(180f, 0f, -40f), new Vector2(60f, 40f)) })
        {
            var pond = new SceneObject(name, null, at) { Tag = Tags.Water };
            pond.Add(new BoxCollider { Size = new Vector3(size.X, 2f, size.Y), Center = new Vector3(0f, 1f, 0f), IsTrigger = true });
            Shape("Water", pond, MeshShape.Box, new Vector3(0f, 0.05f, 0f), new Vector3(size.X, 0.06f, size.Y), Color.WaterBlue, isStatic: true);
            Shape("Shore", pond, MeshShape.Box, new Vector3(0f, 0.03f, 0f), new Vector3(size.X + 3f, 0.04f, size.Y + 3f), Color.SandBrown, isStatic: true);
        }
    }

    /// <summary>Three cars tagged "TrafficCar" lapping the ring road, spread round it, on its right-hand lane.</summary>
    static void Traffic()
    {
        var lane = Ring.Select(c => c + new Vector3(c.X < 180f ? 2.2f : -2.2f, 0f, c.Z < 30f ? 2.2f : -2.2f)).ToArray();
        var traffic = new SceneObject("Traffic");
        var paints = new[] { Color.FromHex(0xC0392B), Color.FromHex(0x2E6FB8), Color.HazeWhite };
        for (int i = 0; i < paints.Length; i++)
        {
            var car = MachinesPrefabs.TrafficCar($"TrafficCar{i + 1}", traffic, paints[i]);
            car.Add(new TrafficLoop { Corners = lane, Distance = i * 950f, Speed = 10f });
        }
    }
}
