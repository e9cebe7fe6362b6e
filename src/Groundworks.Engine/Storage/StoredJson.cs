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

    public static readonly JsonNodeOptions Node = new() { PropertyNameCaseInsensitive = false };

    public static readonly JsonSerializerOptions Serializer = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
    };
}
