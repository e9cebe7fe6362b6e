using System.Text.Json;
using System.Text.Json.Serialization;

namespace Groundworks.Engine.Storage;

/// <summary>
/// The preferences file "prefs.json": one entry a key, sorted, each tagged with its type so that
/// an integer never comes back as a float, e.g. <c>{"Level": {"int": 3}, "G_Music": {"float": 0.75}}</c>.
/// Floats are written in their shortest exact form ("NaN" and "Infinity" as strings).
/// The file is replaced whole on every write (<see cref="AtomicFile"/>).
/// </summary>
internal static partial class PreferenceFile
{
    public const string FileName = "prefs.json";

    /// <summary>
    /// Reads the file entry by entry; none gives no values. Entries that cannot be read are dropped with
    /// a warning, and the file as it was is kept beside it ("prefs.json.damaged-..."): moved there when
    /// nothing in it could be read, else copied there and the file rewritten with the good entries.
    /// Without <paramref name="canWrite"/> (a read-only data directory) the file is left as it is. A file
    /// that cannot be opened gives no values and is left alone, unsaid: <paramref name="read"/> tells the caller.
    /// </summary>
    public static SortedDictionary<string, PreferenceValue> Load(string path, bool canWrite, out StoredFileRead read)
    {
        read = StoredFile.Read(path, StoredFile.JsonLimit);
        switch (read.Outcome)
        {
            case StoredFileOutcome.Missing or StoredFileOutcome.Unreadable or StoredFileOutcome.FolderUnreadable:
                return new SortedDictionary<string, PreferenceValue>(StringComparer.Ordinal);
            case StoredFileOutcome.NotAFile:
                return SetAside(path, read.Problem!, canWrite);
        }

        var values = PreferenceEntries.Read(read.Contents, out string? problem);
        if (problem is null) return values;
        if (values.Count == 0) return SetAside(path, problem, canWrite);
        KeepTheRest(path, values, problem, canWrite);
        return values;
    }

    /// <summary>Writes the values to the file atomically; <paramref name="beforeReplace"/> lets tests fail at the last moment.</summary>
    public static void Save(string path, SortedDictionary<string, PreferenceValue> values, Action? beforeReplace) =>
        AtomicFile.Write(path, Serialize(values), beforeReplace);

    /// <summary>
    /// Removes the temporary file a crash in the middle of a write leaves behind, by making it anew and
    /// deleting it, which also proves the folder takes new files: null, or why it does not.
    /// </summary>
    public static string? PrepareToWrite(string path)
    {
        string temporary = path + AtomicFile.TemporarySuffix;
        try
        {
            new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None).Dispose();
            File.Delete(temporary);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileFailure.Reason(e, temporary);
        }
    }

    static byte[] Serialize(SortedDictionary<string, PreferenceValue> values)
    {
        var stored = new SortedDictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
            stored[key] = value.IsFloat ? new StoredValue(null, value.Float) : new StoredValue(value.Int, null);
        return JsonSerializer.SerializeToUtf8Bytes(stored, FileJson.Default.SortedDictionaryStringStoredValue);
    }

    static SortedDictionary<string, PreferenceValue> SetAside(string path, string reason, bool canWrite)
    {
        DamagedFile.SetAside(path, "The saved settings and progress", reason, canWrite, "the game starts from the default settings");
        return new SortedDictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>Some entries were good: a copy of the file as it was goes aside, and the good entries are written back.</summary>
    static void KeepTheRest(string path, SortedDictionary<string, PreferenceValue> values, string problem, bool canWrite)
    {
        string cannot = $"Some of the saved settings and progress in {path} could not be used ({problem})";
        string kept = $"the game keeps the other {values.Count} saved {(values.Count == 1 ? "entry" : "entries")}";
        if (!canWrite)
        {
            PlayerNotices.Warn($"{cannot}; {kept}. The data directory cannot be written, so the file is left as it is.");
            return;
        }
        string aside = DamagedFile.AsideName(path);
        try
        {
            File.Copy(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AtomicFile.TryDelete(aside);
            PlayerNotices.Warn($"{cannot}; {kept}. A copy of the file could not be kept ({FileFailure.Reason(e, aside)}), so it is left as it is.");
            return;
        }
        try
        {
            Save(path, values, beforeReplace: null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file stays as it was, the copy beside it; the next change that can be written mends it.
        }
        PlayerNotices.Warn($"{cannot}; {kept}. A copy of the file as it was is kept at {aside}.");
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
    [JsonSerializable(typeof(StoredValue))]
    [JsonSerializable(typeof(SortedDictionary<string, StoredValue>))]
    internal sealed partial class FileJson : JsonSerializerContext;
}
