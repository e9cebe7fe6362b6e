using System.Numerics;

namespace Groundworks.Game.Play;

/// <summary>
/// The site's roads as a graph, for the way to a goal along them: each road a straight piece on the
/// ground (x, z), joined where their ends meet, where an end touches another road (a T-junction), and
/// where ends lie close together on one pad (the depot's roads all leave its yard). A route runs from a
/// point across to a road, along the roads, and off the road nearest the goal to the goal.
/// Finding one allocates nothing once the map is made.
/// </summary>
public sealed class RoadMap
{
    /// <summary>Road ends closer than this are one junction: the roads leave the same yard.</summary>
    const float YardJoin = 16f;

    /// <summary>An end this close to a road's middle joins it there.</summary>
    const float Touch = 1.5f;

    readonly Vector2[] nodes;
    readonly (int A, int B)[] edges;
    readonly List<int>[] links;

    // Scratch for a search, made once.
    readonly float[] cost;
    readonly int[] from;
    readonly bool[] done;
    readonly Vector2[] joins;
    Vector2 alongGoalRoad;
    readonly List<int> path = new();

    public RoadMap(IEnumerable<(Vector3 From, Vector3 To)> roads)
    {
        var points = new List<Vector2>();
        var pieces = new List<(int A, int B)>();
        foreach (var (a, b) in roads) pieces.Add((Node(points, Flat(a)), Node(points, Flat(b))));

        // A road end on another road's middle splits that road there.
        for (int n = 0; n < points.Count; n++)
        {
            for (int i = 0; i < pieces.Count; i++)
            {
                var (a, b) = pieces[i];
                if (a == n || b == n) continue;
                var p = Nearest(points[a], points[b], points[n], out float t);
                if (t <= 0f || t >= 1f || Vector2.Distance(p, points[n]) > Touch) continue;
                pieces[i] = (a, n);
                pieces.Add((n, b));
            }
        }

        nodes = [.. points];
        edges = [.. pieces];
        links = new List<int>[nodes.Length];
        for (int n = 0; n < nodes.Length; n++) links[n] = new List<int>();
        for (int e = 0; e < edges.Length; e++)
        {
            links[edges[e].A].Add(e);
            links[edges[e].B].Add(e);
        }
        cost = new float[nodes.Length + 2];
        from = new int[nodes.Length + 2];
        done = new bool[nodes.Length + 2];
        joins = new Vector2[nodes.Length];
        path.Capacity = nodes.Length + 2;
    }

    /// <summary>The junctions, for tests and for a look at the graph.</summary>
    public IReadOnlyList<Vector2> Junctions => nodes;

    /// <summary>
    /// Fills <paramref name="route"/> with the way from <paramref name="start"/> to <paramref name="goal"/>:
    /// the start, where it meets a road, each junction passed, where the road comes nearest the goal,
    /// and the goal. Going across open ground counts three times as long as the road, so the way joins
    /// the road that leads on, not the one behind; a goal close enough is gone to straight.
    /// </summary>
    public void Route(Vector3 start, Vector3 goal, List<Vector2> route)
    {
        route.Clear();
        var s = Flat(start);
        var g = Flat(goal);
        route.Add(s);
        if (edges.Length > 0) AddRoad(s, g, route);
        route.Add(g);
    }

    /// <summary>The cheapest way by the roads (Dijkstra on a few dozen junctions); nothing added when straight across is cheaper.</summary>
    void AddRoad(Vector2 s, Vector2 g, List<Vector2> route)
    {
        int n = nodes.Length;
        int source = n, target = n + 1;
        for (int i = 0; i < n + 2; i++)
        {
            cost[i] = float.PositiveInfinity;
            from[i] = -1;
            done[i] = false;
        }
        cost[source] = 0f;
        int goalEdge = NearestEdge(g, out var exit);
        while (true)
        {
            int best = -1;
            for (int i = 0; i < n + 2; i++)
                if (!done[i] && (best < 0 || cost[i] < cost[best])) best = i;
            if (best < 0 || float.IsPositiveInfinity(cost[best]) || best == target) break;
            done[best] = true;
            if (best == source)
            {
                LeaveStart(s, g, goalEdge, exit);
                continue;
            }
            var here = nodes[best];
            if (best == edges[goalEdge].A || best == edges[goalEdge].B) Relax(best, target, Vector2.Distance(here, exit) + OffRoad * Vector2.Distance(exit, g));
            foreach (int e in links[best])
            {
                int other = edges[e].A == best ? edges[e].B : edges[e].A;
                Relax(best, other, Vector2.Distance(here, nodes[other]));
            }
        }
        if (from[target] < 0) return;
        if (from[target] == source)
        {
            // Straight across, or along the one road the start and the goal are both beside.
            if (!float.IsNaN(alongGoalRoad.X))
            {
                route.Add(alongGoalRoad);
                route.Add(exit);
            }
            return;
        }
        path.Clear();
        for (int at = from[target]; at >= 0 && at != source; at = from[at]) path.Add(at);
        route.Add(joins[path[^1]]);
        for (int i = path.Count - 1; i >= 0; i--) route.Add(nodes[path[i]]);
        route.Add(exit);
    }

    /// <summary>
    /// From the start: across to each road and along it to either end, along the goal's road to the
    /// point nearest the goal, or straight to the goal.
    /// </summary>
    void LeaveStart(Vector2 s, Vector2 g, int goalEdge, Vector2 exit)
    {
        int source = nodes.Length, target = nodes.Length + 1;
        alongGoalRoad = new Vector2(float.NaN);
        Relax(source, target, OffRoad * Vector2.Distance(s, g));
        for (int e = 0; e < edges.Length; e++)
        {
            var (a, b) = edges[e];
            var q = Nearest(nodes[a], nodes[b], s, out _);
            float across = OffRoad * Vector2.Distance(s, q);
            if (Relax(source, a, across + Vector2.Distance(q, nodes[a]))) joins[a] = q;
            if (Relax(source, b, across + Vector2.Distance(q, nodes[b]))) joins[b] = q;
            if (e == goalEdge && Relax(source, target, across + Vector2.Distance(q, exit) + OffRoad * Vector2.Distance(exit, g))) alongGoalRoad = q;
        }
    }

    /// <summary>How much longer a metre across open ground counts than a metre of road.</summary>
    const float OffRoad = 3f;

    bool Relax(int at, int to, float length)
    {
        if (done[to] || cost[at] + length >= cost[to]) return false;
        cost[to] = cost[at] + length;
        from[to] = at;
        return true;
    }

    int NearestEdge(Vector2 p, out Vector2 onRoad)
    {
        int best = 0;
        float bestDistance = float.PositiveInfinity;
        onRoad = p;
        for (int e = 0; e < edges.Length; e++)
        {
            var q = Nearest(nodes[edges[e].A], nodes[edges[e].B], p, out _);
            float d = Vector2.DistanceSquared(p, q);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = e;
            onRoad = q;
        }
        return best;
    }

    static int Node(List<Vector2> points, Vector2 p)
    {
        for (int i = 0; i < points.Count; i++)
            if (Vector2.Distance(points[i], p) < YardJoin) return i;
        points.Add(p);
        return points.Count - 1;
    }

    /// <summary>The point of the piece a–b nearest <paramref name="p"/>, and how far along it lies (0 at a, 1 at b).</summary>
    static Vector2 Nearest(Vector2 a, Vector2 b, Vector2 p, out float t)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        t = length > 0f ? Vector2.Dot(p - a, ab) / length : 0f;
        return a + ab * Math.Clamp(t, 0f, 1f);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
