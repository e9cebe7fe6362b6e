using System.Text.Json.Serialization;

namespace Groundworks.Engine.Input;

/// <summary>The "controls" section of settings.json: each action by name, with its stored binding.</summary>
[JsonSerializable(typeof(Dictionary<string, StoredBinding>))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
internal sealed partial class ControlsJson : JsonSerializerContext;
