namespace Groundworks.Engine.Ads;

/// <summary>What one ad load asks the network for: keywords and text extras (such as "npa" = "1").</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = new();

    public Dictionary<string, string> Extras { get; } = new();

    public AdRequest AddKeyword(string keyword)
    {
        Keywords.Add(keyword);
        return this;
    }

    public AdRequest AddExtra(string key, string value)
    {
        Extras[key] = value;
        return this;
    }
}
