using System.Collections;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Groundworks.Scripting;

/// <summary>
/// The runner's output: one compact JSON object a line. Numbers are rounded to 4 decimals so
/// that float noise (4.99999994) does not show; a number that is not finite is written as a string.
/// </summary>
public static class ReportJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Line(JsonObject report) => report.ToJsonString(Options);

    public static JsonNode Number(double value)
    {
        if (!double.IsFinite(value)) return JsonValue.Create(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        double rounded = Math.Round(value, 4, MidpointRounding.AwayFromZero);
        // -0 reads as 0.
        return JsonValue.Create(rounded == 0 ? 0.0 : rounded);
    }

    public static JsonArray Vector(Vector3 v) => [Number(v.X), Number(v.Y), Number(v.Z)];

    /// <summary>A plain value as JSON: what components hand to the dump.</summary>
    public static JsonNode? Value(object? value) => value switch
    {
        null => null,
        JsonNode node => node.DeepClone(),
        bool b => JsonValue.Create(b),
        string s => JsonValue.Create(s),
        int or long or short or byte => JsonValue.Create(Convert.ToInt64(value)),
        float f => Number(f),
        double d => Number(d),
        Vector3 v => Vector(v),
        Vector2 v => new JsonArray(Number(v.X), Number(v.Y)),
        Enum e => JsonValue.Create(e.ToString()),
        IDictionary<string, object?> map => Object(map),
        IEnumerable items => new JsonArray(items.Cast<object?>().Select(Value).ToArray()),
        _ => JsonValue.Create(value.ToString()),
    };

    static JsonObject Object(IDictionary<string, object?> map)
    {
        var o = new JsonObject();
        foreach (var (key, value) in map) o[key] = Value(value);
        return o;
    }
}
