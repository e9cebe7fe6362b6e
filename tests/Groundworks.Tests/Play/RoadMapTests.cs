using System.Numerics;
using Groundworks.Engine;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Play;

public sealed class RoadMapTests : EngineTest
{
    static Vector3 At(float x, float z) => new(x, 0f, z);

    /// <summary>
    /// A small site: a yard at the origin with two roads leaving it from ends a few metres apart, one
    /// east to (100, 0), one north to (0, 100); a road from (50, 0) north to (50, 100) joins the east
    /// road at its middle.
    /// </summary>
    static readonly RoadMap Small = new([
        (At(2f, 0f), At(100f, 0f)),
        (At(0f, 3f), At(0f, 100f)),
        (At(50f, 0f), At(50f, 100f)),
    ]);

    public static TheoryData<string, Vector3, Vector3, Vector2[]> Routes => new()
    {
        // On the east road to the middle road's far end: along to the T-junction, then north.
        { "through a T-junction", At(10f, 1f), At(50f, 98f), [new(10f, 1f), new(10f, 0f), new(50f, 0f), new(50f, 98f), new(50f, 98f)] },
        // From the north road to the east road's end: through the yard, whose two ends are one junction (at the first, so the north road leans a little).
        { "through the yard", At(1f, 80f), At(100f, 2f), [new(1f, 80f), new(0.4f, 79.99f), new(2f, 0f), new(50f, 0f), new(100f, 0f), new(100f, 2f)] },
        // Off the road between the two northern roads: across to the road that leads on, not the nearest one behind.
        { "joins the road that leads on", At(20f, 90f), At(50f, 60f), [new(20f, 90f), new(50f, 90f), new(50f, 60f), new(50f, 60f)] },
        // A goal a few metres off across open ground: straight to it.
        { "straight when close", At(60f, 40f), At(70f, 40f), [new(60f, 40f), new(70f, 40f)] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_route_follows_the_roads_from_the_start_to_the_goal(string why, Vector3 start, Vector3 goal, Vector2[] expected)
    {
        var route = new List<Vector2>();
        Small.Route(start, goal, route);

        Assert.True(expected.Length == route.Count, $"{why}: {string.Join(" ", route)}");
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], route[i]) < 0.01f, $"{why}: point {i} is {route[i]}, not {expected[i]}");
    }

    [Fact]
    public void The_yard_s_road_ends_are_one_junction_and_a_t_junction_splits_its_road()
    {
        // The yard, the two far ends of its roads, the T-junction and the middle road's far end.
        Assert.Equal(5, Small.Junctions.Count);
        Assert.Contains(Small.Junctions, j => j == new Vector2(50f, 0f));
    }

    [Fact]
    public void Finding_a_route_again_allocates_nothing()
    {
        var route = new List<Vector2>(16);
        Small.Route(At(1f, 80f), At(100f, 2f), route);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Small.Route(At(1f, 80f - i * 0.1f), At(100f, 2f), route);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The wall route of level 5 on the real site: from the loader yard down to the depot, past crane site A, to the demolition yard.</summary>
    [Fact]
    public void On_the_site_the_wall_route_leads_by_the_depot_and_crane_site_a()
    {
        SceneManager.Register(new SceneDefinition(SceneNames.GamePlay, Game.Scenes.GamePlay.GamePlayScene.Build));
        SceneManager.LoadImmediately(SceneNames.GamePlay);
        var roads = SceneManager.Find(ObjectNames.TimerBg)!.GetComponentInChildren<GoalPointer>(includeInactive: true)!.Roads!;
        var route = new List<Vector2>();

        roads.Route(At(25.8f, 224.6f), LevelTable.WallYardSpot.Position with { Y = 0f }, route);

        Assert.Contains(route, p => p.Length() < 10f);
        Assert.Contains(route, p => Vector2.Distance(p, new Vector2(100f, 50f)) < 10f);
        Assert.True(Vector2.Distance(route[^1], new Vector2(262f, 100.2f)) < 0.01f);
    }
}
