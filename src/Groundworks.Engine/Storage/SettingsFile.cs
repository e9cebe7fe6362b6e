using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Groundworks.Engine.Storage;

/// <summary>
/// The desktop settings file "settings.json": one JSON object a section (e.g. "display", "controls"),
/// each read and written by its owner through <see cref="Read{T}"/> and <see cref="Write{T}"/>.
/// The game's own rules keep their values in the preferences; this file holds what a desktop player
/// adds around them. Comments and trailing commas are accepted; keys the game does not know, in a
/// section or beside them, are kept when the file is written back. Every write replaces the file
/// whole (<see cref="AtomicFile"/>). A file that cannot be read is set aside with a notice.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    readonly JsonObject root;
    readonly string? path;
    bool writeFailing;

    SettingsFile(JsonObject root, string? path)
    {
        this.root = root;
        this.path = path;
    }

    /// <summary>The settings of this run; in memory until the program opens the file.</summary>
    public static SettingsFile Current { get; set; } = InMemory();

    public static SettingsFile InMemory() => new([], null);

    /// <summary>
    /// Reads the file in <paramref name="dataDirectory"/>; with <paramref name="canWrite"/> false changes stay in memory.
    /// A file that cannot be opened is left as it is and nothing is saved over it this run.
    /// </summary>
    public static SettingsFile Open(string dataDirectory, bool canWrite)
    {
        string file = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        var read = StoredFile.Read(file, StoredFile.JsonLimit);
        switch (read.Outcome)
        {
            case StoredFileOutcome.Missing:
                return new SettingsFile([], canWrite ? file : null);
            case StoredFileOutcome.FolderUnreadable:
                // The preference store, opened first, has told the player the folder cannot be read.
                return new SettingsFile([], null);
            case StoredFileOutcome.Unreadable:
                PlayerNotices.Warn($"The settings in {file} could not be read ({read.Problem}), so this run uses the default settings and saves none over the file.");
                return new SettingsFile([], null);
            case StoredFileOutcome.NotAFile:
                return new SettingsFile(SetAside(file, read.Problem!, canWrite), canWrite ? file : null);
        }
        return new SettingsFile(Parse(file, read.Text(), canWrite), canWrite ? file : null);
    }

    /// <summary>The section as <typeparamref name="T"/>; null when it is missing or cannot be read (said once).</summary>
    public T? Read<T>(string section, JsonTypeInfo<T> type) where T : class
    {
        if (root[section] is not JsonObject stored) return null;
        try
        {
            return stored.Deserialize(type);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            string why = e is JsonException json ? JsonMistake.Describe(json, type) : "it is not laid out as the game writes it";
            PlayerNotices.Warn($"The \"{section}\" settings in {path ?? FileName} could not be used ({why}); the game uses its defaults for them.");
            return null;
        }
    }

    /// <summary>Stores the section, keeping any keys in it that <typeparamref name="T"/> does not know, and saves the file.</summary>
    public void Write<T>(string section, T value, JsonTypeInfo<T> type)
    {
        if (JsonSerializer.SerializeToNode(value, type) is not JsonObject fresh)
            throw new ArgumentException($"The \"{section}\" settings must be written as a JSON object.", nameof(value));
        if (root[section] is not JsonObject stored)
        {
            stored = [];
            root[section] = stored;
        }
        foreach (var (key, node) in fresh.ToArray())
        {
            fresh.Remove(key);
            stored[key] = node;
        }
        Save();
    }

    void Save()
    {
        if (path is null) return;
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(root.ToJsonString(StoredJson.Serializer)));
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailing)
                PlayerNotices.Warn($"The settings could not be saved to {path} ({FileFailure.Reason(e, path)}). " +
                                   "The game keeps them until it closes and saves them with the next change that can be written.");
            writeFailing = true;
        }
    }

    static JsonObject Parse(string file, string text, bool canWrite)
    {
        try
        {
            if (JsonNode.Parse(text, StoredJson.Node, StoredJson.Document) is JsonObject read) return read;
            return SetAside(file, "it does not hold a JSON object", canWrite);
        }
        catch (JsonException e)
        {
            return SetAside(file, StoredJson.Mistake(text, e), canWrite);
        }
    }

    static JsonObject SetAside(string file, string reason, bool canWrite)
    {
        DamagedFile.SetAside(file, "The settings", reason, canWrite, "the game uses its default settings");
        return [];
    }
}
