/*
 * Builds a drivable truck by having the vehicle rig make the controller, frame and wheels, then
 * hanging plain shapes on them. Body parts are children of the rig's frame object and wheel parts
 * are children of each wheel object, so they follow whatever the rig moves. The body is laid out
 * in the frame's own space, with the cab toward +z and the bed toward -z.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Vehicles;
using static Groundworks.Game.Scenes.Prefabs.MachineLook;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>The drivable truck of the test track and the site: a yellow cab and a grey bed on four turning wheels, built on the vehicle rig.</summary>
public static class TruckPrefab
{
    static readonly Color Tyre = Color.FromHex(0x202224);

    public static CarController Build(string name, SceneObject? parent, Vector3 localPosition, Vector3 localEuler)
    {
        var layout = new VehicleLayout();
        // The rig must come first: the frame and wheels dressed below are taken from its result.
        var truck = VehicleRig.Build(name, parent, localPosition, localEuler, layout);
        var frame = truck.Frame.Object;

        frame.Add(new ContactShadow { Footprint = new Vector2(2.4f, 5.4f) });
        Shape("Chassis", frame, MeshShape.Box, new Vector3(0f, 0.85f, 0f), new Vector3(2f, 0.35f, 5f), Color.AsphaltGrey);
        Shape("Cab Body", frame, MeshShape.Box, new Vector3(0f, 1.75f, 1.6f), new Vector3(2.2f, 1.6f, 1.7f), Color.SafetyYellow);
        Shape("Cab Roof", frame, MeshShape.Box, new Vector3(0f, 2.6f, 1.55f), new Vector3(2.1f, 0.15f, 1.6f), Color.SafetyYellow);
        // The cab's front face is at z 1.6 + 0.85 = 2.45, so this 0.05 thick pane reaches 2.485
        // and shows in front of it. The side and back panes straddle their cab faces in the same
        // way.
        Glass("Windscreen", frame, new Vector3(0f, 2.05f, 2.46f), new Vector3(1.9f, 0.7f, 0.05f));
        foreach (float x in new[] { -1.11f, 1.11f })
            Glass("Side Window", frame, new Vector3(x, 2.05f, 1.75f), new Vector3(0.05f, 0.6f, 0.9f));
        Glass("Back Window", frame, new Vector3(0f, 2.15f, 0.74f), new Vector3(1.4f, 0.45f, 0.05f));
        Shape("Bed", frame, MeshShape.Box, new Vector3(0f, 1.35f, -1f), new Vector3(2.2f, 0.65f, 2.9f), Color.SteelGrey);
        Shape("Bumper", frame, MeshShape.Box, new Vector3(0f, 0.75f, 2.55f), new Vector3(2.2f, 0.3f, 0.15f), Color.SteelGrey);
        Shape("Lamp L", frame, MeshShape.Box, new Vector3(-0.8f, 1.15f, 2.46f), new Vector3(0.35f, 0.2f, 0.05f), Color.HazeWhite);
        Shape("Lamp R", frame, MeshShape.Box, new Vector3(0.8f, 1.15f, 2.46f), new Vector3(0.35f, 0.2f, 0.05f), Color.HazeWhite);
        Lamps(frame, new Vector3(0f, 1.05f, -2.47f), 1.7f, front: false);
        Shape("Rear Bumper", frame, MeshShape.Box, new Vector3(0f, 0.75f, -2.5f), new Vector3(2.1f, 0.22f, 0.12f), Dark);
        Beacon(frame, new Vector3(0f, 2.78f, 1.55f));
        // Slightly larger than the bed in x and z, so it stands 0.01 proud on each side and its
        // faces don't coincide with the bed's.
        Shape("Stripe", frame, MeshShape.Box, new Vector3(0f, 1.72f, -1f), new Vector3(2.22f, 0.12f, 2.92f), Color.ConeOrange);

        foreach (var wheel in truck.Wheels)
        {
            var w = wheel.Object;
            // Sized from the rig's own radius, so the drawn tyre matches the wheel if the layout
            // changes.
            float d = wheel.Radius * 2f;
            // Cylinders stand along y: lay them on the axle.
            Shape("Tyre", w, MeshShape.Cylinder, Vector3.Zero, new Vector3(d, 0.45f, d), Tyre).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            // At 0.47 long against the tyre's 0.45, the hub stands out 0.01 at each end instead of
            // being hidden inside.
            Shape("Hub", w, MeshShape.Cylinder, Vector3.Zero, new Vector3(d * 0.5f, 0.47f, d * 0.5f), Color.ConcreteGrey).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            // A bar across the hub shows the wheel turning.
            Shape("Spoke", w, MeshShape.Box, Vector3.Zero, new Vector3(0.48f, 0.1f, d * 0.7f), Color.SteelGrey);
        }
        return truck;
    }
}
