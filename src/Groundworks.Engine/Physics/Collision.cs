namespace Groundworks.Engine;

/// <summary>What a behaviour is told when its body begins to touch another.</summary>
public sealed class Collision
{
    public Collision(Collider collider) => Collider = collider;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other object.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>The other body, or null when the other collider is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
