namespace Groundworks.Engine.UI;

/// <summary>A group of screen-layer elements drawn together; disabling it hides and silences all of them.</summary>
public class Canvas : Behaviour
{
    /// <summary>Drawn above canvases of lower order.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set => SceneChanges.Set(ref sortingOrder, value);
    }

    int sortingOrder;

    /// <summary>True when no canvas on the object or its ancestors is disabled.</summary>
    public static bool AllEnabledAbove(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            var canvas = p.GetComponent<Canvas>();
            if (canvas is not null && !canvas.Enabled) return false;
        }
        return true;
    }
}
