using System.Numerics;

namespace Groundworks.Engine.Vehicles;

/// <summary>
/// One wheel of a <see cref="CarController"/>, on the wheel's own object under the vehicle's
/// model frame. The object's starting place is the top of the wheel's spring travel; the
/// controller moves it down as the spring extends, spins it with the road speed and turns it
/// with the steering. Wheels have no collider: they feel the ground with a ray.
/// </summary>
public sealed class CarWheel : Component
{
    public float Radius { get; set; } = 0.45f;

    /// <summary>How far the wheel can drop below its starting place, in metres.</summary>
    public float SuspensionTravel { get; set; } = 0.3f;

    public bool IsSteered { get; set; }

    public bool IsDriven { get; set; } = true;

    /// <summary>True when the wheel touched the ground in the last physics step.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>Spring compression in the last physics step, 0 (hanging) to 1 (fully pressed).</summary>
    public float Compression { get; internal set; }

    /// <summary>The wheel's place at the top of its travel and its resting turn, in its parent's coordinates.</summary>
    internal Vector3 Mount { get; private set; }

    internal Quaternion RestRotation { get; private set; } = Quaternion.Identity;

    internal float SpinRadians { get; set; }

    internal float SteerRadians { get; set; }

    internal float Drop { get; set; }

    bool mounted;

    internal void MountHere()
    {
        if (mounted) return;
        mounted = true;
        Mount = Transform.LocalPosition;
        RestRotation = Transform.LocalRotation;
        Drop = SuspensionTravel;
    }

    /// <summary>Shows the wheel where the last step left it: dropped on its spring, steered and spun.</summary>
    internal void ShowPose()
    {
        Transform.LocalPosition = Mount - Vector3.UnitY * Drop;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerRadians)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinRadians)
            * RestRotation;
    }
}
