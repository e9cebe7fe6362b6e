namespace Groundworks.Engine;

/// <summary>
/// The bodies a body touched when it last moved, by id. They stay while the body sleeps, so a pile
/// woken by a knock has not begun to touch what it was lying on.
/// </summary>
internal sealed class ContactPartners
{
    // A brick in a pile touches about six others and the ground.
    int[] ids = new int[8];
    int count;

    public bool Contains(int id)
    {
        for (int i = 0; i < count; i++)
            if (ids[i] == id) return true;
        return false;
    }

    public void Replace(List<int> found)
    {
        if (found.Count > ids.Length) ids = new int[found.Count * 2];
        found.CopyTo(ids);
        count = found.Count;
    }

    public void Clear() => count = 0;
}
