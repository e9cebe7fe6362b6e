using System.Numerics;

namespace Groundworks.Engine;

/// <summary>World settings and queries of the physics engine.</summary>
public static class Physics
{
    /// <summary>Acceleration of every body that uses gravity; (0, -9.81, 0) in a fresh engine.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsSystem.Current.Gravity;
        set => PhysicsSystem.Current.Gravity = value;
    }

    /// <summary>
    /// The nearest solid collider along a ray within <paramref name="maxDistance"/>; triggers and
    /// the colliders of <paramref name="ignore"/> (a vehicle looking under itself) are passed through.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, Rigidbody? ignore = null) =>
        PhysicsSystem.Current.Raycast(origin, direction, maxDistance, ignore, out hit);

    /// <summary>
    /// The nearest static collider along a ray (the ground, buildings, fixed props), passing through
    /// triggers and everything with a body: vehicles, loads, loose bricks.
    /// </summary>
    public static bool RaycastStatic(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        PhysicsSystem.Current.Raycast(origin, direction, maxDistance, null, staticOnly: true, out hit);
}
