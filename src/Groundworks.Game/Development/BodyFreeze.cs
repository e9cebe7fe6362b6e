using Groundworks.Engine;

namespace Groundworks.Game.Development;

/// <summary>Operations that hold its object's body (kinematic: it stops dead) and let it go again, as the game does to a delivered truck.</summary>
public sealed class BodyFreeze : Behaviour
{
    public void Freeze() => SetKinematic(true);

    public void Release() => SetKinematic(false);

    void SetKinematic(bool kinematic)
    {
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = kinematic;
    }
}
