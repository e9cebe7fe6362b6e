namespace Groundworks.Engine;

/// <summary>A collider round about the object's y axis and standing along it: the base of capsules and cylinders.</summary>
public abstract class RoundCollider : Collider
{
    float radius = 0.5f;
    float height;

    protected RoundCollider(float height) => this.height = height;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; Changed(); } }
    }

    public float Height
    {
        get => height;
        set { if (height != value) { height = value; Changed(); } }
    }
}
