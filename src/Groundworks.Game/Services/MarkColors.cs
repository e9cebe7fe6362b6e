using Groundworks.Engine.Rendering;
using Groundworks.Game.Scenes.Prefabs;

namespace Groundworks.Game.Services;

/// <summary>
/// The colours of the marks a player must tell apart: the pedals, the way to the goal and the minimap.
/// <see cref="ColourSafe"/> keeps every pair distinct for players who see red and green (or blue and yellow)
/// alike: blue against vermilion, a violet goal that no ground of the site matches, never green against red.
/// </summary>
public sealed record MarkColors(Color Gas, Color Brake, Color Goal, Color Route, Color Vehicle, Color Land)
{
    public static readonly MarkColors Standard = new(
        Gas: ScreenKit.Go, Brake: ScreenKit.Stop, Goal: Color.ConeOrange, Route: Color.FromHex(0x4FC3F7),
        Vehicle: Color.SafetyYellow, Land: Color.GrassGreen);

    public static readonly MarkColors ColourSafe = new(
        Gas: Color.FromHex(0x0072B2), Brake: Color.FromHex(0xD55E00), Goal: Color.FromHex(0xAA11DD), Route: Color.FromHex(0x66CCEE),
        Vehicle: Color.FromHex(0xF0E442), Land: Color.FromHex(0x2F3A33));

    /// <summary>The palette this run plays with: one of the two above, so a change is seen by comparing references.</summary>
    public static MarkColors Current => AccessSettings.Current.SafeColours ? ColourSafe : Standard;

    public Color Of(MarkRole role) => role switch
    {
        MarkRole.Gas => Gas,
        MarkRole.Brake => Brake,
        MarkRole.Goal => Goal,
        MarkRole.Route => Route,
        MarkRole.Vehicle => Vehicle,
        _ => Land,
    };
}
