namespace Groundworks.Engine.UI;

/// <summary>The 2D kit's text mesh: a text label under the name the kit's callers use.</summary>
public sealed class TextMesh : TextLabel
{
}
