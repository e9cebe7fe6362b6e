using System.Numerics;

namespace Groundworks.Engine.Vehicles;

/// <summary>
/// A small map of the site seen from above, in a corner of the screen: it scrolls with the
/// <see cref="Target"/> it follows (the game sets it per level) and shows the <see cref="Marks"/>
/// (the delivery point), pinned to the map's edge when they lie beyond it. North (+z) is up.
/// The component is the map's data; the window draws it while it is shown.
/// </summary>
public sealed class Minimap : Behaviour, IDumpable
{
    static readonly List<Minimap> Live = new();

    /// <summary>What the map follows: the driven vehicle.</summary>
    public Transform? Target { get; set; }

    /// <summary>Places marked on the map.</summary>
    public List<Transform> Marks { get; } = new();

    /// <summary>The way to drive, as points (x, z) on the ground from the target on; drawn as a line, none while empty.</summary>
    public List<Vector2> Route { get; } = new();

    /// <summary>Centre (x, z) and width of the square of the world the map can show: the site.</summary>
    public Vector2 AreaCentre { get; set; }

    public float AreaSize { get; set; } = 800f;

    /// <summary>Metres of the world across the map at once, around the target.</summary>
    public float ViewSize { get; set; } = 240f;

    /// <summary>The map's width on the screen layer (6 units tall); the object's screen-layer position is the map's centre.</summary>
    public float ScreenSize { get; set; } = 1.5f;

    /// <summary>The map turns with the target so that the way it faces is up, as a driver reads a map; else north is up.</summary>
    public bool HeadingUp { get; set; }

    /// <summary>How far the map is turned, in radians clockwise: the target's bearing when heading-up, else none.</summary>
    public float ViewTurn => HeadingUp ? TargetBearing : 0f;

    /// <summary>A world offset (x, z from the view's centre) as the map shows it: turned with the map, x right and y up.</summary>
    public Vector2 Turned(Vector2 offset)
    {
        float turn = ViewTurn;
        if (turn == 0f) return offset;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        return new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
    }

    /// <summary>Maps shown now, for the window to draw.</summary>
    public static IReadOnlyList<Minimap> Shown => Live;

    /// <summary>The world point (x, z) at the map's centre: the target's, kept far enough inside the area that the map never shows beyond it.</summary>
    public Vector2 ViewCentre
    {
        get
        {
            var t = Target is { } target && !target.Object.IsDestroyed ? target.Position : new Vector3(AreaCentre.X, 0f, AreaCentre.Y);
            // A turning map keeps the target in its middle: kept inside the area it would swing off centre.
            if (HeadingUp) return new Vector2(t.X, t.Z);
            float view = Math.Min(ViewSize, AreaSize);
            float slack = (AreaSize - view) / 2f;
            return new Vector2(
                Math.Clamp(t.X, AreaCentre.X - slack, AreaCentre.X + slack),
                Math.Clamp(t.Z, AreaCentre.Y - slack, AreaCentre.Y + slack));
        }
    }

    /// <summary>
    /// Where a world point falls on the map, from (-1, -1) at the bottom left to (1, 1) at the top right;
    /// a point beyond the map is pinned to its edge and <paramref name="inside"/> is false.
    /// </summary>
    public Vector2 ToMap(Vector3 world, out bool inside)
    {
        var centre = ViewCentre;
        float half = Math.Min(ViewSize, AreaSize) / 2f;
        var p = Turned(new Vector2(world.X - centre.X, world.Z - centre.Y)) / half;
        float reach = Math.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
        inside = reach <= 1f;
        return inside ? p : p / reach;
    }

    /// <summary>The target's heading on the map, in radians clockwise from up (north).</summary>
    public float TargetBearing
    {
        get
        {
            if (Target is null) return 0f;
            var ahead = CarController.HeadingOf(Target);
            return MathF.Atan2(ahead.X, ahead.Z);
        }
    }

    public void Describe(IDictionary<string, object?> into) => into["route"] = Route;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
