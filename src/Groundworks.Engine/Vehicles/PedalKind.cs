namespace Groundworks.Engine.Vehicles;

/// <summary>Which pedal an on-screen <see cref="Pedal"/> is.</summary>
public enum PedalKind
{
    Gas,
    Brake,
}
