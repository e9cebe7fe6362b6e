using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Machines;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The water tower of level 7 and the crane truck beside it, whose boom swings a wrecking ball. The
/// tower's and the tank's frames sit so that the poses the tower hit moves them to lay the tower on the
/// ground and pour the water down.
/// </summary>
internal static class WaterTower
{
    /// <summary>The tower's middle, where it stands before it falls.</summary>
    static readonly Vector3 TowerAt = new(-25.85f, 0f, -389f);
    const float TowerHalfHeight = 7.5f;

    /// <summary>The tower lies on its side at its fallen pose: its middle about a tank's radius above the ground.</summary>
    const float FallenMiddleHeight = 3.95f;

    /// <summary>The truck's boom: its slewing axis, the yaw of its base, and the reach of the tip.</summary>
    static readonly Vector3 BoomAt = new(-12f, 2.6f, -376f);
    const float BoomBaseYaw = 0f;
    const float BoomReach = 17f;

    /// <summary>An office and stores west of the yard and pipes to its south, seen past the tower from its camera; trees round it.</summary>
    static readonly PropPose[] Dressing =
    [
        new(PropKind.Fence, -55f, -389f, 0f, 24f),
        new(PropKind.Hut, -48f, -371f),
        new(PropKind.Container, -48f, -381f),
        new(PropKind.BlueContainer, -51.2f, -381f),
        new(PropKind.Pipes, -12f, -401f, 90f),
        new(PropKind.Blocks, -3f, -398f),
        new(PropKind.Blocks, -1.5f, -398.2f, 10f),
        new(PropKind.Tree, -60f, -358f),
        new(PropKind.Pine, -58f, -396f),
        new(PropKind.Tree, 12f, -405f, 0f, 0.9f),
        new(PropKind.Bush, -44f, -410f),
    ];

    static readonly Color Dark = Color.FromHex(0x2B2E33);
    static readonly Color Glass = Color.FromHex(0x33465A);

    public static WaterTowerParts Build(SiteParts site)
    {
        var zone = new SceneObject("Water Tower Zone");
        Flat("Tower Yard", zone, new Vector3(-22f, 0.03f, -378f), new Vector3(36f, 0.06f, 34f), 0f, Color.ConcreteGrey);
        Props.Place(zone, Dressing);
        var (tower, water) = Tower(zone);
        var crash = new SceneObject("Tower Crash", zone);
        crash.Add(new AudioSource { Clip = AudioClip.Crash });

        var truck3 = MachinesPrefabs.Truck("CraneTruck", site.Vehicles, LevelTable.BuiltAt(Vehicle.CraneTruck));
        truck3.Object.SetActive(false);

        var (slew, ball, controller) = Boom(zone);
        var camera = StageCameras.Make("Water Tower Camera", new Vector3(2f, 12f, -352f), new Vector3(-20f, 5f, -384f));
        return new WaterTowerParts(truck3.Object, tower, water, crash, slew, ball, controller, camera);
    }

    static (SceneObject Tower, SceneObject Water) Tower(SceneObject zone)
    {
        var fallen = LevelTable.TowerFallen;
        var frame = new SceneObject("Tower Frame", zone, new Vector3(0f, FallenMiddleHeight - fallen.Y, 0f));
        var tower = new SceneObject(ObjectNames.CraneTower, frame, TowerAt with { Y = TowerHalfHeight - frame.Transform.LocalPosition.Y });
        // One kinematic body over the legs and the tank: the ball's hit on any part of it is one collision.
        tower.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        tower.Add(new BoxCollider { Size = new Vector3(4.8f, 10f, 4.8f), Center = new Vector3(0f, -2.5f, 0f) });
        tower.Add(new CylinderCollider { Radius = 3.2f, Height = 5f, Center = new Vector3(0f, 5f, 0f) });
        foreach (var (x, z) in new[] { (-2.2f, -2.2f), (2.2f, -2.2f), (-2.2f, 2.2f), (2.2f, 2.2f) })
            Shape("Leg", tower, MeshShape.Box, new Vector3(x, -2.5f, z), new Vector3(0.4f, 10f, 0.4f), Color.SteelGrey);
        foreach (float y in new[] { -5.5f, -1f })
        {
            Shape("Brace", tower, MeshShape.Box, new Vector3(0f, y, -2.2f), new Vector3(4.4f, 0.2f, 0.2f), Color.SteelGrey);
            Shape("Brace", tower, MeshShape.Box, new Vector3(0f, y, 2.2f), new Vector3(4.4f, 0.2f, 0.2f), Color.SteelGrey);
        }
        Shape("Tank", tower, MeshShape.Cylinder, new Vector3(0f, 5f, 0f), new Vector3(6.4f, 5f, 6.4f), Color.HazeWhite);
        Shape("Tank Band", tower, MeshShape.Cylinder, new Vector3(0f, 4f, 0f), new Vector3(6.5f, 0.4f, 6.5f), Color.WaterBlue);
        Shape("Tank Roof", tower, MeshShape.Cone, new Vector3(0f, 8.3f, 0f), new Vector3(6.8f, 1.6f, 6.8f), Color.WaterBlue);
        Shape(ObjectNames.WallArrow(7, 1), zone, MeshShape.Cone, TowerAt + new Vector3(0f, 19f, 0f), new Vector3(1.6f, 2f, 1.6f), Color.ConeOrange).Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);

        // The water in the tank; its frame puts the height the hit drops it to on the ground.
        var waterFrame = new SceneObject("Tank Water Frame", zone, new Vector3(0f, -LevelTable.TankFallenHeight, 0f));
        var inTank = TowerAt with { Y = TowerHalfHeight + 5f + LevelTable.TankFallenHeight };
        Shape(ObjectNames.WaterTank, waterFrame, MeshShape.Sphere, inTank, new Vector3(5.6f, 3.6f, 5.6f), Color.WaterBlue.WithAlpha(0.85f));
        var water = new SceneObject("Spilt Water", zone, TowerAt + new Vector3(0f, 0.05f, 6f));
        Shape("Spilt Water Pool", water, MeshShape.Cylinder, Vector3.Zero, new Vector3(16f, 0.06f, 20f), Color.WaterBlue.WithAlpha(0.8f));
        Splash(water);
        water.SetActive(false);
        return (tower, water);
    }

    /// <summary>
    /// What the falling tank throws up as the water comes out: a swell of water over the middle of the
    /// spill, a burst of spray thrown high that falls back, and low mist rolling out along the ground.
    /// </summary>
    static void Splash(SceneObject water)
    {
        Shape("Splash Swell", water, MeshShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(9f, 1.6f, 11f), Color.WaterBlue.WithAlpha(0.7f));
        Burst("Splash Spray", water, 0.5f, 1.2f, new ParticleSystem(400)
        {
            EmissionRate = 260f,
            Lifetime = 1.6f,
            Speed = 11f,
            SpreadAngle = 40f,
            EmitterRadius = 2.5f,
            Gravity = 12f,
            StartSize = 0.9f,
            EndSize = 0.35f,
            StartColor = Color.HazeWhite.WithAlpha(0.95f),
            EndColor = Color.WaterBlue.WithAlpha(0f),
        });
        Burst("Splash Mist", water, 0.4f, 2f, new ParticleSystem(160)
        {
            EmissionRate = 60f,
            Lifetime = 2.5f,
            Speed = 2.5f,
            SpreadAngle = 85f,
            EmitterRadius = 4f,
            StartSize = 1.5f,
            EndSize = 4f,
            StartColor = Color.HazeWhite.WithAlpha(0.6f),
            EndColor = Color.HazeWhite.WithAlpha(0f),
        });
    }

    /// <summary>A spray pointing up from <paramref name="height"/> over the spill, stopped after <paramref name="seconds"/>.</summary>
    static void Burst(string name, SceneObject water, float height, float seconds, ParticleSystem particles)
    {
        var emitter = new SceneObject(name, water, new Vector3(0f, height, 0f));
        emitter.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        emitter.Add(particles);
        emitter.Add(new SprayBurst { Seconds = seconds });
    }

    /// <summary>
    /// The wheeled carrier the boom turns on, its deck just under the slew ring: a chassis on six wheels,
    /// the driver's cab at its front and the outriggers down on their pads, so it reads as a crane truck.
    /// </summary>
    static void Carrier(SceneObject root)
    {
        const float deck = 2.3f;
        Shape("Carrier Chassis", root, MeshShape.Box, new Vector3(0f, 1.5f, 0.4f), new Vector3(2.6f, 0.8f, 8.4f), Color.SafetyYellow);
        Shape("Carrier Deck", root, MeshShape.Box, new Vector3(0f, deck - 0.2f, 0f), new Vector3(2.4f, 0.4f, 3f), Dark);
        Shape("Slew Ring", root, MeshShape.Cylinder, new Vector3(0f, deck + 0.15f, 0f), new Vector3(2.2f, 0.3f, 2.2f), Dark);
        Shape("Bumper", root, MeshShape.Box, new Vector3(0f, 1.2f, 4.7f), new Vector3(2.8f, 0.3f, 0.3f), Dark);
        Shape("Bumper", root, MeshShape.Box, new Vector3(0f, 1.2f, -3.9f), new Vector3(2.8f, 0.3f, 0.3f), Dark);
        Shape("Carrier Cab", root, MeshShape.Box, new Vector3(0f, 2.45f, 3.8f), new Vector3(2.5f, 1.5f, 1.5f), Color.SafetyYellow);
        Shape("Carrier Cab Glass", root, MeshShape.Box, new Vector3(0f, 2.65f, 4.56f), new Vector3(2.2f, 0.8f, 0.04f), Glass);
        foreach (float z in new[] { 3.2f, -1.6f, -3f })
            foreach (float x in new[] { -1.35f, 1.35f })
            {
                var wheel = Shape("Carrier Tyre", root, MeshShape.Cylinder, new Vector3(x, 0.6f, z), new Vector3(1.2f, 0.5f, 1.2f), Dark);
                wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                Shape("Carrier Hub", root, MeshShape.Cylinder, new Vector3(x * 1.2f, 0.6f, z), new Vector3(0.5f, 0.04f, 0.5f), Color.SteelGrey)
                    .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            }
        foreach (var (x, z) in new[] { (-2f, -2.3f), (2f, -2.3f), (-2f, 2.3f), (2f, 2.3f) })
        {
            Shape("Outrigger", root, MeshShape.Box, new Vector3(x * 0.8f, 1.2f, z), new Vector3(1.6f, 0.25f, 0.35f), Dark);
            Shape("Outrigger Leg", root, MeshShape.Box, new Vector3(x, 0.65f, z), new Vector3(0.25f, 1.1f, 0.25f), Dark);
            Shape("Outrigger Pad", root, MeshShape.Box, new Vector3(x, 0.1f, z), new Vector3(0.8f, 0.2f, 0.8f), Dark);
        }
    }

    /// <summary>The crane truck's boom on its own slewing base beside the truck, at yaw 180 (the middle), the ball over the yard.</summary>
    static (SceneObject Slew, BallRig Ball, CraneController Controller) Boom(SceneObject zone)
    {
        var root = new SceneObject("Truck Crane", zone, BoomAt with { Y = 0f });
        root.Transform.LocalEulerAngles = new Vector3(0f, BoomBaseYaw, 0f);
        Carrier(root);
        var slew = new SceneObject("Truck Crane Slew", root, new Vector3(0f, BoomAt.Y, 0f));
        slew.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Shape("Turret", slew, MeshShape.Box, new Vector3(0f, 0.7f, -0.3f), new Vector3(2f, 1.4f, 2.6f), Color.SafetyYellow);
        // The crane's own cab beside the boom's foot, and the weight behind it, as on the demolition crane.
        Shape("Turret Cab", slew, MeshShape.Box, new Vector3(1.3f, 0.9f, 0.5f), new Vector3(0.9f, 1.5f, 1.3f), Color.SafetyYellow);
        Shape("Turret Cab Glass", slew, MeshShape.Box, new Vector3(1.3f, 1.1f, 1.16f), new Vector3(0.75f, 0.8f, 0.04f), Glass);
        Shape("Counterweight", slew, MeshShape.Box, new Vector3(0f, 0.8f, -1.9f), new Vector3(2.2f, 1.1f, 0.7f), Dark);
        var foot = new Vector3(0f, 1.2f, 0.6f);
        var tip = new Vector3(0f, 11f, BoomReach);
        var span = tip - foot;
        var boom = Shape("Truck Boom", slew, MeshShape.Box, (foot + tip) / 2f, new Vector3(0.6f, 0.6f, span.Length()), Color.SafetyYellow);
        boom.Transform.LocalEulerAngles = new Vector3(-MathF.Atan2(span.Y, span.Z) * 180f / MathF.PI, 0f, 0f);
        var ball = BallRigPrefab.Hang(root, slew, tip, 4f);
        var controller = root.Add(new CraneController { crane = slew });
        return (slew, ball, controller);
    }
}
