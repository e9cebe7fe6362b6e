namespace Groundworks.Game.Services;

/// <summary>What a coloured mark tells the player, so its colour can come from the palette they play with.</summary>
public enum MarkRole
{
    Gas,
    Brake,
    /// <summary>Where to go: the delivery pad, its flag and the minimap's marks.</summary>
    Goal,
    Route,
    /// <summary>The player's own vehicle on the minimap.</summary>
    Vehicle,
    /// <summary>The minimap's ground, under everything it shows.</summary>
    Land,
}
