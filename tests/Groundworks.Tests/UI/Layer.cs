using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>Small screen-layer fixtures: a canvas, panels and a button wired to a recorder.</summary>
internal static class Layer
{
    public static SceneObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var o = new SceneObject(name);
        o.Add(new Canvas { SortingOrder = sortingOrder });
        return o;
    }

    public static SceneObject Panel(SceneObject parent, Vector2 at, Vector2 size, int order = 0)
    {
        var o = new SceneObject("Panel", parent, new Vector3(at, 0f));
        o.Add(new Image { Size = size, Order = order });
        return o;
    }

    /// <summary>A 2 × 1 button whose press, release and click go to the recorder on the same object.</summary>
    public static (Button Button, Recorder Recorder) Button(SceneObject parent, Vector2 at, string name = "Button")
    {
        var o = new SceneObject(name, parent, new Vector3(at, 0f));
        o.Add(new Image { Size = new Vector2(2f, 1f) });
        var recorder = o.Add(new Recorder());
        var button = o.Add(new Button());
        button.OnPress.Add(new Operation(recorder, nameof(Recorder.Pressed)));
        button.OnRelease.Add(new Operation(recorder, nameof(Recorder.Released)));
        button.OnClick.Add(new Operation(recorder, nameof(Recorder.Clicked)));
        return (button, recorder);
    }
}
