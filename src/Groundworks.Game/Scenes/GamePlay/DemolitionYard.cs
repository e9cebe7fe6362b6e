using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The demolition yard of levels 5 and 8: the short and the long row of walls, the crane and its ball.</summary>
internal static class DemolitionYard
{
    public static DemolitionYardParts Build()
    {
        var yard = new SceneObject("Demolition Yard");
        Flat("Short Row Floor", yard, new Vector3(300f, 0.03f, 104f), new Vector3(50f, 0.06f, 22f), 0f, Color.FromHex(0x9B8F7E));
        Flat("Long Row Floor", yard, new Vector3(371f, 0.03f, 434f), new Vector3(36f, 0.06f, 20f), 0f, Color.FromHex(0x9B8F7E));
        var walls = new SceneObject("Walls", yard);
        foreach (var at in new[] { new Vector3(301.56f, 0f, 113f), new Vector3(319f, 0f, 113f), new Vector3(292f, 0f, 113f),
                                   new Vector3(375.05f, 0f, 440f), new Vector3(366.83f, 0f, 440f), new Vector3(360f, 0f, 440f), new Vector3(383f, 0f, 440f) })
            Shape("Wall", walls, MeshShape.Box, at + new Vector3(0f, 2f, 0f), new Vector3(5f, 4f, 0.6f), Color.FromHex(0xA5483A));
        walls.SetActive(false);

        // Its parent sits so that the crane's local y 1.46 stands it on the ground.
        var cranes = new SceneObject("Demolition Cranes", null, new Vector3(0f, -LevelTable.DemolitionCraneHeight, 0f));
        var crane = MachinesPrefabs.DemolitionCrane(cranes, LevelTable.ShortRowCrane, out var wheels);
        var ball = new SceneObject(ObjectNames.Ball, yard, new Vector3(290f, 3f, 100f));
        ball.Add(new SphereCollider { Radius = 0.8f });
        ball.Add(new Rigidbody { IsKinematic = true, Mass = 300f });
        var longRowCamera = StageCameras.Make("Long Row Camera", new Vector3(392f, 12f, 418f), new Vector3(370f, 2f, 438f));
        return new DemolitionYardParts(walls, crane, wheels, longRowCamera);
    }
}
