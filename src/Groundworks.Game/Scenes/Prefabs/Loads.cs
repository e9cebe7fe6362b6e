using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>The dumper job's loads, about a metre each way, as they stand, hang or lie in the dumper; the object's origin is at their foot.</summary>
public static class Loads
{
    static readonly Color Wood = Color.FromHex(0x9C7446);
    static readonly Color Brick = Color.FromHex(0xA8482F);
    static readonly Color Strap = Color.FromHex(0x2F5E9E);

    /// <summary>A pallet of bricks, strapped.</summary>
    public static SceneObject BrickPallet(string name, SceneObject parent, Vector3 at)
    {
        var pallet = new SceneObject(name, parent, at);
        pallet.Add(new ContactShadow { Footprint = new Vector2(1.1f, 1.1f) });
        Shape("Pallet", pallet, MeshShape.Box, new Vector3(0f, 0.08f, 0f), new Vector3(0.95f, 0.16f, 0.95f), Wood);
        var bricks = Shape("Bricks", pallet, MeshShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.85f, 0.68f, 0.85f), Brick);
        bricks.GetComponent<MeshRenderer>()!.Material = new Material { Pattern = TexturePattern.Stripes, PatternColor = Color.FromHex(0xC9B9A0), TextureScale = new Vector2(1f, 6f) };
        Shape("Strap", pallet, MeshShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.87f, 0.7f, 0.12f), Strap);
        return pallet;
    }

    /// <summary>A white bulk bag of sand with its lifting loops.</summary>
    public static SceneObject SandBag(string name, SceneObject parent, Vector3 at)
    {
        var bag = new SceneObject(name, parent, at);
        bag.Add(new ContactShadow { Footprint = new Vector2(1.05f, 1.05f) });
        Shape("Bag", bag, MeshShape.Box, new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f), Color.HazeWhite);
        Shape("Bag Sand", bag, MeshShape.Sphere, new Vector3(0f, 0.9f, 0f), new Vector3(0.8f, 0.25f, 0.8f), Color.SandBrown);
        foreach (var (x, z) in new[] { (-0.35f, -0.35f), (0.35f, -0.35f), (-0.35f, 0.35f), (0.35f, 0.35f) })
            Shape("Bag Loop", bag, MeshShape.Box, new Vector3(x, 1f, z), new Vector3(0.08f, 0.25f, 0.08f), Strap);
        return bag;
    }
}
