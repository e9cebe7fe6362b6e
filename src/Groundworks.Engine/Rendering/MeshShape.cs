namespace Groundworks.Engine.Rendering;

/// <summary>
/// The built-in shapes. Each fits a unit cube centred on its object, so the object's scale is its size
/// in metres: a box 1 m on every side, a cylinder and a sphere 1 m across, a cone 1 m across at its base
/// and 1 m tall, a plane 1 m square facing up, a capsule 1 m tall and 0.5 m across.
/// </summary>
public enum MeshShape
{
    Box,
    Cylinder,
    Cone,
    Sphere,
    Plane,
    Capsule,
}
