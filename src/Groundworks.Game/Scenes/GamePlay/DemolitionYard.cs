using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Objectives;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The demolition yard of levels 5 and 8: the short row of three walls and the long row of four, each
/// wall where the ball reaches it from the crane's stop at that wall, the crane and its cameras. The truck
/// hands over to the crane on the delivery point, which the wall route puts at the row's mouth.
/// </summary>
internal static class DemolitionYard
{
    const float BrickLength = 0.9f;
    const float BrickHeight = 0.45f;
    const float BrickDepth = 0.45f;
    static readonly Color Brick = Color.FromHex(0xA5483A);
    static readonly Color DarkBrick = Color.FromHex(0x8C3B30);

    /// <summary>Stores, an office and materials past each row's far side, behind the walls as its camera sees them.</summary>
    static readonly PropPose[] Dressing =
    [
        new(PropKind.Container, 286f, 128f, 90f),
        new(PropKind.Hut, 295f, 128.5f, 90f),
        new(PropKind.Bricks, 306f, 127f),
        new(PropKind.Blocks, 307.5f, 127.2f, 8f),
        new(PropKind.Gravel, 322f, 131f, 0f, 1.4f),
        new(PropKind.Tree, 342f, 124f),
        new(PropKind.Pine, 270f, 134f),
        new(PropKind.Hut, 355f, 456f, 90f),
        new(PropKind.Container, 363.5f, 457f, 90f),
        // East of the road north, out of the long row camera's view, where a pallet of bricks would pass for a wall.
        new(PropKind.Bricks, 393f, 452f),
        new(PropKind.Bricks, 394.5f, 452.2f, 8f),
        new(PropKind.Blocks, 393.3f, 453.6f),
        new(PropKind.Gravel, 339f, 430f, 0f, 1.2f),
        new(PropKind.Tree, 344f, 466f),
        new(PropKind.Pine, 398f, 463f),
    ];

    public static DemolitionYardParts Build()
    {
        var yard = new SceneObject("Demolition Yard");
        Flat("Short Row Floor", yard, new Vector3(300f, 0.03f, 104f), new Vector3(64f, 0.06f, 36f), 0f, Color.FromHex(0x9B8F7E));
        Flat("Long Row Floor", yard, new Vector3(368f, 0.03f, 434f), new Vector3(40f, 0.06f, 30f), 0f, Color.FromHex(0x9B8F7E));
        Props.Place(yard, Dressing);
        var walls = new SceneObject("Walls", yard);
        var wallObjects = new List<SceneObject>();
        var sounds = new List<SceneObject>();
        foreach (var level in LevelTable.All)
        {
            if (level.Walls is not { YardRow: { } name } row) continue;
            var holder = new SceneObject(name, walls);
            for (int k = 1; k <= row.Stands.Count; k++)
            {
                var stand = row.Stands[k - 1];
                var stop = LevelTable.DemolitionStop(level.Number, k);
                float yaw = (stop.Euler.Y + stand.Slew) * MathF.PI / 180f;
                var along = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
                var centre = new Vector3(stop.Position.X, 0f, stop.Position.Z) + along * DemolitionCranePrefab.Reach;
                wallObjects.Add(Wall(holder, k, centre, MathF.Atan2(along.X, along.Z) * 180f / MathF.PI, stand.Courses, stand.Bricks));
                var arrow = Shape(ObjectNames.WallArrow(level.Number, k), holder, MeshShape.Cone, centre + new Vector3(0f, stand.Courses * BrickHeight + 2.2f, 0f), new Vector3(1.2f, 1.4f, 1.2f), Color.ConeOrange);
                arrow.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
                // One arrow at a time: the wall the crane stands at.
                arrow.GetComponent<MeshRenderer>()!.Enabled = k == 1;
            }
        }
        // One crash sound a wall of the longest row.
        int most = LevelTable.All.Max(level => level.Walls?.Stands.Count ?? 0);
        for (int k = 1; k <= most; k++)
        {
            var sound = new SceneObject("Wall Crash " + k, walls);
            sound.Add(new AudioSource { Clip = AudioClip.Crash });
            sounds.Add(sound);
        }
        walls.SetActive(false);

        // Its parent sits so that the crane's local y 1.46 stands it on the ground.
        var cranes = new SceneObject("Demolition Cranes", null, new Vector3(0f, -LevelTable.DemolitionCraneHeight, 0f));
        var crane = DemolitionCranePrefab.Build(cranes, LevelTable.ShortRowCrane);
        var shortRowCamera = StageCameras.Make("Short Row Camera", new Vector3(279f, 11f, 78f), new Vector3(292f, 1f, 100f));
        var longRowCamera = StageCameras.Make("Long Row Camera", new Vector3(392f, 12f, 418f), new Vector3(370f, 2f, 436f));
        // Drawn over the loader yard's view, which the wall levels open on and the hand-over leaves shown.
        foreach (var camera in new[] { shortRowCamera, longRowCamera }) camera.GetComponent<Camera>()!.Depth = 2f;
        return new DemolitionYardParts(walls, wallObjects, sounds, crane, shortRowCamera, longRowCamera);
    }

    /// <summary>
    /// Wall <paramref name="number"/>: courses of kinematic bricks laid in bond along its length (every
    /// other course shifted half a brick, with half bricks at its ends), each brick passing its hits to the wall.
    /// </summary>
    static SceneObject Wall(SceneObject parent, int number, Vector3 centre, float yaw, int courses, int bricks)
    {
        var wall = new SceneObject(ObjectNames.Wall(number), parent, centre);
        wall.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        float half = bricks * BrickLength / 2f;
        for (int course = 0; course < courses; course++)
        {
            bool shifted = course % 2 == 1;
            int count = shifted ? bricks + 1 : bricks;
            for (int i = 0; i < count; i++)
            {
                bool halfBrick = shifted && (i == 0 || i == count - 1);
                float length = (halfBrick ? BrickLength / 2f : BrickLength) - 0.02f;
                float z = shifted
                    ? (i == 0 ? -half + BrickLength / 4f : i == count - 1 ? half - BrickLength / 4f : -half + BrickLength * (i - 0.5f) + BrickLength / 2f)
                    : -half + BrickLength * (i + 0.5f);
                var brick = Shape("Brick", wall, MeshShape.Box, new Vector3(0f, BrickHeight * (course + 0.5f), z), new Vector3(BrickDepth, BrickHeight - 0.01f, length), (course + i) % 3 == 0 ? DarkBrick : Brick);
                brick.Add(new BoxCollider());
                brick.Add(new Rigidbody { Mass = 25f, IsKinematic = true, Friction = 0.8f });
                brick.Add(new BrickRelay());
            }
        }
        return wall;
    }
}
