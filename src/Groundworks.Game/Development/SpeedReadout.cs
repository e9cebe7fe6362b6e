using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;

namespace Groundworks.Game.Development;

/// <summary>Shows the driven vehicle's speed in km/h on its label.</summary>
public sealed class SpeedReadout : Behaviour
{
    int shown = int.MinValue;

    public CarController? Vehicle { get; set; }

    protected override void LateUpdate()
    {
        if (Vehicle is null || GetComponent<TextLabel>() is not { } label) return;
        int kmh = (int)MathF.Round(MathF.Abs(Vehicle.SpeedKmh));
        // A new string only when the number changes.
        if (kmh == shown) return;
        shown = kmh;
        label.Text = $"{kmh} km/h";
    }
}
