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

    /// <summary>The sand pile's zone, where the excavator's bucket scoops.</summary>
    public const string SandPile = "pick";

    /// <summary>The loading truck's bed, where the excavator's bucket tips.</summary>
    public const string TruckBed = "drop";
}
