namespace Groundworks.Engine.UI;

/// <summary>
/// A side of the window an element keeps its distance to. Only the sides move when the window is
/// resized: the layer is always 6 units tall, so the top and bottom stay where they are.
/// </summary>
public enum ScreenEdge
{
    Left,
    Right,
}
