using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// Level 2's sand hopper at the end of the road to crane site B: a bin on four legs, open at the top,
/// its sand ("Hopper Sand"), a door under the outlet that slides aside and the sand stream that falls
/// from it into the truck standing under it, and the camera of the lever stage.
/// </summary>
internal static class Hopper
{
    /// <summary>Where the outlet stands: over the bed of a sand truck stopped by the delivery point under the hopper.</summary>
    public static readonly Vector3 Outlet = new(239.9f, 0f, 227.8f);

    /// <summary>The hopper faces the way the truck arrives, turning off the end of the road to crane site B.</summary>
    const float Yaw = 30f;

    const float BinBottom = 5.4f;
    const float BinHeight = 3.2f;
    const float BinWidth = 3.6f;

    /// <summary>Model units of the hopper sand's height: its z scale goes from −1000 (full) to −700 and −400.</summary>
    const float SandUnit = 0.0029f;

    public static HopperParts Build()
    {
        var hopper = new SceneObject("Hopper", null, Outlet);
        hopper.Transform.LocalEulerAngles = new Vector3(0f, Yaw, 0f);
        // The legs stand wide of the truck's path.
        foreach (var (x, z) in new[] { (-2.7f, -2.2f), (2.7f, -2.2f), (-2.7f, 2.2f), (2.7f, 2.2f) })
        {
            Shape("Hopper Leg", hopper, MeshShape.Box, new Vector3(x, BinBottom / 2f + 0.5f, z), new Vector3(0.3f, BinBottom + 1f, 0.3f), Color.SteelGrey, isStatic: true);
            Shape("Leg Foot", hopper, MeshShape.Box, new Vector3(x, 0.1f, z), new Vector3(0.7f, 0.2f, 0.7f), Color.ConcreteGrey, isStatic: true);
        }
        foreach (float z in new[] { -2.2f, 2.2f })
            Shape("Hopper Brace", hopper, MeshShape.Box, new Vector3(0f, BinBottom - 0.2f, z), new Vector3(5.7f, 0.25f, 0.25f), Color.SteelGrey, isStatic: true);

        // The bin: four walls round the sand, a funnel under them down to the outlet.
        float half = BinWidth / 2f, wallY = BinBottom + BinHeight / 2f;
        Shape("Bin Wall", hopper, MeshShape.Box, new Vector3(0f, wallY, half), new Vector3(BinWidth + 0.3f, BinHeight, 0.15f), Color.SafetyYellow, isStatic: true);
        Shape("Bin Wall", hopper, MeshShape.Box, new Vector3(0f, wallY, -half), new Vector3(BinWidth + 0.3f, BinHeight, 0.15f), Color.SafetyYellow, isStatic: true);
        Shape("Bin Wall", hopper, MeshShape.Box, new Vector3(half, wallY, 0f), new Vector3(0.15f, BinHeight, BinWidth), Color.SafetyYellow, isStatic: true);
        Shape("Bin Wall", hopper, MeshShape.Box, new Vector3(-half, wallY, 0f), new Vector3(0.15f, BinHeight, BinWidth), Color.SafetyYellow, isStatic: true);
        Shape("Bin Rim", hopper, MeshShape.Box, new Vector3(0f, BinBottom + BinHeight, half), new Vector3(BinWidth + 0.4f, 0.15f, 0.3f), Color.FromHex(0xC99400), isStatic: true);
        Shape("Bin Rim", hopper, MeshShape.Box, new Vector3(0f, BinBottom + BinHeight, -half), new Vector3(BinWidth + 0.4f, 0.15f, 0.3f), Color.FromHex(0xC99400), isStatic: true);
        var funnel = Shape("Funnel", hopper, MeshShape.Cone, new Vector3(0f, BinBottom - 0.7f, 0f), new Vector3(BinWidth * 1.3f, 1.4f, BinWidth * 1.3f), Color.FromHex(0xD9A600), isStatic: true);
        funnel.Transform.LocalEulerAngles = new Vector3(180f, 45f, 0f);
        Shape("Outlet", hopper, MeshShape.Cylinder, new Vector3(0f, BinBottom - 1.55f, 0f), new Vector3(0.9f, 0.5f, 0.9f), Color.SteelGrey, isStatic: true);

        var sand = HopperSand(hopper);

        // The door slides sideways under the outlet: its track lays the door's local y across the hopper.
        var track = new SceneObject("Door Track", hopper, new Vector3(0f, BinBottom - 1.88f, 0f));
        track.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        Shape("Door Rail", track, MeshShape.Box, new Vector3(0.1f, 1.4f, 0f), new Vector3(0.06f, 4.4f, 0.2f), Color.FromHex(0x3A3D42));
        var door = new SceneObject("Hopper Door", track);
        Shape("Door Plate", door, MeshShape.Box, Vector3.Zero, new Vector3(0.12f, 1.5f, 1.5f), Color.ConeOrange);

        var stream = new SceneObject("Sand Stream", hopper, new Vector3(0f, BinBottom - 2f, 0f));
        stream.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // Fine grains, many of them, so the stream reads as running sand rather than one soft column.
        stream.Add(new ParticleSystem(480)
        {
            PlayOnAwake = false, EmissionRate = 400f, Lifetime = 0.75f, Speed = 0.8f, SpreadAngle = 6f, EmitterRadius = 0.32f, Gravity = 9.81f,
            StartSize = 0.15f, EndSize = 0.24f, StartColor = Color.FromHex(0xB48A4E), EndColor = Color.FromHex(0xD2AE74, 0.6f),
        });

        var camera = StageCameras.Make("Hopper Camera", Outlet + new Vector3(-17f, 14f, 2f), Outlet + new Vector3(0f, 5f, 0f));
        return new HopperParts(door, stream, sand, camera);
    }

    /// <summary>
    /// "Hopper Sand": its local z points up from the bin's floor and starts at −1000, so the lever's
    /// −700 and −400 lower the sand's top. The mesh under it is mirrored on z as well, so the two
    /// mirrors cancel and the sand draws the right way out.
    /// </summary>
    static SceneObject HopperSand(SceneObject hopper)
    {
        var sand = new SceneObject(ObjectNames.HopperSand, hopper, new Vector3(0f, BinBottom + 0.05f, 0f));
        sand.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        sand.Transform.LocalScale = new Vector3(1f, 1f, -1000f);
        var fill = BinWidth - 0.2f;
        Shape("Hopper Sand Fill", sand, MeshShape.Box, new Vector3(0f, 0f, -SandUnit / 2f), new Vector3(fill, fill, -SandUnit), Color.SandBrown);
        Shape("Hopper Sand Top", sand, MeshShape.Sphere, new Vector3(0f, 0f, -SandUnit), new Vector3(fill, fill, -SandUnit * 0.35f), Color.FromHex(0xCFA76A));
        return sand;
    }
}
