using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Services;

/// <summary>
/// Colours its object's screen element or mesh as its <see cref="Role"/> in the palette the player plays with,
/// and again as soon as they switch it, keeping the element's own see-through.
/// </summary>
public sealed class MarkTint : Behaviour
{
    public MarkRole Role;

    MarkColors? shown;

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        if (!ReferenceEquals(shown, MarkColors.Current)) Apply();
    }

    void Apply()
    {
        shown = MarkColors.Current;
        var color = shown.Of(Role);
        if (GetComponent<ScreenElement>() is { } element) element.Color = color.WithAlpha(element.Color.A);
        else if (GetComponent<MeshRenderer>() is { } mesh) mesh.Color = color.WithAlpha(mesh.Color.A);
    }
}
