namespace Groundworks.Game.Catalogue;

/// <summary>The tags contacts are judged by.</summary>
public static class Tags
{
    /// <summary>The player's trucks.</summary>
    public const string Player = "Player";

    /// <summary>Obstacles that lose the level when hit.</summary>
    public const string Obstacle = "gameover";

    public const string TrafficCar = "TrafficCar";

    /// <summary>Ponds and lakes: driving in loses the level.</summary>
    public const string Water = "water";

    /// <summary>The roadside excavator's work zone.</summary>
    public const string WorkZone = "working";

    /// <summary>The three slabs of a crane job, first to third.</summary>
    public const string Slab1 = "child";
    public const string Slab2 = "child1";
    public const string Slab3 = "child2";

    /// <summary>The three places the slabs are set on, first to third.</summary>
    public const string Place1 = "box1";
    public const string Place2 = "box2";
    public const string Place3 = "box3";

    /// <summary>The dumper job's loads four to eight; the first three share the slabs' tags.</summary>
    public const string Load4 = "child3";
    public const string Load5 = "child4";
    public const string Load6 = "child5";
    public const string Load7 = "child6";
    public const string Load8 = "child7";

    /// <summary>The dumper job's places four to eight; the first three share the slab places' tags.</summary>
    public const string Place4 = "box4";
    public const string Place5 = "box5";
    public const string Place6 = "box6";
    public const string Place7 = "box7";
    public const string Place8 = "box8";

    /// <summary>The eight loads of the dumper job, first to eighth.</summary>
    public static readonly IReadOnlyList<string> Loads = [Slab1, Slab2, Slab3, Load4, Load5, Load6, Load7, Load8];

    /// <summary>The eight places in the dumper, first to eighth.</summary>
    public static readonly IReadOnlyList<string> LoadPlaces = [Place1, Place2, Place3, Place4, Place5, Place6, Place7, Place8];

    /// <summary>The number of the place a tag marks (1 for "box1"), or 0 for a tag that marks no place.</summary>
    public static int PlaceNumber(string tag)
    {
        for (int i = 0; i < LoadPlaces.Count; i++)
            if (LoadPlaces[i] == tag) return i + 1;
        return 0;
    }

    /// <summary>The sand pile's zone, where the excavator's bucket scoops.</summary>
    public const string SandPile = "pick";

    /// <summary>The loading truck's bed, where the excavator's bucket tips.</summary>
    public const string TruckBed = "drop";
}
