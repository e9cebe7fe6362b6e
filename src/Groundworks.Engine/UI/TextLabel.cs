namespace Groundworks.Engine.UI;

/// <summary>A line of text drawn in its element's box, in the element's colour.</summary>
public class TextLabel : ScreenElement
{
    public string Text { get; set; } = "";

    /// <summary>Height of the letters' line in screen units (0.4 reads well on a button).</summary>
    public float FontSize { get; set; } = 0.4f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public override void Describe(IDictionary<string, object?> into)
    {
        into["text"] = Text;
        base.Describe(into);
    }
}
