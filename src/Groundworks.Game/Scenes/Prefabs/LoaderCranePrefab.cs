using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Machines;
using static Groundworks.Game.Scenes.Prefabs.MachineLook;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>
/// The loader crane of the dumper levels: a concrete base and pedestal, a body ("Loader Body") that
/// slews about its local z, a jib ("Loader Jib") that luffs about its local y, and a hook ("Loader Hook")
/// on a line hanging straight down from the jib's tip. Each moving part sits in a mount that lays the
/// axis its controls turn where the machine really turns, so both start from zero-based angles:
/// slew 0 points the jib west, 90 north and 180 east; luff −7.5 is the jib at its lowest and
/// longest reach, 25 raised and drawn in.
/// </summary>
public static class LoaderCranePrefab
{
    public const string BodyName = "Loader Body";
    public const string JibName = "Loader Jib";
    public const string HookName = "Loader Hook";

    /// <summary>The body's start: the jib points north, into the middle of its half circle.</summary>
    public const float StartSlew = 90f;

    /// <summary>The jib's start, halfway out.</summary>
    public const float StartLuff = 10f;

    /// <summary>The hook's world height: clear of the dumper's sides, so a carried load swings in over them.</summary>
    public const float HookHeight = 3.3f;

    const float PedestalTop = 2.4f;
    const float JibFootHeight = 1.2f;
    const float JibFootOut = 0.8f;
    const float JibLength = 9f;

    /// <summary>The jib's rise above the level at luff 0; a luff adds to it.</summary>
    const float JibRise = 27.5f;

    /// <summary>Where the hook hangs, on the ground under it, for a slew and a luff of the crane standing at <paramref name="centre"/>.</summary>
    public static Vector3 HookSpot(Vector3 centre, float slew, float luff)
    {
        float reach = JibFootOut + JibLength * MathF.Cos((JibRise + luff) * MathF.PI / 180f);
        float s = slew * MathF.PI / 180f;
        return centre + new Vector3(-MathF.Cos(s), 0f, MathF.Sin(s)) * reach;
    }

    public static LoaderCrane Build(string name, SceneObject parent, Vector3 at)
    {
        var crane = new SceneObject(name, parent, at);
        var footing = Shape("Loader Base", crane, MeshShape.Box, new Vector3(0f, 0.4f, 0f), new Vector3(3f, 0.8f, 3f), Color.ConcreteGrey, isStatic: true);
        footing.Add(new BoxCollider());
        Shape("Loader Pedestal", crane, MeshShape.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(1.3f, 1.6f, 1.3f), Color.SafetyYellow, isStatic: true);

        // The body turns about its local z: its mount lays z upright.
        MachinesPrefabs.Hinge("Loader Body Mount", crane, new Vector3(0f, PedestalTop, 0f), new Vector3(-90f, 0f, 0f), out var body, out var house);
        body.Name = BodyName;
        body.Transform.LocalEulerAngles = new Vector3(0f, 0f, StartSlew);
        // The house is modelled facing west (slew 0), the jib along its local z.
        var facing = new SceneObject("Loader House", house);
        facing.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        Shape("Turntable", facing, MeshShape.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(2.4f, 0.3f, 2.4f), Dark);
        Shape("Cab", facing, MeshShape.Box, new Vector3(-0.95f, 1.05f, 0.1f), new Vector3(1.1f, 1.5f, 1.4f), Color.SafetyYellow);
        Glass("Cab Glass", facing, new Vector3(-0.95f, 1.25f, 0.82f), new Vector3(0.9f, 0.8f, 0.05f));
        Glass("Cab Side Glass", facing, new Vector3(-1.51f, 1.25f, 0.1f), new Vector3(0.05f, 0.7f, 1.1f));
        Lamps(facing, new Vector3(-0.95f, 1.72f, 0.83f), 0.55f, front: true);
        Shape("Counterweight", facing, MeshShape.Box, new Vector3(0.2f, 0.75f, -1.3f), new Vector3(2f, 1.1f, 0.8f), Dark);
        Shape("Jib Post", facing, MeshShape.Box, new Vector3(0f, 0.75f, JibFootOut - 0.2f), new Vector3(0.7f, 1.2f, 0.7f), Color.SafetyYellow);

        // The jib turns about its local y: its mount lays y across the jib, level.
        MachinesPrefabs.Hinge("Loader Jib Mount", facing, new Vector3(0f, JibFootHeight, JibFootOut), new Vector3(0f, 0f, 90f), out var jib, out var jibLook);
        jib.Name = JibName;
        jib.Transform.LocalEulerAngles = new Vector3(0f, StartLuff, 0f);
        var boom = new SceneObject("Loader Jib Boom", jibLook);
        boom.Transform.LocalEulerAngles = new Vector3(-JibRise, 0f, 0f);
        Shape("Jib Beam", boom, MeshShape.Box, new Vector3(0f, 0f, JibLength / 2f), new Vector3(0.45f, 0.55f, JibLength + 0.4f), Color.SafetyYellow);
        Shape("Jib Sheave", boom, MeshShape.Cylinder, new Vector3(0f, 0f, JibLength), new Vector3(0.6f, 0.5f, 0.6f), Dark).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var tip = new SceneObject("Loader Jib Tip", boom, new Vector3(0f, 0f, JibLength));
        // The luffing ram, from the turntable's front to the jib's underside: it draws in as the jib rises.
        Ram("Jib Ram", facing, facing, new Vector3(0f, 0.35f, 1.1f), boom, new Vector3(0f, -0.35f, 2.6f), barrelLength: 1.6f, thickness: 0.24f);

        var line = Shape("Loader Line", crane, MeshShape.Cylinder, Vector3.Zero, new Vector3(0.07f, 1f, 0.07f), Dark);
        var hook = new SceneObject(HookName, crane);
        Patterned(Shape("Hook Block", hook, MeshShape.Box, new Vector3(0f, 0.1f, 0f), new Vector3(0.7f, 0.5f, 0.5f), Color.SafetyYellow), Hazard);
        Shape("Hook Shank", hook, MeshShape.Cylinder, new Vector3(0f, -0.2f, 0f), new Vector3(0.12f, 0.3f, 0.12f), Dark);
        hook.Add(new BoxCollider { Size = new Vector3(0.6f, 0.8f, 0.6f), IsTrigger = true });
        hook.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        hook.Add(new HookLine { Tip = tip, Line = line, Height = HookHeight });
        hook.Transform.Position = HookSpot(at, StartSlew, StartLuff) with { Y = HookHeight };

        var load = Loads.BrickPallet("Hook Load", hook, new Vector3(0f, -1.45f, 0f));
        load.SetActive(false);
        var bag = Loads.SandBag("Hook Bag", hook, new Vector3(0f, -1.45f, 0f));
        bag.SetActive(false);
        MachinesPrefabs.HookMark("Loader Hook Mark", crane, hook, size: 1.6f);
        return new LoaderCrane(crane, body, jib, hook, load, bag);
    }
}
