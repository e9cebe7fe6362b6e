namespace Groundworks.Engine;

/// <summary>
/// The bodies a body touched when it last moved, by id. They stay while the body sleeps, so a pile
/// woken by a knock has not begun to touch what it was lying on. A step's reading is written beside
/// them and taken up only once every body has been read, so bodies can be read in any order, or at once.
/// </summary>
internal sealed class ContactPartners
{
    // A brick in a pile touches about six others and the ground.
    int[] ids = new int[8];
    int count;
    int[] next = new int[8];
    int nextCount;

    public bool Contains(int id)
    {
        for (int i = 0; i < count; i++)
            if (ids[i] == id) return true;
        return false;
    }

    /// <summary>The partners found in this step's reading, so far.</summary>
    public bool Found(int id)
    {
        for (int i = 0; i < nextCount; i++)
            if (next[i] == id) return true;
        return false;
    }

    public void BeginReading() => nextCount = 0;

    public void Find(int id)
    {
        if (nextCount == next.Length) Array.Resize(ref next, next.Length * 2);
        next[nextCount++] = id;
    }

    /// <summary>This step's reading becomes what the body touches.</summary>
    public void TakeUp()
    {
        (ids, next) = (next, ids);
        count = nextCount;
    }

    public void Clear() => count = nextCount = 0;
}
