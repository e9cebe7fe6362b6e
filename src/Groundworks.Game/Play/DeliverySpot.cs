using System.Numerics;

namespace Groundworks.Game.Play;

/// <summary>
/// Where level setup puts the delivery point: a local position under "Markers" and a turn about
/// the vertical, given in the world or, for level 1, locally after a zero world turn.
/// </summary>
public sealed record DeliverySpot(Vector3 Position, float Yaw, bool TurnIsLocal = false);
