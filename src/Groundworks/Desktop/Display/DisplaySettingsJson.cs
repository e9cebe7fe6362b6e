using System.Text.Json.Serialization;

namespace Groundworks.Desktop.Display;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(DisplaySettings))]
internal sealed partial class DisplaySettingsJson : JsonSerializerContext;
