namespace Groundworks.Engine;

/// <summary>A shape attached to an object for contacts. A trigger collider reports, it does not push.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
