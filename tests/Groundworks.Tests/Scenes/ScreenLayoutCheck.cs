using System.Numerics;
using Groundworks.Desktop.Drawing;
using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// The screen layer as a player sees it in the window: each shown element where it draws (a text as
/// its letters come out in the game's typeface, a minimap with its frame), and what a layout can get
/// wrong there: a text that does not fit its box, two things drawn over each other where neither is
/// meant to sit on the other (<see cref="MeantToSitOn"/>), and the focus ring over a text beside its control or over its own key hint.
/// Left out: a shade over the whole layer (it is meant to cover everything), and whatever lies wholly
/// under something nearly opaque drawn above it (a lock over a card's face): nobody sees it.
/// </summary>
internal static class ScreenLayoutCheck
{
    /// <summary>Less than this, in screen units, is edges meeting, not an overlap.</summary>
    const float Touch = 0.02f;

    /// <summary>Fainter than this reads as nothing drawn; at least this opaque hides what is under it.</summary>
    const float Faint = 0.05f, Opaque = 0.85f;

    /// <summary>
    /// The window draws a text a little wider than its box smaller, to fit; down to this share of its
    /// size it still reads as the layout meant it. Narrower still, the box is too small for its words.
    /// </summary>
    const float SmallestFit = 0.7f;

    static readonly TextFit Fit = new(new FontAtlas(FontAtlas.GameFont));

    /// <summary>Something drawn: its object, what to call it, where, the focus ring's reach round it (0 if no ring goes round it), and of what kind.</summary>
    readonly record struct Drawn(SceneObject Object, string What, ScreenRect Rect, float Ring, bool IsText, bool IsShape, float Alpha);

    /// <summary>Every fault of the layout in the window as it is now, each said with <paramref name="where"/>.</summary>
    public static List<string> Problems(string where)
    {
        var problems = new List<string>();
        var drawn = Collect(problems, where);
        for (int lower = 0; lower < drawn.Count; lower++)
        {
            if (Buried(drawn, lower)) continue;
            for (int upper = lower + 1; upper < drawn.Count; upper++)
            {
                var (a, b) = (drawn[lower], drawn[upper]);
                if (MeantToSitOn(b, a))
                {
                    // A key hint sits on its button (its child), and yet the ring round the button must leave it readable.
                    if ((HintUnderRing(a, b) ?? HintUnderRing(b, a)) is { } hint) problems.Add($"{where}: {hint}");
                    continue;
                }
                if (Overlap(a.Rect, b.Rect) is { } both) problems.Add($"{where}: {b.What} overlaps {a.What} by {both}");
                else if ((RingOver(a, b) ?? RingOver(b, a)) is { } ring) problems.Add($"{where}: {ring}");
            }
        }
        return problems;
    }

    /// <summary>
    /// The upper thing is meant to sit on the lower: one holds the other (a label on its button, a
    /// panel's parts on the panel); the upper belongs to a panel (a focus group) the lower is not in,
    /// a panel brought up over what is beneath it; the upper lies wholly on the lower (a label on its
    /// plate); or both are plain shapes of one parent, the pieces of one picture (a cog, a lock).
    /// </summary>
    static bool MeantToSitOn(Drawn upper, Drawn lower) =>
        IsUnder(upper.Object, lower.Object) || IsUnder(lower.Object, upper.Object)
        || (PanelOf(upper.Object) is { } panel && !IsUnder(lower.Object, panel.Object))
        || Inside(upper.Rect, lower.Rect)
        || (upper.IsShape && lower.IsShape && upper.Object.Parent == lower.Object.Parent);

    /// <summary>The thing lies wholly under a nearly opaque one drawn above it that is not part of it.</summary>
    static bool Buried(List<Drawn> drawn, int index)
    {
        var thing = drawn[index];
        for (int i = index + 1; i < drawn.Count; i++)
        {
            var cover = drawn[i];
            if (!cover.IsText && cover.Alpha >= Opaque && !IsUnder(cover.Object, thing.Object) && Inside(thing.Rect, cover.Rect)) return true;
        }
        return false;
    }

    /// <summary>Where the focus ring round a control would cover a text of its own off its face: its key hint.</summary>
    static string? HintUnderRing(Drawn ringed, Drawn text) =>
        IsUnder(text.Object, ringed.Object) && !Inside(text.Rect, ringed.Rect) ? RingOver(ringed, text, ownText: true) : null;

    /// <summary>Where the focus ring round one thing would cover the other's text (its own, a label on it, only where <paramref name="ownText"/>).</summary>
    static string? RingOver(Drawn ringed, Drawn text, bool ownText = false)
    {
        if (ringed.Ring <= 0f || !text.IsText || (!ownText && IsUnder(text.Object, ringed.Object))) return null;
        var ring = ringed.Rect with { Size = ringed.Rect.Size + new Vector2(2f * ringed.Ring) };
        return Overlap(ring, text.Rect) is { } both ? $"the focus ring round {ringed.What} covers {text.What} by {both}" : null;
    }

    /// <summary>What is drawn, bottom first, with texts that do not fit their boxes noted as they are met.</summary>
    static List<Drawn> Collect(List<string> problems, string where)
    {
        var drawn = new List<Drawn>();
        var shown = ScreenLayer.CollectShown();
        var maps = Minimap.Shown.Where(m => Canvas.AllEnabledAbove(m.Object)).ToList();
        float ppu = ScreenUnits.PixelsPerUnit;
        foreach (var element in shown)
        {
            // A map draws once the elements of the canvases below its own are drawn.
            int order = ScreenLayer.CanvasOrderOf(element.Object);
            foreach (var map in maps.Where(m => ScreenLayer.CanvasOrderOf(m.Object) < order).ToList())
            {
                drawn.Add(Map(map));
                maps.Remove(map);
            }
            var rect = element.Bounds;
            if (element.Color.A < Faint || !OnLayer(rect) || (rect.Size.X >= ScreenUnits.Width && rect.Size.Y >= ScreenUnits.Height)) continue;
            string what = $"'{element.Object.Name}'";
            if (element is TextLabel label)
            {
                if (label.Text.Length == 0) continue;
                var letters = Fit.Measure(label.Text, label.FontSize * ppu) / ppu;
                if (letters.X * SmallestFit > rect.Size.X + Touch || letters.Y > rect.Size.Y + Touch)
                    problems.Add($"{where}: the text \"{label.Text}\" of {what} is {letters.X:0.##} x {letters.Y:0.##}, its box {rect.Size.X:0.##} x {rect.Size.Y:0.##}");
                rect = Letters(rect, label.Alignment, letters);
                what = $"the text \"{label.Text}\"";
            }
            float ring = RingCanGoRound(element) ? FocusRing.RingReach * FocusRing.RingScale(rect) : 0f;
            bool shape = element is Image && element.Object.GetComponent<IPointerControl>() is null;
            drawn.Add(new Drawn(element.Object, what, rect, ring, element is TextLabel, shape, element.Color.A));
        }
        drawn.AddRange(maps.Select(Map));
        return drawn;
    }

    /// <summary>Where a label's letters draw in its box: as wide as they come out (at most the box, to which the window shrinks them), on the side the label is aligned to.</summary>
    static ScreenRect Letters(ScreenRect box, TextAlignment alignment, Vector2 letters)
    {
        float width = MathF.Min(letters.X, box.Size.X);
        var size = new Vector2(width, letters.Y * width / letters.X);
        float along = alignment switch
        {
            TextAlignment.Left => (size.X - box.Size.X) / 2f,
            TextAlignment.Right => (box.Size.X - size.X) / 2f,
            _ => 0f,
        };
        float a = box.Angle * MathF.PI / 180f;
        return new ScreenRect(box.Center + along * new Vector2(MathF.Cos(a), MathF.Sin(a)), size, box.Angle);
    }

    /// <summary>The map's square and its frame, where the window draws them.</summary>
    static Drawn Map(Minimap map)
    {
        var m = map.Transform.LocalToWorld;
        float size = map.ScreenSize * MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) * 1.06f;
        var rect = new ScreenRect(new Vector2(m.M41, m.M42) + ScreenAnchor.OffsetFor(map.Object), new Vector2(size));
        return new Drawn(map.Object, "the minimap", rect, 0f, IsText: false, IsShape: false, Alpha: 1f);
    }

    /// <summary>The focus ring goes round the first element of a shown control in a panel.</summary>
    static bool RingCanGoRound(ScreenElement element) =>
        PanelOf(element.Object) is not null
        && element.Object.GetComponent<IPointerControl>() is { IsShown: true }
        && element.Object.GetComponent<ScreenElement>() == element;

    /// <summary>
    /// How much two rectangles overlap on the layer ("w x h"), or null where they do not. Turned alike
    /// (a plate and its label rocking together) they are compared in their own axes; turned unlike,
    /// by the upright boxes round them, which is the most a rocking button can reach.
    /// </summary>
    static string? Overlap(ScreenRect a, ScreenRect b)
    {
        var (boxA, boxB) = InAxesOf(a, b);
        float width = MathF.Min(boxA.Right, boxB.Right) - MathF.Max(boxA.Left, boxB.Left);
        float height = MathF.Min(boxA.Top, boxB.Top) - MathF.Max(boxA.Bottom, boxB.Bottom);
        return width > Touch && height > Touch ? $"{width:0.##} x {height:0.##}" : null;
    }

    static bool Inside(ScreenRect inner, ScreenRect outer)
    {
        var (i, o) = InAxesOf(inner, outer);
        return i.Left >= o.Left - Touch && i.Right <= o.Right + Touch && i.Bottom >= o.Bottom - Touch && i.Top <= o.Top + Touch;
    }

    /// <summary>Both rectangles upright: in the first one's axes when they are turned alike, else the upright boxes round them, cut to the layer.</summary>
    static (ScreenRect, ScreenRect) InAxesOf(ScreenRect a, ScreenRect b)
    {
        if (MathF.Abs(a.Angle - b.Angle) < 0.01f)
        {
            float turn = -a.Angle * MathF.PI / 180f;
            Vector2 Into(Vector2 p) => new(p.X * MathF.Cos(turn) - p.Y * MathF.Sin(turn), p.X * MathF.Sin(turn) + p.Y * MathF.Cos(turn));
            return a.Angle == 0f ? (OnlyOnLayer(a), OnlyOnLayer(b)) : (a with { Center = Into(a.Center), Angle = 0f }, b with { Center = Into(b.Center), Angle = 0f });
        }
        return (OnlyOnLayer(Upright(a)), OnlyOnLayer(Upright(b)));
    }

    static ScreenRect Upright(ScreenRect r)
    {
        float a = r.Angle * MathF.PI / 180f;
        float c = MathF.Abs(MathF.Cos(a)), s = MathF.Abs(MathF.Sin(a));
        return new ScreenRect(r.Center, new Vector2(r.Size.X * c + r.Size.Y * s, r.Size.X * s + r.Size.Y * c));
    }

    /// <summary>The part of an upright rectangle on the layer: what lies beyond its edges is never seen.</summary>
    static ScreenRect OnlyOnLayer(ScreenRect r)
    {
        float edgeX = ScreenUnits.Width / 2f, edgeY = ScreenUnits.Height / 2f;
        float left = MathF.Max(r.Left, -edgeX), right = MathF.Max(left, MathF.Min(r.Right, edgeX));
        float bottom = MathF.Max(r.Bottom, -edgeY), top = MathF.Max(bottom, MathF.Min(r.Top, edgeY));
        return new ScreenRect(new Vector2((left + right) / 2f, (bottom + top) / 2f), new Vector2(right - left, top - bottom));
    }

    static bool OnLayer(ScreenRect r)
    {
        var u = OnlyOnLayer(Upright(r));
        return u.Size.X > 0f && u.Size.Y > 0f;
    }

    static FocusGroup? PanelOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<FocusGroup>() is { IsActiveAndEnabled: true } group) return group;
        return null;
    }

    internal static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
