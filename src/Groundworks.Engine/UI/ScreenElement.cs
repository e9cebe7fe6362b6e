using System.Numerics;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.UI;

/// <summary>
/// Something drawn on the screen layer: an image, a text, a sprite. Its object's position is its
/// centre in screen units, its <see cref="Size"/> times the object's scale its extent, so tweens that
/// move or scale the object move or scale the element. Elements are drawn by canvas sorting order,
/// then in hierarchy order (see <see cref="ScreenLayer.CollectShown"/>); the topmost one under the pointer takes a press.
/// </summary>
public abstract class ScreenElement : Component, ILiveSetMember, IDumpable
{
    static long made;

    bool enabled = true;
    int order;
    bool live;
    ScreenAnchor? anchor;
    int anchorVersion = -1;

    /// <summary>Switched off, it is neither drawn nor pressed; its object carries on.</summary>
    public bool Enabled
    {
        get => enabled;
        set => SceneChanges.Set(ref enabled, value);
    }

    /// <summary>Width and height in screen units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    /// <summary>Among the elements on one object, drawn above those of lower order.</summary>
    public int Order
    {
        get => order;
        set => SceneChanges.Set(ref order, value);
    }

    /// <summary>On an object active in the hierarchy.</summary>
    public bool IsLive
    {
        get => live;
        private set => SceneChanges.Set(ref live, value);
    }

    /// <summary>Enabled, live, and under no disabled canvas.</summary>
    public bool IsShown => Enabled && IsLive && Canvas.AllEnabledAbove(Object);

    internal long Sequence { get; } = Interlocked.Increment(ref made);

    int ILiveSetMember.LiveIndex { get; set; } = -1;

    /// <summary>The anchor that shifts the element, looked up again only once the scene's make-up has changed: bounds are asked for every element every frame.</summary>
    ScreenAnchor? Anchor
    {
        get
        {
            if (anchorVersion != SceneChanges.Version)
            {
                anchor = ScreenAnchor.NearestTo(Object);
                anchorVersion = SceneChanges.Version;
            }
            return anchor;
        }
    }

    /// <summary>Where the element is now, with the window-edge anchoring applied.</summary>
    public ScreenRect Bounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var center = new Vector2(m.M41, m.M42) + ScreenAnchor.Shift(Anchor);
            // Lengths of the object's x and y axes as seen on the screen plane.
            float scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            float scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            float angle = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
            if (MathF.Abs(angle) < 0.01f) angle = 0f;
            return new ScreenRect(center, new Vector2(Size.X * scaleX, Size.Y * scaleY), angle);
        }
    }

    /// <summary>What the runner's dump shows of the element.</summary>
    public virtual void Describe(IDictionary<string, object?> into)
    {
        into["enabled"] = Enabled;
        into["alpha"] = Color.A;
    }

    internal override void HierarchyActiveChanged(bool active)
    {
        IsLive = active;
        if (active) ScreenLayer.Add(this);
        else ScreenLayer.Remove(this);
    }

    internal override void Destroyed()
    {
        IsLive = false;
        ScreenLayer.Remove(this);
    }
}
