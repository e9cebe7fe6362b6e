namespace Groundworks.Engine.UI;

/// <summary>
/// The sides of the window an element keeps its distance to; a corner is two of them
/// (<c>Left | Bottom</c>). Along an axis with neither side given the element keeps to the middle.
/// The layer is 6 units tall unless the window is narrower than 16:15, so top and bottom move only in tall windows.
/// </summary>
[Flags]
public enum ScreenEdge
{
    Centre = 0,
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,
}
