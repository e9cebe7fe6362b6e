using Groundworks.Engine;

namespace Groundworks.Game.Scenes.Showroom;

/// <summary>One of each mesh, particle stream and screen-layer part, to judge the look by eye.</summary>
public static class ShowroomScene
{
    public static void Build(Scene scene) { }
}
