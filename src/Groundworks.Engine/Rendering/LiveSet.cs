namespace Groundworks.Engine.Rendering;

/// <summary>Something kept in a <see cref="LiveSet{T}"/>, which remembers where.</summary>
internal interface ILiveSetMember
{
    int LiveIndex { get; set; }
}

/// <summary>
/// The live members of one kind (renderers, screen elements): add and remove in constant time, so a
/// scene of thousands unloads quickly. The order is not kept; whoever needs an order sorts.
/// </summary>
internal sealed class LiveSet<T> where T : class, ILiveSetMember
{
    readonly List<T> items = new();

    public IReadOnlyList<T> Items => items;

    public int Count => items.Count;

    /// <summary>False when it was in already.</summary>
    public bool Add(T item)
    {
        if (item.LiveIndex >= 0) return false;
        item.LiveIndex = items.Count;
        items.Add(item);
        return true;
    }

    /// <summary>False when it was not in.</summary>
    public bool Remove(T item)
    {
        int i = item.LiveIndex;
        if (i < 0) return false;
        int last = items.Count - 1;
        items[i] = items[last];
        items[i].LiveIndex = i;
        items.RemoveAt(last);
        item.LiveIndex = -1;
        return true;
    }
}
