namespace Groundworks.Engine.Platform;

/// <summary>How the device could reach the internet, as far as the game is told.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrierData,
    ViaLocalArea,
}
