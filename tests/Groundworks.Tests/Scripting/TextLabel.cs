using Groundworks.Engine;

namespace Groundworks.Tests.Scripting;

/// <summary>Stands in for a screen-layer label: it tells the dump its text and alpha.</summary>
public sealed class TextLabel : Behaviour, IDumpable
{
    public string Text { get; set; } = "";

    public float Alpha { get; set; } = 1f;

    public void Describe(IDictionary<string, object?> into)
    {
        into["text"] = Text;
        into["alpha"] = Alpha;
    }
}
