namespace Groundworks.Engine.UI;

/// <summary>Where a line of text sits across its element; it is always centred from top to bottom.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
