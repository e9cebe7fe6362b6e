namespace Groundworks.Engine;

/// <summary>
/// Counts changes to the make-up of the scenes: an object shown or hidden, moved to another parent,
/// a component added or removed, a behaviour switched on or off, a screen element's drawing order or
/// switch changed. What is worked out from the whole tree each frame (the screen layer's drawing
/// order) is worked out again only when the count has moved.
/// </summary>
public static class SceneChanges
{
    public static int Version { get; private set; }

    internal static void Note() => Version++;

    /// <summary>Sets a field the make-up depends on, counting a change only when the value is new; true if it was.</summary>
    internal static bool Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return false;
        field = value;
        Note();
        return true;
    }
}
