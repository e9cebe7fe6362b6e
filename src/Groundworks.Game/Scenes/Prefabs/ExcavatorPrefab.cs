using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Machines;
using static Groundworks.Game.Scenes.Prefabs.MachineLook;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>
/// The player's excavator: tracks, an upper structure that slews, a boom with its stick, and a
/// bucket. Its controls turn the structure about its local z axis and the boom and bucket about
/// their local y, as absolute angles: each turned part sits in a fixed mount that lays that axis
/// where the real machine turns (the slew axis upright, the boom and bucket pins across the
/// machine), and a look frame under it that keeps the model upright at the part's rest angle.
/// </summary>
public static class ExcavatorPrefab
{
    /// <summary>The structure's rest slew: the middle of the 90..270 its controls keep it in, facing the root's forward.</summary>
    public const float RestSlew = 180f;

    /// <summary>How far out the bucket's pin is from the slew axis (about the same with the boom up or down), metres.</summary>
    public const float Reach = 5.45f;

    // Boom raised 50 degrees at rest (its controls lower it by up to 30), the stick hanging steeply from its tip.
    const float BoomLength = 6f;
    const float BoomRaise = 50f;
    const float StickLength = 3.5f;
    const float StickDrop = 80f;

    public static PlayerExcavator Build(string name, SceneObject parent, Vector3 at, float yaw)
    {
        var root = new SceneObject(name, parent, at) { Tag = Tags.Obstacle };
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        root.Add(new BoxCollider { Size = new Vector3(3.4f, 2.4f, 4.4f), Center = new Vector3(0f, 1.2f, 0f) });
        root.Add(new ContactShadow { Footprint = new Vector2(3.6f, 4.6f) });
        Undercarriage(root);

        // Slew: the mount's z axis points down, so the controls' "right" (z towards 90) turns the house clockwise seen from above.
        var body = Hinge("Body", ObjectNames.ExcavatorBody, root, new Vector3(0f, 1.15f, 0f), new Vector3(90f, 0f, 0f),
            new Vector3(0f, 0f, RestSlew), out var house);
        House(house);

        // Boom pin across the machine (local y along +x): a larger angle lowers the boom.
        var boom = Hinge("Boom", ObjectNames.ExcavatorBoom, house, new Vector3(0.35f, 1.25f, 1.0f), new Vector3(0f, 0f, -90f), Vector3.Zero, out var boomLook);
        var tip = BoomAndStick(boomLook);
        // The boom's ram pushes from the deck's front to the boom's underside.
        Ram("Boom Ram", boomLook, house, new Vector3(0.35f, 0.5f, 1.45f), boomLook, Direction(BoomRaise) * 2.6f + Direction(BoomRaise - 90f) * 0.35f, barrelLength: 1.7f, thickness: 0.24f);

        // Bucket pin at the stick's end: a larger angle curls the bucket towards the cab, a smaller one opens it.
        var bucket = Hinge("Bucket", ObjectNames.ExcavatorBucket, boomLook, tip, new Vector3(0f, 0f, -90f), Vector3.Zero, out var bucketLook);
        var sand = Bucket(bucketLook);
        // The bucket's ram runs down the stick's outer face to a pin just past the bucket's.
        var stickDir = Direction(-StickDrop);
        Ram("Bucket Ram", boomLook, boomLook, tip - stickDir * (StickLength - 0.6f) + Direction(90f - StickDrop) * 0.4f, bucketLook, new Vector3(0f, 0.15f, 0.45f), barrelLength: 1.6f, thickness: 0.2f);

        var zone = new SceneObject("Bucket Zone", bucketLook, new Vector3(0f, -0.55f, 0.25f));
        zone.Add(new BoxCollider { Size = new Vector3(1f, 0.9f, 1f), IsTrigger = true });
        zone.Add(new Rigidbody { IsKinematic = true, UseGravity = false });

        var motor = new SceneObject("Excavator Motor", root);
        motor.Add(new AudioSource { Clip = AudioClip.CraneMotor, Loop = true });
        motor.SetActive(false);
        var controls = root.Add(new excavatorcontrol { CraneMoveSound = motor, body = body, hand = boom, hand1 = bucket });
        return new PlayerExcavator(root, body, boom, bucket, zone, sand, controls);
    }

    static void Undercarriage(SceneObject root)
    {
        foreach (float x in new[] { -1.25f, 1.25f })
        {
            Shape("Track", root, MeshShape.Box, new Vector3(x, 0.45f, 0f), new Vector3(0.75f, 0.8f, 4.2f), Dark);
            Patterned(Shape("Track Pad", root, MeshShape.Box, new Vector3(x, 0.45f, 0f), new Vector3(0.8f, 0.5f, 4.5f), Color.FromHex(0x2E3135)), TrackShoes);
            foreach (float z in new[] { -1.6f, 0f, 1.6f })
                Shape("Roller", root, MeshShape.Cylinder, new Vector3(x, 0.45f, z), new Vector3(0.5f, 0.82f, 0.5f), Steel).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
        Shape("Carbody", root, MeshShape.Box, new Vector3(0f, 0.75f, 0f), new Vector3(1.8f, 0.5f, 1.8f), Dark);
        Shape("Slew Ring", root, MeshShape.Cylinder, new Vector3(0f, 1.05f, 0f), new Vector3(1.8f, 0.2f, 1.8f), Steel);
    }

    static void House(SceneObject look)
    {
        Shape("Deck", look, MeshShape.Box, new Vector3(0f, 0.2f, -0.2f), new Vector3(2.8f, 0.4f, 3.4f), Dark);
        Shape("Engine Hood", look, MeshShape.Box, new Vector3(0.25f, 0.85f, -0.8f), new Vector3(2.3f, 0.9f, 1.8f), Color.SafetyYellow);
        Shape("Counterweight", look, MeshShape.Box, new Vector3(0f, 0.75f, -1.85f), new Vector3(2.8f, 1.1f, 0.6f), Color.FromHex(0x3A3D42));
        Shape("Cab", look, MeshShape.Box, new Vector3(-0.75f, 1.3f, 0.75f), new Vector3(1.1f, 1.8f, 1.4f), Color.SafetyYellow);
        Glass("Cab Glass", look, new Vector3(-0.75f, 1.55f, 1.46f), new Vector3(0.95f, 1.0f, 0.05f));
        Glass("Cab Side Glass", look, new Vector3(-1.31f, 1.55f, 0.8f), new Vector3(0.05f, 0.9f, 1.1f));
        Glass("Cab Back Glass", look, new Vector3(-0.75f, 1.75f, 0.04f), new Vector3(0.8f, 0.6f, 0.05f));
        Lamps(look, new Vector3(-0.75f, 2.12f, 1.47f), 0.6f, front: true);
        Beacon(look, new Vector3(-0.75f, 2.3f, 0.75f));
        // Weights stacked in the counterweight: grooves across its back.
        Shape("Counterweight Groove", look, MeshShape.Box, new Vector3(0f, 0.75f, -2.16f), new Vector3(2.6f, 0.08f, 0.04f), Dark);
        foreach (float x in new[] { -1f, 1f })
            Shape("Step", look, MeshShape.Box, new Vector3(x * 1.42f, 0.1f, 0.9f), new Vector3(0.1f, 0.06f, 0.7f), Steel);
        Shape("Exhaust", look, MeshShape.Cylinder, new Vector3(0.9f, 1.55f, -0.5f), new Vector3(0.14f, 0.5f, 0.14f), Dark);
    }

    /// <summary>The boom from its pin and the stick from the boom's tip, rigid together; returns where the bucket's pin sits.</summary>
    static Vector3 BoomAndStick(SceneObject look)
    {
        var boomDir = Direction(BoomRaise);
        var boom = Shape("Boom Arm", look, MeshShape.Box, boomDir * (BoomLength / 2f), new Vector3(0.5f, 0.55f, BoomLength), Color.SafetyYellow);
        boom.Transform.LocalEulerAngles = new Vector3(-BoomRaise, 0f, 0f);
        var tip = boomDir * BoomLength;
        Shape("Boom Joint", look, MeshShape.Cylinder, tip, new Vector3(0.6f, 0.6f, 0.6f), Dark).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        var stickDir = Direction(-StickDrop);
        var stick = Shape("Stick", look, MeshShape.Box, tip + stickDir * (StickLength / 2f), new Vector3(0.4f, 0.45f, StickLength), Color.SafetyYellow);
        stick.Transform.LocalEulerAngles = new Vector3(StickDrop, 0f, 0f);
        return tip + stickDir * StickLength;
    }

    /// <summary>The bucket's shell, its teeth and the sand it carries (hidden until a scoop); returns the sand.</summary>
    static SceneObject Bucket(SceneObject look)
    {
        Shape("Bucket Pin", look, MeshShape.Cylinder, Vector3.Zero, new Vector3(0.35f, 0.95f, 0.35f), Dark).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // Yellow and black, so the bucket shows against sand and earth alike.
        Patterned(Shape("Bucket Back", look, MeshShape.Box, new Vector3(0f, -0.45f, -0.15f), new Vector3(1.0f, 0.9f, 0.12f), Color.SafetyYellow), Hazard);
        Shape("Bucket Floor", look, MeshShape.Box, new Vector3(0f, -0.9f, 0.25f), new Vector3(1.0f, 0.12f, 0.9f), Dark);
        foreach (float x in new[] { -0.5f, 0.5f })
            Shape("Bucket Side", look, MeshShape.Box, new Vector3(x, -0.55f, 0.15f), new Vector3(0.08f, 0.8f, 0.8f), Color.SafetyYellow);
        for (int i = 0; i < 4; i++)
            Shape("Bucket Tooth", look, MeshShape.Box, new Vector3(-0.36f + i * 0.24f, -0.9f, 0.78f), new Vector3(0.1f, 0.08f, 0.22f), Steel);
        var sand = Shape("Bucket Sand", look, MeshShape.Sphere, new Vector3(0f, -0.6f, 0.2f), new Vector3(0.95f, 0.75f, 0.85f), Color.SandBrown);
        sand.SetActive(false);
        return sand;
    }

    /// <summary>
    /// A fixed mount turned by <paramref name="mountEuler"/>, the turned part under it at <paramref name="rest"/>,
    /// and a look frame under the part that puts the model back upright (in the mount's parent's axes) at rest.
    /// </summary>
    static SceneObject Hinge(string name, string partName, SceneObject parent, Vector3 at, Vector3 mountEuler, Vector3 rest, out SceneObject look)
    {
        var mount = new SceneObject(name + " Mount", parent, at);
        mount.Transform.LocalEulerAngles = mountEuler;
        var part = new SceneObject(partName, mount);
        part.Transform.LocalEulerAngles = rest;
        look = new SceneObject(name + " Look", part);
        look.Transform.LocalRotation = Quaternion.Inverse(mount.Transform.LocalRotation * part.Transform.LocalRotation);
        return part;
    }

    /// <summary>A unit direction in the machine's side view: <paramref name="degrees"/> above the horizontal, pointing ahead.</summary>
    static Vector3 Direction(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(0f, MathF.Sin(a), MathF.Cos(a));
    }
}
