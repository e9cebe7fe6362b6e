namespace Groundworks.Engine.Ads;

/// <summary>What one ad card says: a title and a line. The game supplies its own (its levels, a safety notice).</summary>
public sealed record AdCreative(string Title, string Line);
