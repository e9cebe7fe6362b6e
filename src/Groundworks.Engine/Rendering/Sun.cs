using System.Numerics;

namespace Groundworks.Engine.Rendering;

/// <summary>
/// The scene's light: parallel rays along its object's forward (+z) axis, plus soft light from the sky
/// above and the ground below, so faces turned away from the sun still show their shape.
/// </summary>
public sealed class Sun : Behaviour
{
    static readonly List<Sun> Live = new();

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 0.8f;

    /// <summary>Light from above on faces turned up.</summary>
    public Color SkyAmbient { get; set; } = new(0.35f, 0.39f, 0.47f);

    /// <summary>Light bounced from the ground on faces turned down.</summary>
    public Color GroundAmbient { get; set; } = new(0.24f, 0.22f, 0.18f);

    /// <summary>The enabled sun most recently switched on; null when the scene has none.</summary>
    public static Sun? Active => Live.Count == 0 ? null : Live[^1];

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
