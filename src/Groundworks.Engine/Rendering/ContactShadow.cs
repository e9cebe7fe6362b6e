using System.Numerics;

namespace Groundworks.Engine.Rendering;

/// <summary>
/// A soft dark patch on the ground under a thing that moves, the size of its footprint, so it stands
/// on the ground instead of floating over it; it pales and spreads as the thing rises. The window
/// draws it on whatever static surface is below (the ground, a pad, a road).
/// </summary>
public sealed class ContactShadow : Behaviour
{
    static readonly List<ContactShadow> Live = new();

    /// <summary>The shadows of enabled behaviours on active objects, in no particular order.</summary>
    public static IReadOnlyList<ContactShadow> All => Live;

    /// <summary>Width (along the object's x) and length (along its z) of the patch, in metres.</summary>
    public Vector2 Footprint { get; set; } = Vector2.One;

    /// <summary>Where the footprint's centre is, from the object's origin in its own frame (a machine's middle, not its pivot).</summary>
    public Vector3 Offset { get; set; }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
