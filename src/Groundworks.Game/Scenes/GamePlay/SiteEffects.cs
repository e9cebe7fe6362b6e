using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Effects;
using Groundworks.Game.Scenes.Prefabs;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The site's dust and sand: dust behind the wheels of every truck and of the demolition crane as they
/// move, a puff where a wall's bricks land, where a slab is set and where the bucket scoops, and the
/// grains that pour from the bucket at a tip, and the splash where the water tower's tank lands. Each system has a seed of its own, given in build order,
/// so that no two throw the same pattern and every run throws the same.
/// </summary>
internal static class SiteEffects
{
    static readonly Color Earth = Color.FromHex(0xC9B48C);
    static readonly Color PaleEarth = Color.FromHex(0xDCCDAF);
    static readonly Color BrickDust = Color.FromHex(0xB48C74);
    static readonly Color CementDust = Color.FromHex(0xCBC7BA);

    /// <summary>Straight up, and up and back (a vehicle's back is its −z), as an emitter's turn about x.</summary>
    const float Up = -90f;
    const float UpAndBack = -115f;

    /// <summary>Where the water tower's tank comes down, from the spilt water's middle, and when: the tower's fall takes 4.3 s.</summary>
    static readonly Vector3 TankLanding = new(0f, 0.3f, 7.5f);
    const float TankLandingSeconds = 3.9f;

    public static void Build(SiteParts site, SandPitParts pit, DemolitionYardParts demolition, IEnumerable<CraneJobParts> jobs, SceneObject spiltWater)
    {
        uint seed = 1;
        foreach (var truck in site.Vehicles.GetComponentsInChildren<CarController>(includeInactive: true))
            foreach (var wheel in truck.Wheels)
                if (!wheel.IsSteered) WheelDust(truck.Object.Name, truck.Frame.Object, wheel.Transform.LocalPosition, UpAndBack, seed++, new TravelDust());
        // The crane drives either way at a walking pace: dust at every wheel, straight up.
        foreach (var wheel in demolition.Crane.Wheels)
            WheelDust(demolition.Crane.Root.Name, demolition.Crane.Root, wheel.Transform.LocalPosition, Up, seed++, new TravelDust { StillSpeed = 0.5f, FullSpeed = 4f, FullRate = 12f });
        foreach (var wall in demolition.WallObjects) RubbleDust(wall, seed++);
        foreach (var job in jobs)
            foreach (var slab in job.Placed) SlabDust(slab, seed++);
        Bucket(pit.Excavator, ref seed);
        TankSplash(spiltWater, seed);
    }

    /// <summary>Dust where a wheel at <paramref name="wheel"/> (in <paramref name="frame"/>'s axes, whose origin is on the ground) meets the ground.</summary>
    static void WheelDust(string vehicle, SceneObject frame, Vector3 wheel, float pitch, uint seed, TravelDust travel)
    {
        // Born a little up and rising as they grow, so that no puff's lower half is cut off by the ground.
        var emitter = new SceneObject(vehicle + " Wheel Dust", frame, wheel with { Y = 0.5f });
        emitter.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        emitter.Add(new ParticleSystem(40)
        {
            Seed = seed, EmissionRate = 0f, Lifetime = 1.4f, Speed = 1.4f, SpreadAngle = 45f, EmitterRadius = 0.3f, Gravity = -0.5f,
            StartSize = 0.5f, EndSize = 1.7f, StartColor = Earth.WithAlpha(0.36f), EndColor = PaleEarth.WithAlpha(0f),
        });
        emitter.Add(travel);
    }

    /// <summary>
    /// Brick dust where the wall's bricks land once it is knocked down. The emitter stands beside the
    /// wall, not in it: a wall's children are its bricks and nothing else.
    /// </summary>
    static void RubbleDust(SceneObject wall, uint seed)
    {
        var bricks = wall.GetComponentsInChildren<Rigidbody>(includeInactive: true);
        var emitter = Emitter("Rubble Dust", wall.Parent, wall.Transform.LocalPosition, new ParticleSystem(90)
        {
            Seed = seed, PlayOnAwake = false, Lifetime = 1.6f, Speed = 1.4f, SpreadAngle = 55f, EmitterRadius = 0.3f, Gravity = -0.4f,
            StartSize = 0.5f, EndSize = 1.9f, StartColor = BrickDust.WithAlpha(0.5f), EndColor = PaleEarth.WithAlpha(0f),
        });
        emitter.Add(new LandingDust { Bricks = bricks });
    }

    /// <summary>Cement dust blown out from under a slab as it is set on its place.</summary>
    static void SlabDust(SceneObject slab, uint seed)
    {
        var emitter = Emitter("Set Dust", slab, new Vector3(0f, 0.5f, 0f), new ParticleSystem(40)
        {
            Seed = seed, PlayOnAwake = false, Lifetime = 1.2f, Speed = 1.8f, SpreadAngle = 85f, EmitterRadius = 0.9f, Gravity = -0.05f,
            StartSize = 0.5f, EndSize = 1.8f, StartColor = CementDust.WithAlpha(0.55f), EndColor = CementDust.WithAlpha(0f),
        });
        emitter.Add(new PuffOnShow { Puffs = 28 });
    }

    /// <summary>A puff of sand as the bucket scoops (it shows with the bucket's sand), and the grains that run out at the tip.</summary>
    static void Bucket(PlayerExcavator excavator, ref uint seed)
    {
        var scoop = Emitter("Scoop Dust", excavator.BucketSand, Vector3.Zero, new ParticleSystem(32)
        {
            Seed = seed++, PlayOnAwake = false, Lifetime = 1.5f, Speed = 1.1f, SpreadAngle = 70f, EmitterRadius = 0.5f, Gravity = -0.1f,
            StartSize = 0.6f, EndSize = 2.2f, StartColor = PaleEarth.WithAlpha(0.7f), EndColor = PaleEarth.WithAlpha(0f),
        });
        scoop.Add(new PuffOnShow { Puffs = 26, Lift = 1.2f });

        var pour = new SceneObject("Bucket Pour", excavator.BucketSand.Parent, new Vector3(0f, -0.6f, 0.5f));
        // Paler than the heap it makes, so the grains read against the truck's orange bed.
        pour.Add(new ParticleSystem(140)
        {
            Seed = seed++, PlayOnAwake = false, EmissionRate = 280f, Lifetime = 0.4f, Speed = 1.2f, SpreadAngle = 12f, EmitterRadius = 0.4f, Gravity = 9.81f,
            StartSize = 0.26f, EndSize = 0.32f, StartColor = Color.FromHex(0xE2C795), EndColor = Color.FromHex(0xD2AE74, 0.7f),
        });
        pour.Add(new BucketPour { Load = excavator.BucketSand });
    }

    /// <summary>
    /// The second splash of level 7: the water already spilling from the hit, the tank's own landing
    /// throws a sheet of spray up and out as it meets the ground.
    /// </summary>
    static void TankSplash(SceneObject spiltWater, uint seed)
    {
        var splash = Emitter("Tank Landing Splash", spiltWater, TankLanding, new ParticleSystem(160)
        {
            Seed = seed, PlayOnAwake = false, Lifetime = 1.7f, Speed = 12f, SpreadAngle = 50f, EmitterRadius = 3.2f, Gravity = 12f,
            StartSize = 1.0f, EndSize = 0.45f, StartColor = Color.HazeWhite.WithAlpha(0.95f), EndColor = Color.WaterBlue.WithAlpha(0f),
        });
        splash.Add(new PuffOnShow { Puffs = 150, Delay = TankLandingSeconds });
    }

    /// <summary>An emitter pointing up, at <paramref name="at"/> in <paramref name="parent"/>'s axes.</summary>
    static SceneObject Emitter(string name, SceneObject? parent, Vector3 at, ParticleSystem particles)
    {
        var emitter = new SceneObject(name, parent, at);
        emitter.Transform.EulerAngles = new Vector3(Up, 0f, 0f);
        emitter.Add(particles);
        return emitter;
    }
}
