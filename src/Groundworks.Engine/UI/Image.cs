namespace Groundworks.Engine.UI;

/// <summary>A filled rectangle in the element's colour and alpha: panels, plates, button faces, tracks.</summary>
public sealed class Image : ScreenElement
{
    /// <summary>Radius of the rounded corners in screen units; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Lifted off what lies beneath (a card, a button): drawn with the layer's one drop shadow and edge, the shadow gone while a button on it is held.</summary>
    public bool Raised { get; set; }
}
