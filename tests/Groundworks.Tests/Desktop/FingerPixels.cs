using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.Desktop;

/// <summary>Where a finger in the window puts down to work a control on screen.</summary>
static class FingerPixels
{
    /// <summary>The pixel a finger puts down on to work the control of that name it can reach now.</summary>
    public static Vector2 CentreOf(string name)
    {
        var control = FingerReach.Controls().FirstOrDefault(c => c.Object.Name == name);
        Assert.True(control is not null, $"a finger cannot reach '{name}' now");
        return Of(control.Object.GetComponent<ScreenElement>()!.Bounds);
    }

    public static Vector2 Of(ScreenRect bounds)
    {
        Assert.True(FingerReach.TryVisibleCentre(bounds, out var point));
        return ScreenUnits.ToPixels(point);
    }
}
