namespace Groundworks.Game.Play;

/// <summary>What the vehicle reaching "DeliveryPoint" does in a level: end it, or hand it to the next machine.</summary>
public enum DeliveryArrival
{
    /// <summary>The drive was the whole job: the level is won.</summary>
    FinishesLevel,

    /// <summary>Level 2's loaded truck at the hopper: the lever panel comes on.</summary>
    HopperStation,

    /// <summary>The slab truck at crane site A: its tower crane takes over.</summary>
    TowerCraneA,

    /// <summary>The slab truck at crane site B: its tower crane takes over.</summary>
    TowerCraneB,

    /// <summary>The truck at the demolition yard: the crane at the first wall takes over.</summary>
    DemolitionCrane,
}
