namespace Groundworks.Engine;

/// <summary>A scene the game can load: its name and the builder that wires its objects.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
