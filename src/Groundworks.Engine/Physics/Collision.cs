namespace Groundworks.Engine;

/// <summary>
/// What a behaviour is told when its body begins to touch another. Good for the length of the call:
/// the engine tells the next contact in the same one (a falling wall begins hundreds), so keep what
/// you need from it, not it.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider) => Collider = collider;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; }

    /// <summary>The other object.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>The other body, or null when the other collider is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
