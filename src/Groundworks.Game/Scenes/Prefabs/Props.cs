using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Services;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>The site's props: cones, fences, barriers, slabs, guidance arrows, and what dresses a zone as a building site, each a few shapes.</summary>
public static class Props
{
    static readonly Color Stripe = Color.FromHex(0xEDEDE6);
    static readonly Color Concrete = Color.FromHex(0x8E908C);

    public static SceneObject Cone(SceneObject parent, Vector3 at) =>
        Shape("Cone", parent, MeshShape.Cone, at + new Vector3(0f, 0.4f, 0f), new Vector3(0.55f, 0.8f, 0.55f), Color.ConeOrange, isStatic: true);

    /// <summary>A run of fence: one long mesh panel with posts at its ends; it stops vehicles but is not a hazard.</summary>
    public static SceneObject Fence(SceneObject parent, Vector3 from, Vector3 to)
    {
        var mid = (from + to) / 2f;
        var span = to - from;
        float length = span.Length();
        float yaw = MathF.Atan2(span.X, span.Z) * 180f / MathF.PI;
        var fence = Flat("Fence", parent, mid + new Vector3(0f, 0.9f, 0f), new Vector3(0.08f, 1.8f, length), yaw, Color.SteelGrey.WithAlpha(0.9f));
        fence.Add(new BoxCollider());
        return fence;
    }

    /// <summary>A striped concrete barrier tagged "gameover": touching it loses the level.</summary>
    public static SceneObject Barrier(SceneObject parent, Vector3 at, float yaw, float length = 4f)
    {
        var barrier = Flat("Barrier", parent, at + new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1f, length), yaw, Color.ConeOrange);
        barrier.Tag = Tags.Obstacle;
        barrier.Add(new BoxCollider());
        Shape("Barrier Stripe", barrier, MeshShape.Box, new Vector3(0f, 0.1f, 0f), new Vector3(1.02f, 0.3f, 1.01f), Stripe, isStatic: true);
        return barrier;
    }

    /// <summary>A concrete slab, 4 by 2 m, as it lies, hangs or stands set down.</summary>
    public static SceneObject Slab(string name, SceneObject? parent, Vector3 at, float yaw = 0f)
    {
        var slab = Shape(name, parent, MeshShape.Box, at, new Vector3(4f, 0.35f, 2f), Concrete);
        slab.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        slab.Add(new ContactShadow { Footprint = new Vector2(4.2f, 2.2f) });
        return slab;
    }

    /// <summary>A tall trigger column under the hook's path, tagged for the hook's scripts: the hook meets it wherever it hangs.</summary>
    public static SceneObject HookTarget(string name, SceneObject parent, string tag)
    {
        var target = new SceneObject(name, parent) { Tag = tag };
        target.Add(new BoxCollider { Size = new Vector3(2.4f, 14f, 2.4f), Center = new Vector3(0f, 7f, 0f), IsTrigger = true });
        return target;
    }

    /// <summary>A floating orange arrow pointing down at a spot, hidden until the job needs it.</summary>
    public static SceneObject Arrow(string name, SceneObject? parent, Vector3 at, bool shown = false)
    {
        var arrow = new SceneObject(name, parent, at);
        var goal = MarkColors.Current.Goal;
        var head = Shape("Arrow Head", arrow, MeshShape.Cone, new Vector3(0f, 0.8f, 0f), new Vector3(1.6f, 1.6f, 1.6f), goal);
        head.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        head.Add(new MarkTint { Role = MarkRole.Goal });
        Shape("Arrow Shaft", arrow, MeshShape.Box, new Vector3(0f, 2.3f, 0f), new Vector3(0.6f, 1.6f, 0.6f), goal).Add(new MarkTint { Role = MarkRole.Goal });
        arrow.SetActive(shown);
        return arrow;
    }

    /// <summary>A plain low building for the skyline of a zone.</summary>
    public static SceneObject Shed(SceneObject parent, Vector3 at, Vector3 size, Color color, float yaw = 0f)
    {
        var shed = Flat("Shed", parent, at + new Vector3(0f, size.Y / 2f, 0f), size, yaw, color);
        shed.Add(new BoxCollider());
        Flat("Shed Roof", parent, at + new Vector3(0f, size.Y + 0.15f, 0f), new Vector3(size.X + 0.4f, 0.3f, size.Z + 0.4f), yaw, Color.SteelGrey);
        return shed;
    }

    static readonly Color Timber = Color.FromHex(0x9C7446);
    static readonly Color Glass = Color.FromHex(0x33465A);
    static readonly Color Gravel = Color.FromHex(0x8F8B84);
    static readonly Color Bark = Color.FromHex(0x6B4A2F);

    /// <summary>
    /// Dresses a zone: builds each pose's prop under one "Site Props" object of <paramref name="zone"/>.
    /// All of it is static scenery; only what a driver would expect to stop him (huts, stores, fences)
    /// is solid, and the tables keep those far from every road and route.
    /// </summary>
    public static SceneObject Place(SceneObject zone, IEnumerable<PropPose> poses)
    {
        var props = new SceneObject(ObjectNames.SiteProps, zone);
        foreach (var pose in poses)
        {
            var at = new Vector3(pose.X, 0f, pose.Z);
            var prop = pose.Kind switch
            {
                PropKind.Hut => Hut(props, at),
                PropKind.Container => Store(props, at, Color.FromHex(0xA8432E)),
                PropKind.BlueContainer => Store(props, at, Color.FromHex(0x2F5E9E)),
                PropKind.Fence => SiteFence(props, at, pose.Size),
                PropKind.Bricks => Pallet(props, at, Color.FromHex(0xA8482F), Color.FromHex(0x8C3B30)),
                PropKind.Blocks => Pallet(props, at, Color.FromHex(0xB5B5AE), Color.FromHex(0x9C9C95)),
                PropKind.Pipes => Pipes(props, at),
                PropKind.Gravel => Heap(props, at, pose.Size, Gravel),
                PropKind.Sand => Heap(props, at, pose.Size, Color.SandBrown),
                PropKind.GravelPatch => Shape("Gravel Patch", props, MeshShape.Box, at + new Vector3(0f, 0.012f, 0f), new Vector3(8f, 0.024f, 6f) * new Vector3(pose.Size, 1f, pose.Size), Gravel, isStatic: true),
                PropKind.Cone => Cone(props, at),
                PropKind.RoadBarrier => RoadBarrier(props, at),
                PropKind.Tree => Tree(props, at, pose.Size),
                PropKind.Pine => Pine(props, at, pose.Size),
                _ => Shape("Bush", props, MeshShape.Sphere, at + new Vector3(0f, 0.5f, 0f), new Vector3(2.2f, 1.4f, 1.8f) * pose.Size, Color.FromHex(0x557F35), isStatic: true),
            };
            prop.Transform.LocalEulerAngles = new Vector3(0f, pose.Yaw, 0f);
        }
        return props;
    }

    /// <summary>A portable site office, 6 by 2.6 m, on skids: door and windows on its long side (local +x), steps at the door.</summary>
    static SceneObject Hut(SceneObject parent, Vector3 at)
    {
        var hut = Solid("Site Hut", parent, at, new Vector3(2.8f, 2.9f, 6.2f));
        Shape("Hut Skid", hut, MeshShape.Box, new Vector3(0f, 0.1f, 0f), new Vector3(2.4f, 0.2f, 6.2f), Color.SteelGrey, isStatic: true);
        Shape("Hut Body", hut, MeshShape.Box, new Vector3(0f, 1.4f, 0f), new Vector3(2.6f, 2.4f, 6f), Color.FromHex(0xE8E6DF), isStatic: true);
        Shape("Hut Roof", hut, MeshShape.Box, new Vector3(0f, 2.67f, 0f), new Vector3(2.75f, 0.14f, 6.15f), Color.SteelGrey, isStatic: true);
        Shape("Hut Door", hut, MeshShape.Box, new Vector3(1.31f, 1.25f, -1.9f), new Vector3(0.04f, 1.9f, 0.9f), Color.FromHex(0x3C6E9E), isStatic: true);
        foreach (float z in new[] { 0.2f, 1.9f })
            Shape("Hut Window", hut, MeshShape.Box, new Vector3(1.31f, 1.65f, z), new Vector3(0.04f, 0.8f, 1.2f), Glass, isStatic: true);
        Shape("Hut Step", hut, MeshShape.Box, new Vector3(1.7f, 0.15f, -1.9f), new Vector3(0.7f, 0.3f, 1.1f), Color.FromHex(0x4A4D52), isStatic: true);
        return hut;
    }

    /// <summary>A steel store 6 by 2.4 m with ribbed sides and double doors at its local +z end.</summary>
    static SceneObject Store(SceneObject parent, Vector3 at, Color paint)
    {
        var store = Solid("Site Store", parent, at, new Vector3(2.5f, 2.6f, 6.1f));
        var rib = Color.Lerp(paint, Color.Black, 0.18f);
        Shape("Store Body", store, MeshShape.Box, new Vector3(0f, 1.3f, 0f), new Vector3(2.4f, 2.6f, 6f), paint, isStatic: true);
        for (int i = -2; i <= 2; i++)
            Shape("Store Rib", store, MeshShape.Box, new Vector3(0f, 1.3f, i * 1.1f), new Vector3(2.48f, 2.5f, 0.12f), rib, isStatic: true);
        Shape("Store Doors", store, MeshShape.Box, new Vector3(0f, 1.3f, 3.02f), new Vector3(2.2f, 2.4f, 0.05f), rib, isStatic: true);
        Shape("Store Door Bar", store, MeshShape.Box, new Vector3(0f, 1.3f, 3.06f), new Vector3(0.06f, 2.3f, 0.05f), Color.SteelGrey, isStatic: true);
        return store;
    }

    /// <summary>Mesh panels 3.5 m wide on their concrete feet, along local +z from the pose for <paramref name="length"/> metres.</summary>
    static SceneObject SiteFence(SceneObject parent, Vector3 at, float length)
    {
        const float panel = 3.5f;
        const float height = 2f;
        var fence = Solid("Site Fence", parent, at, new Vector3(0.5f, height, length), new Vector3(0f, 0f, length / 2f));
        int panels = Math.Max(1, (int)MathF.Round(length / panel));
        float width = length / panels;
        var wire = Color.FromHex(0xA9B0B6);
        for (int i = 0; i <= panels; i++)
        {
            float z = i * width;
            Shape("Fence Foot", fence, MeshShape.Box, new Vector3(0f, 0.09f, z), new Vector3(0.3f, 0.18f, 0.7f), Color.ConcreteGrey, isStatic: true);
            Shape("Fence Post", fence, MeshShape.Box, new Vector3(0f, height / 2f + 0.1f, z), new Vector3(0.06f, height, 0.06f), Color.SteelGrey, isStatic: true);
        }
        for (int i = 0; i < panels; i++)
        {
            float mid = (i + 0.5f) * width;
            foreach (float y in new[] { 0.3f, height + 0.05f })
                Shape("Fence Rail", fence, MeshShape.Box, new Vector3(0f, y, mid), new Vector3(0.04f, 0.05f, width - 0.1f), Color.SteelGrey, isStatic: true);
            // Three wires across a panel read as mesh from driving distance at a fraction of a mesh's corners.
            foreach (float y in new[] { 0.8f, 1.3f, 1.8f })
                Shape("Fence Wire", fence, MeshShape.Box, new Vector3(0f, y, mid), new Vector3(0.02f, 0.025f, width - 0.1f), wire, isStatic: true);
            Shape("Fence Stay", fence, MeshShape.Box, new Vector3(0f, height / 2f + 0.15f, mid), new Vector3(0.02f, height - 0.2f, 0.03f), wire, isStatic: true);
        }
        return fence;
    }

    /// <summary>A pallet with a strapped stack of bricks or blocks, 1.2 m square.</summary>
    static SceneObject Pallet(SceneObject parent, Vector3 at, Color block, Color shade)
    {
        var pallet = new SceneObject("Material Pallet", parent, at);
        Shape("Pallet", pallet, MeshShape.Box, new Vector3(0f, 0.07f, 0f), new Vector3(1.2f, 0.14f, 1.2f), Timber, isStatic: true);
        Shape("Pallet Stack", pallet, MeshShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 0.72f, 1.1f), block, isStatic: true);
        Shape("Pallet Top", pallet, MeshShape.Box, new Vector3(0.1f, 0.98f, -0.05f), new Vector3(0.8f, 0.24f, 0.9f), shade, isStatic: true);
        return pallet;
    }

    /// <summary>Six concrete pipes 5 m long, stacked three, two, one across two timbers.</summary>
    static SceneObject Pipes(SceneObject parent, Vector3 at)
    {
        const float across = 0.9f;
        var stack = new SceneObject("Pipe Stack", parent, at);
        foreach (float z in new[] { -1.6f, 1.6f })
            Shape("Pipe Timber", stack, MeshShape.Box, new Vector3(0f, 0.08f, z), new Vector3(3.2f, 0.16f, 0.2f), Timber, isStatic: true);
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 3 - row; i++)
            {
                float x = (i - (2 - row) / 2f) * across;
                float y = 0.16f + across / 2f + row * across * 0.87f;
                Shape("Pipe", stack, MeshShape.Cylinder, new Vector3(x, y, 0f), new Vector3(across, 5f, across), Color.FromHex(0x9A9C98), isStatic: true)
                    .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            }
        return stack;
    }

    /// <summary>A tipped heap: a low wide cone with a smaller one against its side, so it reads as a loose pile.</summary>
    static SceneObject Heap(SceneObject parent, Vector3 at, float size, Color color)
    {
        var heap = new SceneObject("Heap", parent, at);
        Shape("Heap", heap, MeshShape.Cone, new Vector3(0f, 0.9f * size, 0f), new Vector3(5f, 1.8f, 4.4f) * size, color, isStatic: true);
        Shape("Heap", heap, MeshShape.Cone, new Vector3(1.6f, 0.55f, 1f) * size, new Vector3(3.2f, 1.1f, 3f) * size, Color.Lerp(color, Color.Black, 0.08f), isStatic: true);
        return heap;
    }

    /// <summary>A plastic road barrier, 2 m long: a bar in red and white over two feet.</summary>
    static SceneObject RoadBarrier(SceneObject parent, Vector3 at)
    {
        var barrier = new SceneObject("Road Barrier", parent, at);
        foreach (float z in new[] { -0.85f, 0.85f })
        {
            Shape("Barrier Foot", barrier, MeshShape.Box, new Vector3(0f, 0.06f, z), new Vector3(0.6f, 0.12f, 0.2f), Color.FromHex(0x3A3D42), isStatic: true);
            Shape("Barrier Leg", barrier, MeshShape.Box, new Vector3(0f, 0.5f, z), new Vector3(0.08f, 0.9f, 0.08f), Color.HazeWhite, isStatic: true);
        }
        for (int i = 0; i < 4; i++)
            Shape("Barrier Bar", barrier, MeshShape.Box, new Vector3(0f, 0.85f, -0.75f + i * 0.5f), new Vector3(0.1f, 0.25f, 0.5f), i % 2 == 0 ? Color.FromHex(0xD23A2E) : Stripe, isStatic: true);
        return barrier;
    }

    static SceneObject Tree(SceneObject parent, Vector3 at, float size)
    {
        var tree = new SceneObject("Tree", parent, at);
        // Box trunks: a cylinder's corners cost more than a trunk this thin shows.
        Shape("Trunk", tree, MeshShape.Box, new Vector3(0f, 1.6f, 0f) * size, new Vector3(0.4f, 3.2f, 0.4f) * size, Bark, isStatic: true);
        Shape("Crown", tree, MeshShape.Sphere, new Vector3(0f, 5f, 0f) * size, new Vector3(4.6f, 5f, 4.6f) * size, Color.FromHex(0x4E7D33), isStatic: true);
        return tree;
    }

    static SceneObject Pine(SceneObject parent, Vector3 at, float size)
    {
        var pine = new SceneObject("Pine", parent, at);
        Shape("Trunk", pine, MeshShape.Box, new Vector3(0f, 0.8f, 0f) * size, new Vector3(0.35f, 1.6f, 0.35f) * size, Bark, isStatic: true);
        Shape("Needles", pine, MeshShape.Cone, new Vector3(0f, 4.2f, 0f) * size, new Vector3(3.6f, 7.4f, 3.6f) * size, Color.FromHex(0x2F5A2C), isStatic: true);
        return pine;
    }

    /// <summary>An empty root for a solid prop: its one box collider spans the whole thing, standing on the ground.</summary>
    static SceneObject Solid(string name, SceneObject parent, Vector3 at, Vector3 size, Vector3 centre = default)
    {
        var root = new SceneObject(name, parent, at);
        root.Add(new BoxCollider { Size = size, Center = centre + new Vector3(0f, size.Y / 2f, 0f) });
        return root;
    }

    /// <summary>
    /// A fair-weather cloud about <paramref name="width"/> across: white puffs of several sizes over a
    /// flat, greyer base, as a cloud lit from above reads; one parent, so it can drift as a whole.
    /// </summary>
    public static SceneObject Cloud(string name, SceneObject? parent, Vector3 at, float width, bool isStatic)
    {
        var cloud = new SceneObject(name, parent, at);
        Scenery.Shape("Cloud Base", cloud, MeshShape.Sphere, Vector3.Zero, new Vector3(width, width * 0.12f, width * 0.45f), Color.FromHex(0xE4E9EE), isStatic);
        (float X, float Y, float Z, float Size)[] puffs = [(-0.28f, 0.06f, 0.02f, 0.34f), (0.02f, 0.12f, -0.03f, 0.46f), (0.3f, 0.07f, 0.05f, 0.3f), (-0.05f, 0.05f, 0.12f, 0.28f)];
        foreach (var (x, y, z, size) in puffs)
            Scenery.Shape("Cloud Puff", cloud, MeshShape.Sphere, new Vector3(x, y, z) * width, new Vector3(size, size * 0.7f, size * 0.8f) * width, Color.White, isStatic);
        return cloud;
    }
}
