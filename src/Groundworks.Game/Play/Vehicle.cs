namespace Groundworks.Game.Play;

/// <summary>The player's vehicles, by their slot in the level controller's <c>truck</c> list.</summary>
public enum Vehicle
{
    /// <summary>Starts in the depot with its slab load; held until the intro's OK.</summary>
    SlabTruck = 0,

    /// <summary>Leaves the sand pit loaded.</summary>
    LoadedTruck = 1,

    /// <summary>Level 6's truck, in the depot aimed at crane site B.</summary>
    SiteTruck = 2,

    /// <summary>Level 7's crane truck at the water tower.</summary>
    CraneTruck = 3,

    /// <summary>Level 2's sand truck, driven from the sand pit to the hopper once loaded.</summary>
    SandTruck = 4,
}
