using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Machines;
using Groundworks.Game.Objectives;
using Groundworks.Game.Play;
using static Groundworks.Game.Scenes.Prefabs.MachineLook;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>The site's machines, low-poly and safety yellow: trucks, cranes, the excavator and the stand-ins.</summary>
public static class MachinesPrefabs
{
    /// <summary>
    /// A drivable truck on the vehicle rig (its model frame keeps it on its wheels whatever
    /// rotation the game gives its root), tagged "Player"; the wheels carry the two tyre spins, switched off.
    /// </summary>
    public static CarController Truck(string name, SceneObject parent, Pose start)
    {
        var truck = TruckPrefab.Build(name, parent, start.Position, start.Euler);
        truck.Object.Tag = Tags.Player;
        foreach (var wheel in truck.Wheels)
        {
            wheel.Object.Add(new tryeror()).Enabled = false;
            wheel.Object.Add(new tryerotate()).Enabled = false;
        }
        return truck;
    }

    /// <summary>Three slabs stacked on the truck's bed ("Slab Load").</summary>
    public static SceneObject SlabLoad(CarController truck)
    {
        var load = new SceneObject("Slab Load", truck.Frame.Object, new Vector3(0f, 1.85f, -1f));
        for (int i = 0; i < 3; i++)
            Shape("Load Slab", load, MeshShape.Box, new Vector3(0f, i * 0.3f, 0f), new Vector3(2f, 0.26f, 2.7f), Color.ConcreteGrey);
        return load;
    }

    /// <summary>A parked truck that never moves: one static mesh set, a solid box tagged "gameover".</summary>
    public static SceneObject ParkedTruck(string name, SceneObject parent, Vector3 at, float yaw, Color cab)
    {
        var truck = new SceneObject(name, parent, at) { Tag = Tags.Obstacle };
        truck.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        truck.Add(new BoxCollider { Size = new Vector3(2.4f, 2.8f, 6f), Center = new Vector3(0f, 1.4f, 0f) });
        truck.Add(new ContactShadow { Footprint = new Vector2(2.6f, 6.2f) });
        Shape("Chassis", truck, MeshShape.Box, new Vector3(0f, 0.7f, 0f), new Vector3(2.2f, 0.5f, 6f), Dark, isStatic: true);
        Shape("Cab", truck, MeshShape.Box, new Vector3(0f, 1.8f, 2.1f), new Vector3(2.3f, 1.8f, 1.6f), cab, isStatic: true);
        Glass("Windscreen", truck, new Vector3(0f, 2.2f, 2.92f), new Vector3(2f, 0.7f, 0.05f), isStatic: true);
        foreach (float x in new[] { -1.16f, 1.16f })
            Glass("Side Window", truck, new Vector3(x, 2.2f, 2.3f), new Vector3(0.05f, 0.6f, 0.9f), isStatic: true);
        Lamps(truck, new Vector3(0f, 1.25f, 2.92f), 1.5f, front: true, isStatic: true);
        Lamps(truck, new Vector3(0f, 0.95f, -3.02f), 1.7f, front: false, isStatic: true);
        Shape("Bed", truck, MeshShape.Box, new Vector3(0f, 1.6f, -0.9f), new Vector3(2.3f, 1.3f, 4f), Color.SteelGrey, isStatic: true);
        foreach (float z in new[] { 2f, -2f })
            foreach (float x in new[] { -1.1f, 1.1f })
                Shape("Tyre", truck, MeshShape.Cylinder, new Vector3(x, 0.5f, z), new Vector3(1f, 0.4f, 1f), Dark, isStatic: true).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return truck;
    }

    /// <summary>
    /// A tower crane: a mast, and on it a slewing top ("Slew") carrying the jib, the counterweight,
    /// the trolley and a hook that hangs <paramref name="reach"/> metres out. The hook is a kinematic
    /// trigger the slab scripts sit on; the rope hangs from the trolley to it.
    /// </summary>
    public static TowerCrane TowerCrane(string name, SceneObject? parent, Vector3 at, float reach, float startYaw)
    {
        const float height = 22f;
        var crane = new SceneObject(name, parent, at);
        Shape("Base", crane, MeshShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(5f, 1f, 5f), Color.ConcreteGrey, isStatic: true);
        var mast = Shape("Mast", crane, MeshShape.Box, new Vector3(0f, height / 2f, 0f), new Vector3(1.6f, height, 1.6f), Color.SafetyYellow, isStatic: true);
        mast.Add(new BoxCollider());
        mast.GetComponent<MeshRenderer>()!.Material = new Material { Pattern = TexturePattern.Stripes, PatternColor = Color.FromHex(0xC99400), TextureScale = new Vector2(1f, 12f) };
        Ladder(crane, new Vector3(0f, 1f, -0.86f), height - 1f, isStatic: true);

        var slew = new SceneObject(name + "Slew", crane, new Vector3(0f, height, 0f));
        slew.Transform.LocalEulerAngles = new Vector3(0f, startYaw, 0f);
        Shape("Cab", slew, MeshShape.Box, new Vector3(1.4f, 0.6f, 0.8f), new Vector3(1.4f, 1.6f, 1.8f), Color.SafetyYellow);
        Glass("Cab Glass", slew, new Vector3(1.4f, 0.75f, 1.72f), new Vector3(1.2f, 1.0f, 0.05f));
        Glass("Cab Side Glass", slew, new Vector3(2.12f, 0.75f, 0.9f), new Vector3(0.05f, 0.9f, 1.3f));
        Shape("Jib", slew, MeshShape.Box, new Vector3(0f, 1.8f, reach / 2f + 1f), new Vector3(1.1f, 1.1f, reach + 5f), Color.SafetyYellow);
        Shape("Counter Jib", slew, MeshShape.Box, new Vector3(0f, 1.8f, -5f), new Vector3(1.1f, 0.9f, 9f), Color.SafetyYellow);
        Shape("Counterweight", slew, MeshShape.Box, new Vector3(0f, 1.0f, -8.5f), new Vector3(2.2f, 2f, 2f), Color.ConcreteGrey);
        // The weight is a stack of blocks: the joints between them.
        foreach (float y in new[] { 0.5f, 1.5f })
            Shape("Counterweight Joint", slew, MeshShape.Box, new Vector3(0f, y, -8.5f), new Vector3(2.24f, 0.06f, 2.04f), Dark);
        foreach (float x in new[] { -0.6f, 0.6f })
            Railing(slew, new Vector3(x, 2.35f, -9f), reach + 12.5f);
        // The red light that marks the top for anyone flying over.
        Shape("Apex Light", slew, MeshShape.Sphere, new Vector3(0f, 6.1f, 0f), new Vector3(0.3f), Color.FromHex(0xE02A1F));
        Shape("Apex", slew, MeshShape.Box, new Vector3(0f, 4f, 0f), new Vector3(0.8f, 4f, 0.8f), Color.SafetyYellow);
        Shape("Trolley", slew, MeshShape.Box, new Vector3(0f, 1.1f, reach), new Vector3(1.4f, 0.4f, 1.4f), Color.SteelGrey);

        var rope = Shape(name + "Rope", slew, MeshShape.Cylinder, new Vector3(0f, -7f, reach), new Vector3(0.1f, 16f, 0.1f), Dark);
        var hook = new SceneObject(name + "Hook", slew, new Vector3(0f, -15.5f, reach));
        Patterned(Shape("Hook Block", hook, MeshShape.Box, Vector3.Zero, new Vector3(0.9f, 0.7f, 0.5f), Color.SafetyYellow), Hazard);
        Shape("Hook Tip", hook, MeshShape.Cylinder, new Vector3(0f, -0.5f, 0f), new Vector3(0.14f, 0.35f, 0.14f), Dark);
        hook.Add(new BoxCollider { Size = new Vector3(1.2f, 1.2f, 1.2f), IsTrigger = true });
        hook.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        var hanging = Props.Slab("Hanging Slab", hook, new Vector3(0f, -1.4f, 0f));
        hanging.SetActive(false);

        HookMark(name + "Hook Mark", crane, hook, size: 2.6f);
        var controller = crane.Add(new CraneController { crane = slew });
        return new TowerCrane(crane, slew, hook, rope, hanging, controller);
    }

    /// <summary>A dark disc that keeps to the surface under a crane's hook, so the player sees where it would come down.</summary>
    public static SceneObject HookMark(string name, SceneObject parent, SceneObject hook, float size)
    {
        var mark = Shape(name, parent, MeshShape.Cylinder, hook.Transform.LocalPosition with { Y = 0f }, new Vector3(size, 0.02f, size), Dark.WithAlpha(0.6f));
        mark.Add(new GroundMark { Above = hook });
        return mark;
    }

    /// <summary>The slewing point of a hook <paramref name="reach"/> metres out at yaw <paramref name="yaw"/> about a crane at <paramref name="centre"/>.</summary>
    public static Vector3 HookSpot(Vector3 centre, float reach, float yaw)
    {
        float a = yaw * MathF.PI / 180f;
        return centre + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * reach;
    }

    /// <summary>
    /// The scripted excavator: tracks, an upper body ("Body", slews about local z as its script wants,
    /// so it is laid with z up), a boom ("Hand") and a bucket ("Bucket"), with a scooped load and a dumped pile.
    /// </summary>
    public static excavatorworking Excavator(string name, SceneObject? parent, Vector3 at, float yaw)
    {
        var root = new SceneObject(name, parent, at) { Tag = Tags.Obstacle };
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        root.Add(new BoxCollider { Size = new Vector3(3.4f, 2.4f, 4.4f), Center = new Vector3(0f, 1.2f, 0f) });
        foreach (float x in new[] { -1.3f, 1.3f })
            Patterned(Shape("Track", root, MeshShape.Box, new Vector3(x, 0.45f, 0f), new Vector3(0.8f, 0.9f, 4.4f), Color.FromHex(0x2E3135), isStatic: true), TrackShoes);

        // The script turns the body about its local z and the boom and bucket about their local y,
        // each from a zero start: each part sits in a mount that lays that axis where it must turn.
        Hinge("Body Mount", root, new Vector3(0f, 1.1f, 0f), new Vector3(-90f, 0f, 0f), out var body, out var look);
        Shape("House", look, MeshShape.Box, new Vector3(0f, 0.7f, -0.4f), new Vector3(2.8f, 1.3f, 3f), Color.SafetyYellow);
        Shape("Cab", look, MeshShape.Box, new Vector3(-0.7f, 1.9f, 0.5f), new Vector3(1.1f, 1.2f, 1.2f), Color.SafetyYellow);
        Glass("Cab Glass", look, new Vector3(-0.7f, 1.95f, 1.12f), new Vector3(0.95f, 0.8f, 0.05f));
        Glass("Cab Side Glass", look, new Vector3(-1.26f, 1.95f, 0.5f), new Vector3(0.05f, 0.7f, 0.9f));
        Lamps(look, new Vector3(-0.7f, 2.42f, 1.12f), 0.6f, front: true);
        Beacon(look, new Vector3(-0.7f, 2.6f, 0.5f));
        Shape("Counterweight", look, MeshShape.Box, new Vector3(0f, 0.8f, -2f), new Vector3(2.6f, 1f, 0.6f), Dark);

        Hinge("Boom Mount", look, new Vector3(0.5f, 1.2f, 1.2f), new Vector3(0f, 0f, -90f), out var hand, out var boomLook);
        Shape("Boom Arm", boomLook, MeshShape.Box, new Vector3(0f, 0.9f, 1.9f), new Vector3(0.5f, 0.5f, 4.2f), Color.SafetyYellow).Transform.LocalEulerAngles = new Vector3(-25f, 0f, 0f);
        Hinge("Bucket Mount", boomLook, new Vector3(0f, 1.7f, 3.8f), new Vector3(0f, 0f, -90f), out var bucketHinge, out var bucketLook);
        Shape("Stick", bucketLook, MeshShape.Box, new Vector3(0f, -1.1f, 0f), new Vector3(0.4f, 2.2f, 0.4f), Color.SafetyYellow);
        Shape("Stick Heel", bucketLook, MeshShape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(0.36f, 0.6f, 0.36f), Color.SafetyYellow);
        Patterned(Shape("Scoop", bucketLook, MeshShape.Box, new Vector3(0f, -2.3f, 0.3f), new Vector3(1.1f, 0.7f, 0.9f), Color.SafetyYellow), Hazard);
        // The boom's ram from the deck to the boom's underside, the stick's from the boom's back to the stick's heel.
        var boomAlong = new Vector3(0f, MathF.Sin(25f * MathF.PI / 180f), MathF.Cos(25f * MathF.PI / 180f));
        var boomBelow = new Vector3(0f, -boomAlong.Z, boomAlong.Y);
        Ram("Boom Ram", look, look, new Vector3(0.5f, 0.6f, 1.6f), boomLook, boomAlong * 2.2f + boomBelow * 0.35f, barrelLength: 1.2f);
        Ram("Stick Ram", boomLook, boomLook, boomAlong * 3f - boomBelow * 0.35f, bucketLook, new Vector3(0f, 0.55f, 0f), barrelLength: 0.8f, thickness: 0.18f);
        var load = Shape("Load", bucketLook, MeshShape.Sphere, new Vector3(0f, -2f, 0.3f), new Vector3(1f, 0.5f, 0.8f), Color.SandBrown);
        load.SetActive(false);
        var pile = Shape("Dumped Load", root, MeshShape.Sphere, new Vector3(5f, 0f, 0f), new Vector3(2.6f, 1.4f, 2.6f), Color.SandBrown);
        pile.SetActive(false);

        var work = root.Add(new excavatorworking { hand = hand, hand1 = bucketHinge, box = load, body = body, box1 = pile });
        // Enabled by the first vehicle that drives into its work zone.
        work.Enabled = false;
        return work;
    }

    /// <summary>A mount turned by <paramref name="mountEuler"/>, the moving part under it at zero, and a look frame that undoes the mount.</summary>
    internal static SceneObject Hinge(string name, SceneObject parent, Vector3 at, Vector3 mountEuler, out SceneObject part, out SceneObject look)
    {
        var mount = new SceneObject(name, parent, at);
        mount.Transform.LocalEulerAngles = mountEuler;
        part = new SceneObject(name.Replace(" Mount", ""), mount);
        look = new SceneObject(name.Replace(" Mount", " Look"), part);
        look.Transform.LocalRotation = System.Numerics.Quaternion.Inverse(mount.Transform.LocalRotation);
        return mount;
    }

    /// <summary>A traffic car: a kinematic box body tagged "TrafficCar" with a cab, driven round its loop.</summary>
    public static SceneObject TrafficCar(string name, SceneObject parent, Color paint)
    {
        var car = new SceneObject(name, parent) { Tag = Tags.TrafficCar };
        car.Add(new BoxCollider { Size = new Vector3(1.9f, 1.4f, 4.2f), Center = new Vector3(0f, 0.8f, 0f) });
        car.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        car.Add(new ContactShadow { Footprint = new Vector2(2.1f, 4.4f) });
        Shape("Car Body", car, MeshShape.Box, new Vector3(0f, 0.65f, 0f), new Vector3(1.9f, 0.7f, 4.2f), paint);
        Glass("Car Cab", car, new Vector3(0f, 1.3f, -0.3f), new Vector3(1.7f, 0.6f, 2.2f));
        var wheels = new List<Transform>();
        foreach (float z in new[] { 1.35f, -1.35f })
            foreach (float x in new[] { -0.9f, 0.9f })
            {
                var wheel = new SceneObject("Car Wheel", car, new Vector3(x, 0.35f, z));
                Shape("Car Tyre", wheel, MeshShape.Cylinder, Vector3.Zero, new Vector3(0.7f, 0.24f, 0.7f), Dark).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                // A bar across the hub shows the wheel turning.
                Shape("Car Hub", wheel, MeshShape.Box, Vector3.Zero, new Vector3(0.26f, 0.08f, 0.5f), Color.SteelGrey);
                wheels.Add(wheel.Transform);
            }
        car.Add(new RollingWheels { Wheels = [.. wheels], Radius = 0.35f });
        Lamps(car, new Vector3(0f, 0.75f, 2.1f), 1.3f, front: true);
        Lamps(car, new Vector3(0f, 0.75f, -2.1f), 1.3f, front: false);
        return car;
    }
}
