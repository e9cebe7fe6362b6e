using System.Text.Json;
using System.Text.Json.Serialization;

namespace Groundworks.Engine.Storage;

/// <summary>
/// The preferences file "prefs.json": one entry a key, sorted, each tagged with its type so that
/// an integer never comes back as a float, e.g. <c>{"Level": {"int": 3}, "G_Music": {"float": 0.75}}</c>.
/// Floats are written in their shortest exact form ("NaN" and "Infinity" as strings).
/// The file is replaced whole on every write: a temporary file is written and flushed to disk, then
/// renamed over the old one, so a crash at any moment leaves the old or the new file, never half of one.
/// </summary>
internal static partial class PreferenceFile
{
    public const string FileName = "prefs.json";
    const string TemporarySuffix = ".tmp";

    /// <summary>Reads the file: none gives no values; a damaged or unreadable one is moved aside with a warning.</summary>
    public static SortedDictionary<string, PreferenceValue> Load(string path)
    {
        byte[] contents;
        try
        {
            contents = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return new SortedDictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SetAside(path, "it could not be read: " + e.Message);
        }

        try
        {
            return Parse(contents);
        }
        catch (InvalidDataException e)
        {
            return SetAside(path, e.Message);
        }
    }

    /// <summary>Writes the values to the file atomically; <paramref name="beforeReplace"/> lets tests fail at the last moment.</summary>
    public static void Save(string path, SortedDictionary<string, PreferenceValue> values, Action? beforeReplace)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize(values));
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke();
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Removes the temporary file a crash in the middle of a write leaves behind.</summary>
    public static void RemoveLeftovers(string path) => TryDelete(path + TemporarySuffix);

    static SortedDictionary<string, PreferenceValue> Parse(byte[] contents)
    {
        if (contents.Length == 0) throw new InvalidDataException("the file is empty");

        Dictionary<string, StoredValue?>? stored;
        try
        {
            stored = JsonSerializer.Deserialize(contents, FileJson.Default.DictionaryStringStoredValue);
        }
        catch (JsonException)
        {
            stored = null;
        }

        var values = new SortedDictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var (key, value) in stored ?? throw NotSettings())
        {
            values[key] = value switch
            {
                { Int: int i, Float: null } => PreferenceValue.Of(i),
                { Int: null, Float: float f } => PreferenceValue.Of(f),
                _ => throw NotSettings(),
            };
        }
        return values;
    }

    static InvalidDataException NotSettings() => new("it is not a valid settings file");

    static byte[] Serialize(SortedDictionary<string, PreferenceValue> values)
    {
        var stored = new SortedDictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
            stored[key] = value.IsFloat ? new StoredValue(null, value.Float) : new StoredValue(value.Int, null);
        return JsonSerializer.SerializeToUtf8Bytes(stored, FileJson.Default.SortedDictionaryStringStoredValue);
    }

    static SortedDictionary<string, PreferenceValue> SetAside(string path, string reason)
    {
        string stamped = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        string aside = stamped;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{stamped}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"The saved settings and progress in {path} could not be used ({reason}). " +
                        $"The file was moved to {aside}, and the game starts from the default settings.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The saved settings and progress in {path} could not be used ({reason}), " +
                        $"and the file could not be moved aside ({e.Message}). The game starts from the default settings.");
        }
        return new SortedDictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write truncates it.
        }
    }

    /// <summary>One entry as stored: exactly one of the two is present.</summary>
    internal sealed record StoredValue(
        [property: JsonPropertyName("int")] int? Int,
        [property: JsonPropertyName("float")] float? Float);

    [JsonSourceGenerationOptions(
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
    [JsonSerializable(typeof(Dictionary<string, StoredValue?>))]
    [JsonSerializable(typeof(SortedDictionary<string, StoredValue>))]
    internal sealed partial class FileJson : JsonSerializerContext;
}
