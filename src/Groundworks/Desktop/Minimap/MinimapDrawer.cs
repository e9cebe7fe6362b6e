using System.Numerics;
using Groundworks.Desktop.Drawing;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Services;
using Raylib_cs;
using Color = Groundworks.Engine.Rendering.Color;
using MapComponent = Groundworks.Engine.Vehicles.Minimap;
using Transform = Groundworks.Engine.Transform;

namespace Groundworks.Desktop.Minimap;

/// <summary>
/// Draws every shown minimap at its canvas's place in the screen layer (panels above cover it): the site from above (each scenery shape as its
/// footprint in its own colour, lower things first), the marks as rings, pinned to the map's edge
/// when they lie beyond it, and the followed vehicle as an arrow pointing its way.
/// Moving bodies other than the target are left out, so the map shows the lie of the land.
/// </summary>
internal sealed class MinimapDrawer
{
    static readonly Color Frame = Color.FromHex(0x1E2226, 0.85f);

    readonly List<MeshRenderer> scenery = new();
    int builtStaticVersion = -1;
    int builtCount = -1;

    readonly List<MapComponent> waiting = new();

    /// <summary>True while a shown map of this frame is still to be drawn.</summary>
    public bool Waiting => waiting.Count > 0;

    /// <summary>Starts a frame: every shown map waits for its place among the screen layer's canvases.</summary>
    public void Begin()
    {
        waiting.Clear();
        var maps = MapComponent.Shown;
        for (int i = 0; i < maps.Count; i++)
            if (Canvas.AllEnabledAbove(maps[i].Object)) waiting.Add(maps[i]);
    }

    /// <summary>Draws the waiting maps whose canvas sorts below that order (every one without an order); true if it drew any.</summary>
    public bool DrawBelow(int canvasOrder = int.MaxValue)
    {
        bool drew = false;
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            if (ScreenLayer.CanvasOrderOf(waiting[i].Object) >= canvasOrder) continue;
            DrawMap(waiting[i]);
            waiting.RemoveAt(i);
            drew = true;
        }
        return drew;
    }

    void DrawMap(MapComponent map)
    {
        var m = map.Transform.LocalToWorld;
        float scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sizeUnits = map.ScreenSize * scale;
        float ppu = ScreenUnits.PixelsPerUnit;
        float size = sizeUnits * ppu;
        if (size < 4f) return;
        var centre = ScreenUnits.ToPixels(new Vector2(m.M41, m.M42) + ScreenAnchor.OffsetFor(map.Object));
        var box = new Rectangle(centre.X - size / 2f, centre.Y - size / 2f, size, size);
        float border = MathF.Max(2f, size * 0.03f);
        var outer = new Rectangle(box.X - border, box.Y - border, box.Width + 2f * border, box.Height + 2f * border);
        ScreenCalls.Rounded(outer, 0.08f, 6, RaylibColor.From(Frame));
        ScreenCalls.Rectangle(box, RaylibColor.From(MarkColors.Current.Land));

        var view = map.ViewCentre;
        float half = Math.Min(map.ViewSize, map.AreaSize) / 2f;
        float pixelsPerMetre = size / 2f / half;
        // World offsets turn with the map, then y flips to the window's rows going down.
        float turn = map.ViewTurn, cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        var toScreen = new Matrix3x2(cos * pixelsPerMetre, -sin * pixelsPerMetre, -sin * pixelsPerMetre, -cos * pixelsPerMetre, 0f, 0f);
        Vector2 OnScreen(Vector2 offset) => Vector2.TransformNormal(offset, toScreen);

        ScreenCalls.BeginScissor((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        RefreshScenery();
        foreach (var r in scenery)
        {
            if (!r.IsVisible) continue;
            var w = r.Transform.LocalToWorld;
            var (ex, ez) = HalfSpans(r);
            float reach = ex.Length() + ez.Length();
            if (MathF.Abs(w.M41 - view.X) > half + reach || MathF.Abs(w.M43 - view.Y) > half + reach) continue;
            if (reach * pixelsPerMetre < 0.35f) continue;
            var at = centre + OnScreen(new Vector2(w.M41 - view.X, w.M43 - view.Y));
            var color = RaylibColor.From(r.Color);
            if (r.Shape is MeshShape.Box or MeshShape.Plane)
                DrawQuad(at, OnScreen(ex), OnScreen(ez), color);
            else
                ScreenCalls.Circle(at, MathF.Max(ex.Length(), ez.Length()) * pixelsPerMetre, color);
        }

        float markRadius = MathF.Max(3f, size * 0.045f);
        DrawRoute(map.Route, centre, view, toScreen, MathF.Max(2f, size * 0.018f));
        foreach (var mark in map.Marks)
        {
            if (mark.Object.IsDestroyed || !mark.Object.ActiveInHierarchy) continue;
            var p = map.ToMap(mark.Position, out bool inside);
            var at = new Vector2(centre.X + p.X * (size / 2f - markRadius), centre.Y - p.Y * (size / 2f - markRadius));
            ScreenCalls.Circle(at, markRadius * (inside ? 1f : 0.75f), RaylibColor.From(MarkColors.Current.Goal));
            ScreenCalls.Ring(at, markRadius * (inside ? 1f : 0.75f), markRadius * (inside ? 1.35f : 1.05f), 24, RaylibColor.From(Color.White));
        }

        if (map.Target is { } target && !target.Object.IsDestroyed && target.Object.ActiveInHierarchy)
            DrawArrow(map, target, centre, size, markRadius);
        ScreenCalls.EndScissor();
    }

    /// <summary>The way to the goal: a bright line along the route's points, round at its bends.</summary>
    static void DrawRoute(List<Vector2> route, Vector2 centre, Vector2 view, Matrix3x2 toScreen, float width)
    {
        var color = RaylibColor.From(MarkColors.Current.Route);
        for (int i = 1; i < route.Count; i++)
        {
            var a = centre + Vector2.TransformNormal(route[i - 1] - view, toScreen);
            var b = centre + Vector2.TransformNormal(route[i] - view, toScreen);
            var along = b - a;
            float length = along.Length();
            if (length < 0.5f) continue;
            var side = new Vector2(-along.Y, along.X) / length * (width / 2f);
            DrawQuad((a + b) / 2f, along / 2f, side, color);
            ScreenCalls.Circle(b, width / 2f, color);
        }
    }

    /// <summary>The vehicle: an arrowhead in its palette colour with a dark edge, pointing the way it faces.</summary>
    static void DrawArrow(MapComponent map, Transform target, Vector2 centre, float size, float length)
    {
        var p = map.ToMap(target.Position, out _);
        var at = new Vector2(centre.X + p.X * size / 2f, centre.Y - p.Y * size / 2f);
        float bearing = map.TargetBearing - map.ViewTurn;
        var ahead = new Vector2(MathF.Sin(bearing), -MathF.Cos(bearing));
        var side = new Vector2(-ahead.Y, ahead.X);
        float l = length * 1.6f;
        var tip = at + ahead * l;
        var left = at - ahead * l * 0.6f + side * l * 0.55f;
        var right = at - ahead * l * 0.6f - side * l * 0.55f;
        var notch = at - ahead * l * 0.3f;
        var edge = RaylibColor.From(Color.Black.WithAlpha(0.7f));
        DrawTriangle(tip + ahead * 2f, left + (left - at) * 0.15f, right + (right - at) * 0.15f, edge);
        DrawTriangle(tip, left, notch, RaylibColor.From(MarkColors.Current.Vehicle));
        DrawTriangle(tip, notch, right, RaylibColor.From(MarkColors.Current.Vehicle));
    }

    /// <summary>The scenery to draw: every mesh not carried by a rigid body, lowest tops first; gathered again when the scene's meshes change.</summary>
    void RefreshScenery()
    {
        var meshes = RenderWorld.Meshes;
        if (RenderWorld.StaticVersion == builtStaticVersion && meshes.Count == builtCount) return;
        builtStaticVersion = RenderWorld.StaticVersion;
        builtCount = meshes.Count;
        scenery.Clear();
        for (int i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            // The sky's clouds are not the lie of the land.
            if (Bottom(r) > SkyHeight) continue;
            // Cones, pallets and lamps would be a scatter of specks at the map's scale.
            if (FootprintReach(r) < SmallestOnMap) continue;
            if (r.IsStatic || Rigidbody.NearestTo(r.Object) is null) scenery.Add(r);
        }
        scenery.Sort(static (a, b) => Top(a).CompareTo(Top(b)));
    }

    /// <summary>Half the widest span, in metres, of what the map shows: a hut, a heap and a fence panel are on it.</summary>
    const float SmallestOnMap = 0.9f;

    static float FootprintReach(MeshRenderer r)
    {
        var (ex, ez) = HalfSpans(r);
        return ex.Length() + ez.Length();
    }

    /// <summary>Half the footprint of the shape's box along its own x and z, as seen from above.</summary>
    static (Vector2 X, Vector2 Z) HalfSpans(MeshRenderer r)
    {
        var w = r.Transform.LocalToWorld;
        var (min, max) = MeshRenderer.LocalBounds(r.Shape);
        return (new Vector2(w.M11, w.M13) * ((max.X - min.X) / 2f), new Vector2(w.M31, w.M33) * ((max.Z - min.Z) / 2f));
    }

    /// <summary>Anything wholly this high is sky, not site: the tallest crane's jib stays below it.</summary>
    const float SkyHeight = 70f;

    static float Bottom(MeshRenderer r) => 2f * r.Transform.LocalToWorld.M42 - Top(r);

    static float Top(MeshRenderer r)
    {
        var w = r.Transform.LocalToWorld;
        var (min, max) = MeshRenderer.LocalBounds(r.Shape);
        var half = (max - min) / 2f;
        return w.M42 + MathF.Abs(w.M12) * half.X + MathF.Abs(w.M22) * half.Y + MathF.Abs(w.M32) * half.Z;
    }

    static void DrawQuad(Vector2 at, Vector2 ex, Vector2 ez, Raylib_cs.Color color)
    {
        var a = at - ex - ez;
        var b = at + ex - ez;
        var c = at + ex + ez;
        var d = at - ex + ez;
        DrawTriangle(a, b, c, color);
        DrawTriangle(a, c, d, color);
    }

    /// <summary>Raylib fills a triangle only when its corners run counter-clockwise on the screen.</summary>
    static void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        float turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (turn > 0f) ScreenCalls.Triangle(a, c, b, color);
        else ScreenCalls.Triangle(a, b, c, color);
    }
}
