using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// A tower crane site: the crane, three slabs lying on its left and three marked places on its right,
/// all on the circle its hook sweeps. The order of the job is kept by what is shown: only the first
/// slab lies out at the start; each drop shows the next slab; each place's trigger hangs under its
/// arrow, which only the matching pick shows. Site A serves level 3, site B levels 4 and 6 (the hopper beside it is a zone of its own).
/// </summary>
internal static class CraneSite
{
    public const float Reach = 14f;
    public const float StartYaw = 180f;

    /// <summary>Where the hook meets the slabs (as they are taken, first to third) and the places, in slew degrees.</summary>
    public static readonly float[] SlabYaws = [150f, 135f, 120f];
    public static readonly float[] PlaceYaws = [210f, 230f, 250f];

    public static readonly Vector3 CentreA = new(112f, 0f, 70f);
    public static readonly Vector3 CentreB = new(262f, 0f, 250f);

    /// <summary>Site A's office, stores and materials along the pad's north edge, behind the crane as its camera sees it; trees past them.</summary>
    static readonly PropPose[] DressingA =
    [
        new(PropKind.Fence, 114f, 93f, 90f, 24f),
        new(PropKind.Hut, 111.5f, 86.5f, 90f),
        new(PropKind.Container, 119.5f, 87f, 90f),
        new(PropKind.Bricks, 102f, 80f),
        new(PropKind.Bricks, 103.5f, 80.2f, 10f),
        new(PropKind.Blocks, 102.2f, 81.6f),
        new(PropKind.Pipes, 121f, 76f),
        new(PropKind.Gravel, 137f, 88f, 40f, 1.3f),
        new(PropKind.Tree, 118f, 99f),
        new(PropKind.Pine, 127f, 101f, 0f, 1.1f),
        new(PropKind.Tree, 143f, 97f, 0f, 0.9f),
    ];

    /// <summary>Site B's office and stores at the pad's north-west corner, away from the road that crosses its north-east; materials on its west edge.</summary>
    static readonly PropPose[] DressingB =
    [
        new(PropKind.Fence, 231f, 272f, 90f, 24f),
        new(PropKind.RoadBarrier, 234f, 247f),
        new(PropKind.Cone, 234f, 244.5f),
        new(PropKind.Hut, 240f, 263f, 90f),
        new(PropKind.Container, 247.5f, 265f, 90f),
        new(PropKind.BlueContainer, 247.5f, 268.2f, 90f),
        new(PropKind.Bricks, 236f, 251f),
        new(PropKind.Bricks, 236.2f, 252.6f, -6f),
        new(PropKind.Blocks, 237.6f, 251.2f),
        new(PropKind.Pipes, 228f, 249f),
        new(PropKind.Gravel, 293f, 247f, 10f, 1.2f),
        new(PropKind.Sand, 291f, 238f, 0f, 0.8f),
        new(PropKind.Tree, 226f, 266f),
        new(PropKind.Pine, 232f, 277f),
        new(PropKind.Bush, 222f, 257f),
    ];

    public static CraneSiteAParts BuildA()
    {
        var site = new SceneObject("Crane Site A");
        Flat("Site A Pad", site, CentreA + new Vector3(0f, 0.03f, -6f), new Vector3(40f, 0.06f, 44f), 0f, Color.FromHex(0xB9B1A0));
        var crane = MachinesPrefabs.TowerCrane("CraneA", site, CentreA, Reach, StartYaw);
        // Its rope shows once the truck has arrived.
        crane.Rope.SetActive(false);
        var tarp = Shape("Crane Tarp", site, MeshShape.Box, CentreA + new Vector3(0f, 1.6f, 0f), new Vector3(3f, 1.2f, 3f), Color.FromHex(0x2E6FB8));
        var slabs = new SceneObject("Crane A Slabs", site);
        slabs.SetActive(false);
        var job = Job(crane, slabs, site, CentreA);
        Props.Shed(site, CentreA + new Vector3(16f, 0f, 10f), new Vector3(6f, 3f, 10f), Color.FromHex(0xD9D4C7));
        Props.Place(site, DressingA);
        return new CraneSiteAParts(job, tarp);
    }

    public static CraneSiteBParts BuildB()
    {
        var site = new SceneObject("Crane Site B");
        Flat("Site B Pad", site, CentreB + new Vector3(-4f, 0.03f, -6f), new Vector3(48f, 0.06f, 48f), 0f, Color.FromHex(0xB9B1A0));
        var crane = MachinesPrefabs.TowerCrane("CraneB", site, CentreB, Reach, StartYaw);
        var slabs = new SceneObject("slables", site);
        slabs.SetActive(false);
        var job = Job(crane, slabs, site, CentreB);
        var crew = Props.Shed(site, CentreB + new Vector3(14f, 0f, 14f), new Vector3(4f, 2.6f, 6f), Color.ConeOrange);
        crew.SetActive(false);
        Props.Place(site, DressingB);

        var banner = new SceneObject("Finish Banner", site, new Vector3(243f, 0f, 236f));
        foreach (float x in new[] { -5f, 5f })
            Shape("Banner Post", banner, MeshShape.Box, new Vector3(x, 2.5f, 0f), new Vector3(0.3f, 5f, 0.3f), Color.SteelGrey);
        var cloth = Shape("Banner Cloth", banner, MeshShape.Box, new Vector3(0f, 4.6f, 0f), new Vector3(10f, 1f, 0.1f), Color.White);
        cloth.GetComponent<MeshRenderer>()!.Material = new Material { Pattern = TexturePattern.Checker, PatternColor = Color.Black, TextureScale = new Vector2(10f, 1f) };
        banner.SetActive(false);
        var arrow = Props.Arrow("Site B Arrow", site, LevelTable.SiteBSpot.Position with { Y = 4f });
        return new CraneSiteBParts(job, crew, banner, arrow);
    }

    /// <summary>
    /// The slabs and places of one crane's job: only the first slab lies out; each place's trigger
    /// hangs under its arrow. The scene's wiring puts them in the slab jobs' slots.
    /// </summary>
    static CraneJobParts Job(TowerCrane crane, SceneObject slabs, SceneObject site, Vector3 centre)
    {
        var lying = new SceneObject[3];
        var placed = new SceneObject[3];
        var arrows = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var slabSpot = MachinesPrefabs.HookSpot(centre, Reach, SlabYaws[i]);
            lying[i] = Props.Slab($"Slab {i + 1}", slabs, slabSpot + new Vector3(0f, 0.2f, 0f), SlabYaws[i]);
            Props.HookTarget("Slab Hook Zone", lying[i], i switch { 0 => Tags.Slab1, 1 => Tags.Slab2, _ => Tags.Slab3 })
                .Transform.LocalScale = new Vector3(1f / 4f, 1f / 0.35f, 1f / 2f);
            if (i > 0) lying[i].SetActive(false);

            var placeSpot = MachinesPrefabs.HookSpot(centre, Reach, PlaceYaws[i]);
            Flat("Place Mark", site, placeSpot + new Vector3(0f, 0.07f, 0f), new Vector3(4.6f, 0.03f, 2.6f), PlaceYaws[i], Color.SafetyYellow);
            placed[i] = Props.Slab($"Placed Slab {i + 1}", slabs, placeSpot + new Vector3(0f, 0.25f, 0f), PlaceYaws[i]);
            placed[i].SetActive(false);
            arrows[i] = Props.Arrow($"Place Arrow {i + 1}", slabs, placeSpot + new Vector3(0f, 2.5f, 0f));
            var zone = Props.HookTarget("Place Hook Zone", arrows[i], i switch { 0 => Tags.Place1, 1 => Tags.Place2, _ => Tags.Place3 });
            zone.Transform.LocalPosition = new Vector3(0f, -2.5f, 0f);
        }
        return new CraneJobParts(crane, slabs, lying, placed, arrows);
    }
}
