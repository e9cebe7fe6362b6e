using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The loader yard of levels 5 and 8: the dumper, the loader crane and its eight loads.</summary>
internal static class LoaderYard
{
    public static LoaderYardParts Build()
    {
        var yard = new SceneObject("Loader Yard");
        Flat("Yard Floor", yard, new Vector3(26f, 0.03f, 225f), new Vector3(30f, 0.06f, 26f), 0f, Color.ConcreteGrey);
        var dumper = MachinesPrefabs.Dumper("Dumper", yard, new Vector3(30f, 0f, 228f), 90f);
        MachinesPrefabs.LoaderCrane("Loader Crane", yard, new Vector3(34f, 0f, 222f));
        for (int i = 0; i < 8; i++)
            Shape("Load", yard, MeshShape.Box, new Vector3(38f + i % 4 * 1.4f, 0.4f, 216f + i / 4 * 1.4f), new Vector3(1f, 0.8f, 1f), Color.FromHex(0x8D6E4A), isStatic: true);
        Props.Shed(yard, new Vector3(16f, 0f, 236f), new Vector3(8f, 4f, 6f), Color.FromHex(0x3C6E9E));
        var camera = StageCameras.Make("Loader Camera", new Vector3(18f, 10f, 212f), new Vector3(32f, 1f, 226f));
        return new LoaderYardParts(dumper, camera);
    }
}
