using System.Text.Json.Serialization;

namespace Groundworks.Game.Services;

/// <summary>The "access" section of settings.json.</summary>
[JsonSerializable(typeof(AccessSettings))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
internal sealed partial class AccessSettingsJson : JsonSerializerContext;
