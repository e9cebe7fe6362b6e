using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The loader yard of levels 5 and 8: the loader crane, eight loads on the ground to its north-west
/// and the dumper to its north-east, all where its hook can hang. The order of the job is kept by
/// what is shown: only the next load's trigger (with its yellow mark) is on, each drop shows the
/// one after it, and each place's trigger hangs under its arrow, which only the matching pick shows.
/// </summary>
internal static class LoaderYard
{
    public static readonly Vector3 CraneAt = new(40f, 0f, 216f);

    /// <summary>Where the hook meets the loads, first to eighth, as the crane's (slew, luff): two rows, nearest the dumper first.</summary>
    public static readonly (float Slew, float Luff)[] LoadSpots = [(72f, 18f), (72f, 3f), (58f, 18f), (58f, 3f), (44f, 18f), (44f, 3f), (30f, 18f), (30f, 3f)];

    /// <summary>Where the hook meets the places in the dumper, first to eighth: the skip fills from its open end.</summary>
    public static readonly (float Slew, float Luff)[] PlaceSpots = [(122f, 16f), (122f, 5f), (131f, 16f), (131f, 5f), (140f, 16f), (140f, 5f), (149f, 16f), (149f, 5f)];

    /// <summary>Stores, an office and pipes along the yard's north side, past the top of its camera's view; nothing south-east, where the wall route's truck leaves.</summary>
    static readonly PropPose[] Dressing =
    [
        new(PropKind.Fence, 27f, 252f, 90f, 30f),
        new(PropKind.Hut, 32f, 244f, 90f),
        new(PropKind.Container, 41.5f, 245f, 90f),
        new(PropKind.BlueContainer, 41.5f, 248.2f, 90f),
        new(PropKind.Pipes, 52f, 243f, 90f),
        new(PropKind.Gravel, 61f, 228f, 0f, 1.2f),
        new(PropKind.Tree, 62f, 250f),
        new(PropKind.Pine, 22f, 253f),
        new(PropKind.Tree, 68f, 236f, 0f, 0.9f),
    ];

    const float DumperSlew = 135.5f;
    const float SkipFloor = 1.3f;

    /// <summary>The places' arrows float above the hook, pointing down at the place.</summary>
    const float ArrowHeight = 4.3f;

    /// <summary>The loads six and on are bulk bags; the hook shows the matching one.</summary>
    const int FirstBag = 6;

    public static LoaderYardParts Build()
    {
        var yard = new SceneObject("Loader Yard");
        Flat("Yard Floor", yard, new Vector3(34f, 0.03f, 222f), new Vector3(34f, 0.06f, 26f), 0f, Color.ConcreteGrey);
        var crane = LoaderCranePrefab.Build("Loader Crane", yard, CraneAt);
        var dumper = Dumper(yard, out var skipMarks, out var full);

        // Loads on the ground; each one's trigger column, with a mark on the ground, is on only while it is next.
        var loads = new SceneObject[8];
        var zones = new SceneObject[8];
        for (int i = 0; i < 8; i++)
        {
            var at = Spot(LoadSpots[i]);
            loads[i] = i < FirstBag ? Loads.BrickPallet($"Load {i + 1}", yard, at) : Loads.SandBag($"Load {i + 1}", yard, at);
            zones[i] = HookZone("Load Hook Zone", loads[i], Tags.Loads[i]);
            Shape("Next Load Mark", zones[i], MeshShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.7f, 0.03f, 1.7f), Color.SafetyYellow);
            Props.Arrow("Next Load Arrow", zones[i], new Vector3(0f, 1.5f, 0f), shown: true).Transform.LocalScale = new Vector3(0.55f);
            zones[i].SetActive(i == 0);
        }

        // The places in the skip: the load set there, and the arrow over it that holds the place's trigger.
        var set = new SceneObject[8];
        var arrows = new SceneObject[8];
        for (int i = 0; i < 8; i++)
        {
            var at = Spot(PlaceSpots[i]) with { Y = SkipFloor };
            set[i] = i < FirstBag ? Loads.BrickPallet($"Set Load {i + 1}", yard, at) : Loads.SandBag($"Set Load {i + 1}", yard, at);
            set[i].Transform.LocalEulerAngles = new Vector3(0f, DumperSlew, 0f);
            set[i].SetActive(false);
            arrows[i] = Props.Arrow($"Load Place Arrow {i + 1}", yard, at + new Vector3(0f, ArrowHeight, 0f));
            HookZone("Place Hook Zone", arrows[i], Tags.LoadPlaces[i]).Transform.LocalPosition = new Vector3(0f, -ArrowHeight, 0f);
        }

        Props.Shed(yard, new Vector3(16f, 0f, 236f), new Vector3(8f, 4f, 6f), Color.FromHex(0x3C6E9E));
        Props.Place(yard, Dressing);
        // High over the crane from the south, looking steeply down, so the hook is seen lining up over each
        // load and place in the middle of the screen, between the buttons at its sides; far enough on that the
        // raised jib's tip stays below the hint line and the dumper left of the jib's buttons.
        var camera = StageCameras.Make("Loader Camera", CraneAt + new Vector3(0.5f, 21f, -8f), CraneAt + new Vector3(0.5f, 0f, 13.5f));

        var hookLoad = crane.HookLoad;
        var hookBag = crane.HookBag;
        // The pick hides each load where it stood (for loads 2, 3 and 5 its trigger as well) and hangs one on the hook.
        SceneObject?[] pick =
        [
            loads[0], hookLoad, loads[1], zones[1], loads[2], zones[2], loads[3], loads[4], zones[4], loads[5], null, hookBag, loads[6], loads[7],
        ];
        // The drop takes the hook's load (slots 0, 5, 12, 15; 17 for the bags) and shows the load set and the next load's trigger.
        SceneObject[] drop =
        [
            hookLoad, set[0], zones[1], set[1], zones[2], hookLoad, set[2], zones[3], set[3], zones[4],
            set[4], zones[5], hookLoad, set[5], zones[6], hookLoad, set[6], hookBag, zones[7], set[7],
        ];
        return new LoaderYardParts(dumper, camera, crane, pick, drop, arrows, full, skipMarks);
    }

    static Vector3 Spot((float Slew, float Luff) spot) => LoaderCranePrefab.HookSpot(CraneAt, spot.Slew, spot.Luff);

    /// <summary>A slim trigger column under the hook's path, tagged for the hook's scripts: the hook must hang right over its spot to meet it.</summary>
    static SceneObject HookZone(string name, SceneObject parent, string tag)
    {
        var zone = new SceneObject(name, parent) { Tag = tag };
        zone.Add(new BoxCollider { Size = new Vector3(0.9f, 8f, 0.9f), Center = new Vector3(0f, 4f, 0f), IsTrigger = true });
        return zone;
    }

    /// <summary>
    /// An articulated dumper standing along the hook's arc: a long open skip, the cab at its east end,
    /// solid and tagged "gameover" to the vehicles; the skip's yellow marks go and a green flag shows when it is full.
    /// </summary>
    static SceneObject Dumper(SceneObject yard, out SceneObject skipMarks, out SceneObject full)
    {
        var dark = Color.FromHex(0x2B2E33);
        var dumper = new SceneObject("Dumper", yard, Spot((DumperSlew, 10.5f))) { Tag = Tags.Obstacle };
        dumper.Transform.LocalEulerAngles = new Vector3(0f, DumperSlew, 0f);
        dumper.Add(new BoxCollider { Size = new Vector3(3f, 2.4f, 8.6f), Center = new Vector3(0f, 1.2f, 0.6f) });
        Shape("Frame", dumper, MeshShape.Box, new Vector3(0f, 0.9f, 0.6f), new Vector3(1.6f, 0.4f, 8f), dark);
        Shape("Skip Floor", dumper, MeshShape.Box, new Vector3(0f, SkipFloor - 0.1f, 0f), new Vector3(3f, 0.2f, 5.4f), Color.FromHex(0xC99400));
        foreach (float x in new[] { -1.45f, 1.45f })
            Shape("Skip Side", dumper, MeshShape.Box, new Vector3(x, SkipFloor + 0.5f, 0f), new Vector3(0.12f, 1.1f, 5.4f), Color.SafetyYellow);
        Shape("Skip Front", dumper, MeshShape.Box, new Vector3(0f, SkipFloor + 0.65f, 2.65f), new Vector3(3f, 1.4f, 0.12f), Color.SafetyYellow);
        Shape("Skip Tail", dumper, MeshShape.Box, new Vector3(0f, SkipFloor + 0.3f, -2.65f), new Vector3(3f, 0.6f, 0.12f), Color.SafetyYellow);
        Shape("Cab", dumper, MeshShape.Box, new Vector3(0f, 1.9f, 3.7f), new Vector3(2f, 1.6f, 1.5f), Color.SafetyYellow);
        Shape("Cab Glass", dumper, MeshShape.Box, new Vector3(0f, 2.15f, 4.46f), new Vector3(1.7f, 0.7f, 0.05f), Color.FromHex(0x33465A));
        foreach (float z in new[] { -1.8f, 0.2f, 3.6f })
            foreach (float x in new[] { -1.35f, 1.35f })
                Shape("Tyre", dumper, MeshShape.Cylinder, new Vector3(x, 0.65f, z), new Vector3(1.3f, 0.55f, 1.3f), dark).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        skipMarks = new SceneObject("Skip Marks", yard);
        foreach (var spot in PlaceSpots)
            Flat("Skip Mark", skipMarks, Spot(spot) with { Y = SkipFloor + 0.01f }, new Vector3(0.95f, 0.02f, 0.95f), DumperSlew, Color.SafetyYellow.WithAlpha(0.7f));

        full = new SceneObject("Dumper Full", dumper, new Vector3(0.7f, 2.7f, 3.7f));
        Shape("Flag Pole", full, MeshShape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.08f, 1.8f, 0.08f), Color.SteelGrey);
        Shape("Flag", full, MeshShape.Box, new Vector3(0.45f, 1.5f, 0f), new Vector3(0.9f, 0.55f, 0.04f), Color.FromHex(0x2E9E4F));
        full.SetActive(false);
        return dumper;
    }
}
