namespace Groundworks.Engine.Rendering;

/// <summary>Something the window draws in the 3D view: a mesh or a particle system.</summary>
public abstract class Renderer : Component, ILiveSetMember, IDumpable
{
    bool enabled = true;

    /// <summary>Switched off, it is not drawn (and not picked by the pointer); its object carries on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsLive) RenderWorld.NoteVisibilityChanged(this);
        }
    }

    /// <summary>Among see-through things, higher orders are drawn later, over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>On an object active in the hierarchy.</summary>
    public bool IsLive { get; private set; }

    public bool IsVisible => enabled && IsLive;

    int ILiveSetMember.LiveIndex { get; set; } = -1;

    public virtual void Describe(IDictionary<string, object?> into) => into["enabled"] = enabled;

    internal override void HierarchyActiveChanged(bool active)
    {
        IsLive = active;
        if (active) RenderWorld.Add(this);
        else RenderWorld.Remove(this);
    }

    internal override void Destroyed()
    {
        IsLive = false;
        RenderWorld.Remove(this);
    }
}
