using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Machines;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>The details every machine shares, so they read as one fleet: glass, lamps, rams, rails and ladders, the hazard stripes of what swings.</summary>
internal static class MachineLook
{
    public static readonly Color Dark = Color.FromHex(0x2B2E33);
    public static readonly Color Steel = Color.FromHex(0x55595F);
    public static readonly Color Chrome = Color.FromHex(0xB9C0C7);
    static readonly Color GlassBlue = Color.FromHex(0x1F3247);
    static readonly Color HeadLampWhite = Color.FromHex(0xFFF6D8);
    static readonly Color TailLampRed = Color.FromHex(0xFF3B30);
    static readonly Color AmberLamp = Color.FromHex(0xFF9A1F);

    // A lighter band across each pane, the sky caught in the glass; one material for every pane, so they batch alike.
    static readonly Material Sheen = new() { Pattern = TexturePattern.Stripes, PatternColor = Color.FromHex(0x36536F), TextureScale = new Vector2(1.3f, 1f), TextureOffset = new Vector2(0.12f, 0f) };

    /// <summary>Yellow and black bands: what hangs or digs, picked out against any ground.</summary>
    public static readonly Material Hazard = new() { Pattern = TexturePattern.Stripes, PatternColor = Color.FromHex(0x17181A), TextureScale = new Vector2(3f, 3f) };

    /// <summary>The shoes of a track, across its length.</summary>
    public static readonly Material TrackShoes = new() { Pattern = TexturePattern.Stripes, PatternColor = Color.FromHex(0x121314), TextureScale = new Vector2(14f, 14f) };

    /// <summary>A pane of cab glass, <paramref name="size"/> in the parent's axes.</summary>
    public static SceneObject Glass(string name, SceneObject parent, Vector3 at, Vector3 size, bool isStatic = false) =>
        Patterned(Shape(name, parent, MeshShape.Box, at, size, GlassBlue, isStatic), Sheen);

    /// <summary>Gives the shape's renderer <paramref name="material"/>; returns the shape.</summary>
    public static SceneObject Patterned(SceneObject shape, Material material)
    {
        shape.GetComponent<MeshRenderer>()!.Material = material;
        return shape;
    }

    /// <summary>A pair of lamps either side of the middle, <paramref name="apart"/> metres between their centres, facing along z.</summary>
    public static void Lamps(SceneObject parent, Vector3 middle, float apart, bool front, bool isStatic = false)
    {
        foreach (float side in new[] { -0.5f, 0.5f })
            Shape(front ? "Head Lamp" : "Tail Lamp", parent, MeshShape.Box, middle + new Vector3(side * apart, 0f, 0f), new Vector3(0.3f, 0.2f, 0.06f), front ? HeadLampWhite : TailLampRed, isStatic);
    }

    /// <summary>An amber beacon on a roof.</summary>
    public static SceneObject Beacon(SceneObject parent, Vector3 at, bool isStatic = false) =>
        Shape("Beacon", parent, MeshShape.Cylinder, at, new Vector3(0.22f, 0.2f, 0.22f), AmberLamp, isStatic);

    /// <summary>
    /// A ram from a pin on <paramref name="baseOn"/> to a pin on <paramref name="endOn"/> (each in its part's coordinates);
    /// its barrel and rod hang from <paramref name="holder"/>, an unscaled part, and are pointed each frame.
    /// </summary>
    public static HydraulicRam Ram(string name, SceneObject holder, SceneObject baseOn, Vector3 basePin, SceneObject endOn, Vector3 endPin, float barrelLength, float thickness = 0.22f)
    {
        var from = new SceneObject(name + " Base", baseOn, basePin);
        var to = new SceneObject(name + " End", endOn, endPin);
        var barrel = Shape(name, holder, MeshShape.Cylinder, Vector3.Zero, Vector3.One, Dark);
        var rod = Shape(name + " Rod", holder, MeshShape.Cylinder, Vector3.Zero, Vector3.One, Chrome);
        var ram = barrel.Add(new HydraulicRam { Base = from.Transform, End = to.Transform, Barrel = barrel.Transform, Rod = rod.Transform, BarrelLength = barrelLength, Thickness = thickness });
        ram.Point();
        return ram;
    }

    /// <summary>A hand rail along z from <paramref name="start"/> for <paramref name="length"/> metres: a top rail on posts.</summary>
    public static void Railing(SceneObject parent, Vector3 start, float length, float height = 1f, bool isStatic = false)
    {
        Shape("Rail", parent, MeshShape.Box, start + new Vector3(0f, height, length / 2f), new Vector3(0.06f, 0.06f, length), Color.SafetyYellow, isStatic);
        int posts = Math.Max(2, (int)(length / 2.5f) + 1);
        for (int i = 0; i < posts; i++)
            Shape("Rail Post", parent, MeshShape.Box, start + new Vector3(0f, height / 2f, length * i / (posts - 1)), new Vector3(0.06f, height, 0.06f), Color.SafetyYellow, isStatic);
    }

    /// <summary>A ladder up <paramref name="height"/> metres from <paramref name="foot"/>, its face across x, rungs every 0.5 m.</summary>
    public static void Ladder(SceneObject parent, Vector3 foot, float height, bool isStatic = false)
    {
        foreach (float x in new[] { -0.22f, 0.22f })
            Shape("Ladder Stile", parent, MeshShape.Box, foot + new Vector3(x, height / 2f, 0f), new Vector3(0.06f, height, 0.06f), Steel, isStatic);
        for (float y = 0.4f; y < height; y += 0.5f)
            Shape("Ladder Rung", parent, MeshShape.Box, foot + new Vector3(0f, y, 0f), new Vector3(0.44f, 0.04f, 0.04f), Steel, isStatic);
    }
}
