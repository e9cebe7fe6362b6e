namespace Groundworks.Engine.UI;

/// <summary>
/// Keeps every screen element of a control's parts as see-through as the control's own image:
/// the game fades a control by its root image's alpha, and the face, rim and label go with it.
/// Put it on the control's root object.
/// </summary>
public sealed class FadeWithParent : Behaviour
{
    readonly List<(ScreenElement Part, float Alpha)> parts = new();
    ScreenElement? root;

    protected override void Start()
    {
        root = GetComponent<ScreenElement>();
        foreach (var part in Object.GetComponentsInChildren<ScreenElement>(includeInactive: true))
            if (part != root) parts.Add((part, part.Color.A));
    }

    protected override void LateUpdate()
    {
        if (root is null) return;
        float alpha = root.Color.A;
        foreach (var (part, own) in parts) part.Color = part.Color.WithAlpha(own * alpha);
    }
}
