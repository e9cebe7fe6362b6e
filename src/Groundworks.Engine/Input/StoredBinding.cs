namespace Groundworks.Engine.Input;

/// <summary>One action's binding as settings.json keeps it: key names, and pad button and axis names.</summary>
public sealed class StoredBinding
{
    public List<string>? Keys { get; set; }

    public List<string>? Pad { get; set; }
}
