using Groundworks.Engine;

namespace Groundworks.Game.Scenes.TestTrack;

/// <summary>Flat ground, a road with a bend, a truck, a delivery box, a brick wall, a wrecking ball and a pool.</summary>
public static class TestTrackScene
{
    public static void Build(Scene scene) { }
}
