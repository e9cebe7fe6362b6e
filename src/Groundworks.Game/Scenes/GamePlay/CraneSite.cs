using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Play;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// A tower crane site: the crane, three slabs lying on its left and three marked places on its right,
/// all on the circle its hook sweeps. The order of the job is kept by what is shown: only the first
/// slab lies out at the start; each drop shows the next slab; each place's trigger hangs under its
/// arrow, which only the matching pick shows. Site A serves level 3, site B (and its hopper) levels 4 and 6.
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

    public static void BuildA(SceneParts parts)
    {
        var site = new SceneObject("Crane Site A");
        Flat("Site A Pad", site, CentreA + new Vector3(0f, 0.03f, -6f), new Vector3(40f, 0.06f, 44f), 0f, Color.FromHex(0xB9B1A0));
        parts.CraneA = MachinesPrefabs.TowerCrane("CraneA", site, CentreA, Reach, StartYaw);
        // Its rope shows once the truck has arrived.
        parts.CraneA.Rope.SetActive(false);
        parts.CraneTarp = Shape("Crane Tarp", site, MeshShape.Box, CentreA + new Vector3(0f, 1.6f, 0f), new Vector3(3f, 1.2f, 3f), Color.FromHex(0x2E6FB8));
        parts.CraneASlabs = new SceneObject("Crane A Slabs", site);
        parts.CraneASlabs.SetActive(false);
        Job(parts, parts.CraneASlabs, site, CentreA, first: 0, arrowFirst: 0);
        Props.Shed(site, CentreA + new Vector3(16f, 0f, 10f), new Vector3(6f, 3f, 10f), Color.FromHex(0xD9D4C7));
    }

    public static void BuildB(SceneParts parts)
    {
        var site = new SceneObject("Crane Site B");
        Flat("Site B Pad", site, CentreB + new Vector3(-4f, 0.03f, -6f), new Vector3(48f, 0.06f, 48f), 0f, Color.FromHex(0xB9B1A0));
        parts.CraneB = MachinesPrefabs.TowerCrane("CraneB", site, CentreB, Reach, StartYaw);
        parts.CraneBSlabs = new SceneObject("slables", site);
        parts.CraneBSlabs.SetActive(false);
        Job(parts, parts.CraneBSlabs, site, CentreB, first: 7, arrowFirst: 3);
        parts.CraneBCrew = Props.Shed(site, CentreB + new Vector3(14f, 0f, 14f), new Vector3(4f, 2.6f, 6f), Color.ConeOrange);
        parts.CraneBCrew.SetActive(false);

        // Level 2's hopper beside the second delivery point.
        parts.Hopper = new SceneObject("Hopper", site, new Vector3(250f, 0f, 238f));
        Shape("Hopper Bin", parts.Hopper, MeshShape.Box, new Vector3(0f, 5f, 0f), new Vector3(4f, 3f, 4f), Color.SafetyYellow);
        foreach (var (x, z) in new[] { (-1.8f, -1.8f), (1.8f, -1.8f), (-1.8f, 1.8f), (1.8f, 1.8f) })
            Shape("Hopper Leg", parts.Hopper, MeshShape.Box, new Vector3(x, 1.8f, z), new Vector3(0.3f, 3.6f, 0.3f), Color.SteelGrey, isStatic: true);
        parts.HopperSand = Shape("Hopper Sand", site, MeshShape.Sphere, new Vector3(256f, 0f, 234f), new Vector3(6f, 3f, 6f), Color.SandBrown);
        parts.FinishBanner = new SceneObject("Finish Banner", site, new Vector3(243f, 0f, 236f));
        foreach (float x in new[] { -5f, 5f })
            Shape("Banner Post", parts.FinishBanner, MeshShape.Box, new Vector3(x, 2.5f, 0f), new Vector3(0.3f, 5f, 0.3f), Color.SteelGrey);
        var cloth = Shape("Banner Cloth", parts.FinishBanner, MeshShape.Box, new Vector3(0f, 4.6f, 0f), new Vector3(10f, 1f, 0.1f), Color.White);
        cloth.GetComponent<MeshRenderer>()!.Material = new Material { Pattern = TexturePattern.Checker, PatternColor = Color.Black, TextureScale = new Vector2(10f, 1f) };
        parts.FinishBanner.SetActive(false);
        parts.Arrows[3] = Props.Arrow("Site B Arrow", site, LevelTable.SiteBSpot.Position with { Y = 4f });
    }

    /// <summary>
    /// The slabs and places of one crane's job. Pick slots from <paramref name="first"/>: the lying slab
    /// is hidden when taken; drop slots show the set-down slab and the next lying one. See the contract for each slot.
    /// </summary>
    static void Job(SceneParts parts, SceneObject slabs, SceneObject site, Vector3 centre, int first, int arrowFirst)
    {
        var lying = new SceneObject[3];
        var placed = new SceneObject[3];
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
            var arrow = Props.Arrow($"Place Arrow {i + 1}", slabs, placeSpot + new Vector3(0f, 2.5f, 0f));
            var zone = Props.HookTarget("Place Hook Zone", arrow, i switch { 0 => Tags.Place1, 1 => Tags.Place2, _ => Tags.Place3 });
            zone.Transform.LocalPosition = new Vector3(0f, -2.5f, 0f);
            parts.PlaceArrows[arrowFirst + i] = arrow;
        }

        // Pick: [first] slab 1 taken, [first+1] the hanging slab (filled by the scene), then the lying slabs hidden again.
        // Level 3 fills slots 0 to 6; level 4 slots 7 to 12, with 8 the only one drop leaves alone.
        int o = first;
        if (first == 0)
        {
            Put(parts.PickSlabs, 0, lying[0]); Put(parts.PickSlabs, 2, lying[0]);
            Put(parts.PickSlabs, 3, lying[1]); Put(parts.PickSlabs, 4, lying[1]);
            Put(parts.PickSlabs, 5, lying[2]); Put(parts.PickSlabs, 6, lying[2]);
            Put(parts.DropSlabs, 0, placed[0]); Put(parts.DropSlabs, 2, lying[0]); Put(parts.DropSlabs, 3, lying[1]);
            Put(parts.DropSlabs, 4, placed[1]); Put(parts.DropSlabs, 5, lying[2]);
            Put(parts.DropSlabs, 6, placed[2]);
        }
        else
        {
            Put(parts.PickSlabs, o, lying[0]); Put(parts.PickSlabs, o + 1, lying[0]);
            Put(parts.PickSlabs, o + 2, lying[1]); Put(parts.PickSlabs, o + 3, lying[1]);
            Put(parts.PickSlabs, o + 4, lying[2]); Put(parts.PickSlabs, o + 5, lying[2]);
            Put(parts.DropSlabs, o, placed[0]); Put(parts.DropSlabs, o + 2, lying[1]);
            Put(parts.DropSlabs, o + 3, placed[1]); Put(parts.DropSlabs, o + 4, lying[2]);
            Put(parts.DropSlabs, o + 5, placed[2]);
        }
    }

    static void Put(List<SceneObject?> list, int slot, SceneObject o) => list[slot] = o;
}
