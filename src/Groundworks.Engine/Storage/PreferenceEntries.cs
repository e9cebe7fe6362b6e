using System.Text.Json;

namespace Groundworks.Engine.Storage;

/// <summary>
/// Reads the contents of "prefs.json" one entry at a time, so that one damaged entry, or damage
/// towards the end of the file, costs only what is damaged. A byte-order mark at the start, comments and
/// trailing commas (<see cref="StoredJson"/>) are accepted, as a hand edit leaves them.
/// </summary>
internal static class PreferenceEntries
{
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>Every entry that could be read; <paramref name="problem"/> says what could not, or is null.</summary>
    public static SortedDictionary<string, PreferenceValue> Read(ReadOnlySpan<byte> contents, out string? problem)
    {
        var values = new SortedDictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var unreadable = new List<string>();
        if (contents.StartsWith(ByteOrderMark)) contents = contents[ByteOrderMark.Length..];
        string? broken = contents.IsEmpty ? "the file is empty" : ReadObject(contents, values, unreadable);

        var problems = new List<string>();
        if (unreadable.Count > 0)
            problems.Add($"{Quoted(unreadable)} {(unreadable.Count == 1 ? "is not a stored int or float" : "are not stored ints or floats")}");
        if (broken is not null) problems.Add(broken);
        problem = problems.Count == 0 ? null : string.Join("; ", problems);
        return values;
    }

    /// <summary>Reads the entries of the top-level object until the end or the first damage; null, or where it broke.</summary>
    static string? ReadObject(ReadOnlySpan<byte> contents, SortedDictionary<string, PreferenceValue> values, List<string> unreadable)
    {
        var reader = new Utf8JsonReader(contents, StoredJson.Reader);
        string? last = null;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return "it is not a valid settings file";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                if (Entry(contents[start..(int)reader.BytesConsumed]) is { } value) values[key] = value;
                else unreadable.Add(key);
                last = key;
            }
            // Anything after the closing brace but white space throws here.
            while (reader.Read()) { }
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return last is null ? "it is not a valid settings file" : $"the file is damaged after {Quoted([last])}";
        }
    }

    /// <summary>One stored value, e.g. <c>{"int": 3}</c>: exactly one of the two, of its own type.</summary>
    static PreferenceValue? Entry(ReadOnlySpan<byte> json)
    {
        PreferenceFile.StoredValue? stored;
        var reader = new Utf8JsonReader(json, StoredJson.Reader);
        try
        {
            stored = JsonSerializer.Deserialize(ref reader, PreferenceFile.FileJson.Default.StoredValue);
        }
        catch (JsonException)
        {
            return null;
        }
        return stored switch
        {
            { Int: int i, Float: null } => PreferenceValue.Of(i),
            { Int: null, Float: float f } => PreferenceValue.Of(f),
            _ => null,
        };
    }

    static string Quoted(IEnumerable<string> keys) => string.Join(", ", keys.Select(key => $"\"{key}\""));
}
