using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Machines;
using Groundworks.Game.Play;
using static Groundworks.Game.Scenes.Prefabs.MachineLook;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>
/// The demolition crane "Broker_Crane": a wheeled carrier (local y 0 is the ground, z its length), a
/// slew ring, and on it the slewing body with the cab, the counterweight and the boom, whose tip holds
/// the wrecking ball. The slewing body starts at yaw 180, the middle of its swing; the boom then points
/// along the carrier's -z, the way its drives go.
/// </summary>
public static class DemolitionCranePrefab
{
    /// <summary>How far out the boom's tip, and so the hanging ball, is from the slewing axis.</summary>
    public const float Reach = 8f;

    /// <summary>The ball's centre above the ground, where it meets a wall's middle.</summary>
    public const float BallHeight = 1.5f;

    const float SlewHeight = 1.75f;
    const float TipHeight = 9.5f;

    public static DemolitionCrane Build(SceneObject parent, Pose start)
    {
        var root = new SceneObject(ObjectNames.DemolitionCrane, parent);
        start.ApplyTo(root);
        // The carrier is solid to the ball; a kinematic body, so the drives carry it.
        root.Add(new BoxCollider { Size = new Vector3(2.8f, 1.2f, 6.2f), Center = new Vector3(0f, 1.1f, 0f) });
        root.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        root.Add(new ContactShadow { Footprint = new Vector2(3.2f, 6.6f) });
        Shape("Chassis", root, MeshShape.Box, new Vector3(0f, 1.05f, 0f), new Vector3(2.6f, 0.7f, 6.2f), Color.SafetyYellow);
        Shape("Bumper", root, MeshShape.Box, new Vector3(0f, 0.8f, -3.2f), new Vector3(2.8f, 0.3f, 0.3f), Dark);
        Shape("Bumper", root, MeshShape.Box, new Vector3(0f, 0.8f, 3.2f), new Vector3(2.8f, 0.3f, 0.3f), Dark);
        // The carrier drives both ways: lamps at each end, and a hazard band along each side.
        Lamps(root, new Vector3(0f, 1.15f, 3.11f), 1.9f, front: true);
        Lamps(root, new Vector3(0f, 1.15f, -3.11f), 1.9f, front: false);
        foreach (float x in new[] { -1.31f, 1.31f })
            Patterned(Shape("Side Band", root, MeshShape.Box, new Vector3(x, 1.2f, 0f), new Vector3(0.04f, 0.22f, 3f), Color.SafetyYellow), Hazard);
        foreach (float x in new[] { -1.25f, 1.25f })
            foreach (float z in new[] { -2.7f, 2.7f })
                Shape("Outrigger", root, MeshShape.Box, new Vector3(x * 1.2f, 0.5f, z), new Vector3(0.5f, 0.3f, 0.5f), Dark);

        var wheels = new List<SceneObject>();
        foreach (var (x, z) in new[] { (-1.45f, 1.9f), (1.45f, 1.9f), (-1.45f, -1.9f), (1.45f, -1.9f) })
        {
            var wheel = new SceneObject("Crane Wheel", root, new Vector3(x, 0.6f, z));
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            Shape("Tyre", wheel, MeshShape.Cylinder, Vector3.Zero, new Vector3(1.2f, 0.5f, 1.2f), Dark);
            // A spoke shows the turn of a wheel that is round.
            Shape("Hub", wheel, MeshShape.Box, Vector3.Zero, new Vector3(0.9f, 0.52f, 0.18f), Color.SteelGrey);
            wheel.Add(new tryeror()).Enabled = false;
            wheel.Add(new tryerotate()).Enabled = false;
            wheels.Add(wheel);
        }

        // Round, so that the turn each hit gives it (the rig's slot 3) never shows.
        var ring = Shape("Slew Ring", root, MeshShape.Cylinder, new Vector3(0f, 1.55f, 0f), new Vector3(2.2f, 0.3f, 2.2f), Dark);

        var slew = new SceneObject("Crane Slew", root, new Vector3(0f, SlewHeight, 0f));
        slew.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Shape("House", slew, MeshShape.Box, new Vector3(0f, 0.8f, -0.6f), new Vector3(2.4f, 1.5f, 3.2f), Color.SafetyYellow);
        Shape("Counterweight", slew, MeshShape.Box, new Vector3(0f, 0.9f, -2.5f), new Vector3(2.5f, 1.2f, 0.9f), Dark);
        Shape("Cab", slew, MeshShape.Box, new Vector3(1.0f, 1.0f, 1.3f), new Vector3(0.9f, 1.6f, 1.3f), Color.SafetyYellow);
        Glass("Cab Glass", slew, new Vector3(1.0f, 1.25f, 1.96f), new Vector3(0.75f, 0.9f, 0.04f));
        Glass("Cab Side Glass", slew, new Vector3(1.46f, 1.25f, 1.3f), new Vector3(0.04f, 0.8f, 1.0f));
        Lamps(slew, new Vector3(1.0f, 1.68f, 1.96f), 0.5f, front: true);
        Railing(slew, new Vector3(-1.15f, 1.55f, -2.1f), 2.4f, height: 0.6f);
        // Blocks of the counterweight.
        Shape("Counterweight Joint", slew, MeshShape.Box, new Vector3(0f, 0.9f, -2.5f), new Vector3(2.54f, 0.06f, 0.94f), Steel);
        Shape("Beacon", slew, MeshShape.Cylinder, new Vector3(1.0f, 1.9f, 1.1f), new Vector3(0.2f, 0.2f, 0.2f), Color.ConeOrange);

        // The boom rises from its foot on the house to the tip, Reach out.
        var foot = new Vector3(-0.3f, 1.3f, 0.9f);
        var tip = new Vector3(-0.3f, TipHeight - SlewHeight, Reach);
        var span = tip - foot;
        float pitch = MathF.Atan2(span.Y, span.Z) * 180f / MathF.PI;
        var boom = Shape("Boom", slew, MeshShape.Box, (foot + tip) / 2f, new Vector3(0.55f, 0.55f, span.Length()), Color.SafetyYellow);
        boom.Transform.LocalEulerAngles = new Vector3(-pitch, 0f, 0f);
        Shape("Boom Head", slew, MeshShape.Box, tip + new Vector3(0f, 0.15f, 0f), new Vector3(0.7f, 0.6f, 0.7f), Dark);
        // The luffing ram holds the boom up from the house's front.
        var ramOn = foot + Vector3.Normalize(span) * 3.2f;
        Ram("Boom Ram", slew, slew, new Vector3(-0.3f, 0.3f, 1.1f), slew, ramOn - new Vector3(0f, 0.35f, 0f), barrelLength: 1.4f, thickness: 0.26f);

        // The tip is "Ball": the hand-over holds it still, which a kinematic tip already is.
        var ball = BallRigPrefab.Hang(root, slew, tip, BallHeight, ObjectNames.Ball);
        var controller = root.Add(new CraneController { crane = slew });
        return new DemolitionCrane(root, slew, ring, wheels, ball, controller);
    }
}
