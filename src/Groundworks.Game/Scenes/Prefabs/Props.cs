using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>The site's small props: cones, fences, barriers, slabs and guidance arrows, each a few boxes.</summary>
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
        Shape("Arrow Head", arrow, MeshShape.Cone, new Vector3(0f, 0.8f, 0f), new Vector3(1.6f, 1.6f, 1.6f), Color.ConeOrange).Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        Shape("Arrow Shaft", arrow, MeshShape.Box, new Vector3(0f, 2.3f, 0f), new Vector3(0.6f, 1.6f, 0.6f), Color.ConeOrange);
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
