using System.Numerics;

namespace Groundworks.Engine.Vehicles;

/// <summary>
/// Builds drivable vehicles in the shape every vehicle of the game shares: a root object that
/// the game places and turns as it likes, carrying the rigid body and the <see cref="CarController"/>;
/// under it a fixed "Model" frame turned so that the vehicle stands on its wheels whatever the
/// root's rotation; under the frame the body's collider and the four wheels. Scenes hang the
/// vehicle's look (boxes, cylinders) on the frame, the body and the wheels.
/// </summary>
public static class VehicleRig
{
    /// <summary>
    /// The model frame's local rotation under a root set to <paramref name="rootEuler"/> (degrees):
    /// it undoes the root's tilt and keeps its heading, so the model stands upright facing the root's yaw.
    /// </summary>
    public static Quaternion UprightFrame(Vector3 rootEuler) =>
        Quaternion.Normalize(Quaternion.Inverse(Euler.ToQuaternion(rootEuler)) * Euler.ToQuaternion(new Vector3(0f, rootEuler.Y, 0f)));

    /// <summary>Builds a vehicle whose root stands at the given local place and rotation, with the frame's origin at ground level.</summary>
    public static CarController Build(string name, SceneObject? parent, Vector3 localPosition, Vector3 localEuler, VehicleLayout layout)
    {
        var root = new SceneObject(name, parent, localPosition);
        root.Transform.LocalEulerAngles = localEuler;
        root.Add(new Rigidbody { Mass = layout.Mass, AngularDrag = 0.5f });

        var frame = new SceneObject("Model", root);
        frame.Transform.LocalRotation = UprightFrame(localEuler);

        var chassis = new SceneObject("Body", frame, new Vector3(0f, layout.BodyHeight, 0f));
        chassis.Add(new BoxCollider { Size = layout.BodySize });

        var car = new CarController { Frame = frame.Transform };
        // The spring's sag under the vehicle's weight, so that the wheels rest on the ground at the frame's origin.
        float sag = 9.81f / MathF.Pow(2f * MathF.PI * car.SpringFrequency, 2f);
        float mountHeight = layout.WheelRadius + layout.SuspensionTravel - sag;
        float x = layout.Track / 2f, z = layout.WheelBase / 2f;
        foreach (var (wheelName, place, front) in new[]
        {
            ("Wheel FL", new Vector3(-x, mountHeight, z), true),
            ("Wheel FR", new Vector3(x, mountHeight, z), true),
            ("Wheel RL", new Vector3(-x, mountHeight, -z), false),
            ("Wheel RR", new Vector3(x, mountHeight, -z), false),
        })
        {
            var wheel = new SceneObject(wheelName, frame, place);
            wheel.Add(new CarWheel { Radius = layout.WheelRadius, SuspensionTravel = layout.SuspensionTravel, IsSteered = front });
        }
        return root.Add(car);
    }
}
