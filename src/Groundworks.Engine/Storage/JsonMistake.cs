using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Groundworks.Engine.Storage;

/// <summary>
/// What was wrong with a section read into a type, in a player's words: where the value stands and what
/// the game takes there ("\"width\" should be a whole number"), never the .NET type it failed to become.
/// </summary>
internal static partial class JsonMistake
{
    public static string Describe(JsonException e, JsonTypeInfo type)
    {
        if (e.Path is not { } path || path == "$") return "it is not laid out as the game writes it";
        var steps = Step().Matches(path).Select(m => m.Groups["name"].Success ? m.Groups["name"].Value : m.Groups["quoted"].Success ? m.Groups["quoted"].Value : null).ToList();
        // Innermost first: "each item of "keys" in "Gas"".
        string where = string.Join(" in ", steps.Where(s => s is not null).Reverse().Select(s => $"\"{s}\""));
        if (steps.Count > 0 && steps[^1] is null) where = "each item of " + where;
        return Expected(type, steps) is { } takes ? $"{where} should be {takes}" : $"{where} is not what the game takes there";
    }

    /// <summary>Follows the path through the type's shape to what the last step takes; null where the shape cannot be followed.</summary>
    static string? Expected(JsonTypeInfo type, List<string?> steps)
    {
        var at = type;
        foreach (string? step in steps)
        {
            Type? next = at.Kind switch
            {
                JsonTypeInfoKind.Object => at.Properties.FirstOrDefault(p => p.Name == step)?.PropertyType,
                JsonTypeInfoKind.Dictionary or JsonTypeInfoKind.Enumerable => at.ElementType,
                _ => null,
            };
            if (next is null) return null;
            at = at.Options.GetTypeInfo(next);
        }
        return Words(Nullable.GetUnderlyingType(at.Type) ?? at.Type, at.Kind);
    }

    static string Words(Type type, JsonTypeInfoKind kind) =>
        type == typeof(int) || type == typeof(long) ? "a whole number"
        : type == typeof(float) || type == typeof(double) ? "a number"
        : type == typeof(bool) ? "true or false"
        : type == typeof(string) ? "text in double quotes"
        : kind == JsonTypeInfoKind.Enumerable ? "a list in square brackets"
        : "a group of settings in braces";

    [GeneratedRegex(@"\.(?<name>[^.\[]+)|\['(?<quoted>(?:[^']|'')*)'\]|\[\d+\]")]
    private static partial Regex Step();
}
