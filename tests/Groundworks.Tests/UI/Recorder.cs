using Groundworks.Engine;

namespace Groundworks.Tests.UI;

/// <summary>Writes down the operations bound to it and the pointer events it hears, in order.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Heard { get; } = new();

    public int Drags => Heard.Count(h => h == "drag");

    public void Pressed() => Heard.Add("press");

    public void Released() => Heard.Add("release");

    public void Clicked() => Heard.Add("click");

    public void Changed() => Heard.Add("changed");

    protected internal override void OnPointerDown() => Heard.Add("down");

    protected internal override void OnPointerDrag() => Heard.Add("drag");

    protected internal override void OnPointerUp() => Heard.Add("up");
}
