using System.Text.Json;
using System.Text.Json.Nodes;

namespace Groundworks.Engine.Storage;

/// <summary>
/// How the game reads the JSON files a player may edit by hand: comments and trailing commas are
/// accepted, so one stray comma after an edit never costs the player their settings.
/// </summary>
public static class StoredJson
{
    public static readonly JsonDocumentOptions Document = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>For files read token by token, as the preferences are.</summary>
    public static readonly JsonReaderOptions Reader = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static readonly JsonNodeOptions Node = new() { PropertyNameCaseInsensitive = false };

    public static readonly JsonSerializerOptions Serializer = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
    };

    /// <summary>Why <paramref name="text"/> could not be read, in a player's words: "it is not valid JSON at line 3, character 18".</summary>
    public static string Mistake(string text, JsonException e) =>
        string.IsNullOrWhiteSpace(text) ? "the file is empty"
        : e.LineNumber is { } line ? $"it is not valid JSON at line {line + 1}, character {(e.BytePositionInLine ?? 0) + 1}"
        : "it is not valid JSON";
}
