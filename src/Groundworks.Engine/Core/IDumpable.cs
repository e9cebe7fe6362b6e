namespace Groundworks.Engine;

/// <summary>
/// A component that can tell the headless runner's <c>dump</c> what it shows: a label's "text",
/// a sprite's "sprite" index and "alpha", a body's "kinematic" flag, its own "enabled".
/// Values are plain: strings, booleans, numbers, vectors, lists.
/// </summary>
public interface IDumpable
{
    /// <summary>Writes this component's values; where two components of one object give a key, the earlier one's is shown.</summary>
    void Describe(IDictionary<string, object?> into);
}
