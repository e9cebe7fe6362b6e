using Groundworks.Engine;

namespace Groundworks.Game.Scenes;

/// <summary>Stands in for a scene that is not built yet: nothing in it.</summary>
public static class EmptyScene
{
    public static void Build(Scene scene) { }
}
