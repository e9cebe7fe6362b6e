using System.Numerics;
using Groundworks.Desktop.Minimap;
using Groundworks.Engine.UI;
using Raylib_cs;
using Color = Groundworks.Engine.Rendering.Color;
using Image = Groundworks.Engine.UI.Image;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Draws the screen layer over the 3D view, bottom element first: images as (rounded) rectangles (raised ones with a drop shadow and a fine edge), icons and arrows as triangles,
/// toggles as switches and sliders as tracks with a knob, stars as faceted triangles, text and sprite glyphs from the font atlas,
/// the minimaps in their canvases' places, and a ring round the control a player on keys or a pad has focused.
/// How units map to pixels is <see cref="ScreenUnits"/>'; where the layer keeps to a band of a very
/// wide or tall window, nothing is drawn outside it. A text wider than its box is drawn smaller to fit.
/// </summary>
internal sealed unsafe class ScreenLayerDrawer
{
    static readonly Color KnobShadow = new(0f, 0f, 0f, 0.25f);
    static readonly Color FocusColor = Color.SafetyYellow;
    static readonly Color FocusEdge = new(0.05f, 0.05f, 0.07f, 0.85f);
    static readonly Color ShadowColor = new(0f, 0f, 0f, 0.32f);
    static readonly Color EdgeColor = new(1f, 1f, 1f, 0.14f);

    /// <summary>How far a raised element's shadow falls below it and spreads past its edges, and its edge line's width, in screen units.</summary>
    const float ShadowDrop = 0.05f, ShadowSpread = 0.015f, EdgeWidth = 0.012f;

    readonly FontAtlas fonts;
    readonly MinimapDrawer maps;
    readonly TextFit fit;

    public ScreenLayerDrawer(FontAtlas fonts, MinimapDrawer maps)
    {
        this.fonts = fonts;
        this.maps = maps;
        fit = new TextFit(fonts);
    }

    public void Draw()
    {
        var shown = ScreenLayer.CollectShown();
        var (topLeft, size) = ScreenUnits.PixelArea;
        bool banded = topLeft.X >= 1f || topLeft.Y >= 1f;
        void Clip()
        {
            if (banded) ScreenCalls.BeginScissor((int)topLeft.X, (int)topLeft.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        }
        Clip();
        maps.Begin();
        // The ring goes on just above its control, under the control's own label and key hint.
        bool hasFocus = FocusRing.TryFocusedBounds(out var focus);
        var focused = FocusRing.Focused;
        for (int i = 0; i < shown.Count; i++)
        {
            var element = shown[i];
            // A map draws once its canvas is done; it clips itself, so the band's clip is set again after.
            if (maps.Waiting && maps.DrawBelow(ScreenLayer.CanvasOrderOf(element.Object))) Clip();
            var bounds = element.Bounds;
            switch (element)
            {
                case Image image: DrawImage(image, bounds); break;
                case TextLabel label: DrawText(label.Text, label.FontSize * ScreenUnits.PixelsPerUnit, label.Alignment, bounds, label.Color); break;
                case Sprite sprite: DrawSprite(sprite, bounds); break;
                case Star star: DrawStar(star, bounds); break;
                case DirectionArrow arrow: DrawTriangles(DirectionArrow.Triangles, bounds, arrow.Angle, arrow.Color); break;
                case Icon icon: DrawTriangles(Icon.TrianglesOf(icon.Shape), bounds, -bounds.Angle, icon.Color); break;
            }
            if (hasFocus && element.Object == focused)
            {
                DrawFocus(focus);
                hasFocus = false;
            }
        }
        maps.DrawBelow();
        if (banded) ScreenCalls.EndScissor();
    }

    void DrawImage(Image image, ScreenRect bounds)
    {
        // One pass over the object's components, for every image of every frame, rather than a search for each kind.
        Button? button = null;
        Toggle? toggle = null;
        Slider? slider = null;
        ScreenElement? first = null;
        var components = image.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Button b: button ??= b; break;
                case Toggle t: toggle ??= t; break;
                case Slider s: slider ??= s; break;
                case ScreenElement e: first ??= e; break;
            }
        }
        var tint = button?.Tint ?? Color.White;
        if (toggle is not null)
        {
            DrawToggle(toggle, image, bounds);
            return;
        }
        if (slider is not null && first == image)
        {
            DrawSlider(slider, image, bounds);
            return;
        }

        var rect = ToPixels(bounds);
        var color = RaylibColor.From(image.Color * tint);
        float radius = image.CornerRadius * ScreenUnits.PixelsPerUnit;
        // A held button is pressed down onto its shadow.
        bool lifted = image.Raised && button is not { IsHeld: true };
        if (lifted) DrawShadow(rect, radius, bounds.Angle, image.Color.A);
        if (bounds.Angle == 0f)
        {
            DrawRounded(rect, radius, color);
            if (image.Raised) DrawEdge(rect, radius, image.Color.A);
        }
        else if (radius > 0.5f) DrawTurnedRounded(rect, radius, bounds.Angle, color);
        else
        {
            // Turned about its centre; screen y runs down, so the turn runs the other way.
            var centred = new Rectangle(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f, rect.Width, rect.Height);
            ScreenCalls.RectanglePro(centred, new Vector2(rect.Width / 2f, rect.Height / 2f), -bounds.Angle, color);
        }
    }

    /// <summary>The one drop shadow of every card and button: a soft dark copy a little below, as if lit from above the screen.</summary>
    static void DrawShadow(Rectangle rect, float radius, float angle, float alpha)
    {
        float ppu = ScreenUnits.PixelsPerUnit;
        float drop = MathF.Max(1f, ShadowDrop * ppu), spread = MathF.Max(1f, ShadowSpread * ppu);
        var shadow = new Rectangle(rect.X - spread, rect.Y - spread + drop, rect.Width + 2f * spread, rect.Height + 2f * spread);
        var color = RaylibColor.From(ShadowColor.WithAlpha(ShadowColor.A * alpha));
        if (angle == 0f) DrawRounded(shadow, radius + spread, color);
        else DrawTurnedRounded(shadow, radius + spread, angle, color);
    }

    /// <summary>A fine light line round the face's edge, so a dark card stands off a dark scene.</summary>
    static void DrawEdge(Rectangle rect, float radius, float alpha)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (shorter <= 4f) return;
        float width = MathF.Max(1f, EdgeWidth * ScreenUnits.PixelsPerUnit);
        var color = RaylibColor.From(EdgeColor.WithAlpha(EdgeColor.A * alpha));
        ScreenCalls.RoundedLines(rect, MathF.Min(1f, 2f * radius / shorter), 0, width, color);
    }

    /// <summary>
    /// A rounded rectangle turned <paramref name="degrees"/> anticlockwise about its centre, as a fan of
    /// triangles round its outline (raylib draws rounded rectangles only upright), or a circle where it is
    /// round: the steering wheel stays a wheel as it turns, a tilted plate keeps its corners.
    /// </summary>
    static void DrawTurnedRounded(Rectangle rect, float radius, float degrees, Raylib_cs.Color color)
    {
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var half = new Vector2(rect.Width / 2f, rect.Height / 2f);
        float r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        // A round one (the wheel, a hub) looks the same however it is turned: one circle.
        if (MathF.Abs(half.X - half.Y) < 0.5f && r >= half.X - 0.5f)
        {
            ScreenCalls.Circle(centre, r, color);
            return;
        }
        // About four pixels of arc a triangle, so a large wheel is as round as a small one.
        int steps = Math.Clamp((int)(r * MathF.PI / 2f / 4f), 2, 32);
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        Vector2 first = default, previous = default;
        for (int corner = 0; corner < 4; corner++)
        {
            // The corners anticlockwise from top right, each arc's middle inset by the radius (y up here).
            var inset = new Vector2(corner is 0 or 3 ? half.X - r : r - half.X, corner < 2 ? half.Y - r : r - half.Y);
            for (int step = 0; step <= steps; step++)
            {
                var (arcSin, arcCos) = MathF.SinCos((corner + (float)step / steps) * MathF.PI / 2f);
                var local = inset + r * new Vector2(arcCos, arcSin);
                // Turned, then down the screen: the outline still runs anticlockwise as seen, the order raylib fills.
                var point = centre + new Vector2(local.X * cos - local.Y * sin, -(local.X * sin + local.Y * cos));
                if (corner == 0 && step == 0) first = point;
                else ScreenCalls.Triangle(centre, previous, point, color);
                previous = point;
            }
        }
        ScreenCalls.Triangle(centre, previous, first, color);
    }

    /// <summary>A picture's triangles (an arrow's, an icon's), turned <paramref name="clockwise"/> degrees about the box's centre and scaled to its smaller side.</summary>
    static void DrawTriangles(IReadOnlyList<Vector2> corners, ScreenRect bounds, float clockwise, Color tint)
    {
        var rect = ToPixels(bounds);
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        float radius = MathF.Min(rect.Width, rect.Height) / 2f;
        float turn = clockwise * MathF.PI / 180f;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        var color = RaylibColor.From(tint);
        // Each triangle's corners go clockwise on the screen, the other way round to the order the call fills.
        for (int i = 0; i + 2 < corners.Count; i += 3)
            ScreenCalls.Triangle(Place(corners[i + 2]), Place(corners[i + 1]), Place(corners[i]), color);

        // Turned clockwise in the picture's own y-up frame; y flips to the window's rows going down.
        Vector2 Place(Vector2 p) => centre + new Vector2(p.X * cos + p.Y * sin, -(-p.X * sin + p.Y * cos)) * radius;
    }

    static void DrawToggle(Toggle toggle, Image track, ScreenRect bounds)
    {
        var rect = ToPixels(bounds);
        var trackColor = toggle.IsOn ? toggle.OnColor : track.Color;
        DrawRounded(rect, rect.Height / 2f, RaylibColor.From(trackColor));
        float radius = rect.Height * 0.4f;
        float x = toggle.IsOn ? rect.X + rect.Width - rect.Height / 2f : rect.X + rect.Height / 2f;
        DrawKnob(new Vector2(x, rect.Y + rect.Height / 2f), radius, Color.White);
    }

    static void DrawSlider(Slider slider, Image track, ScreenRect bounds)
    {
        float ppu = ScreenUnits.PixelsPerUnit;
        var rect = ToPixels(bounds);
        var (radius, from, to) = Slider.KnobTravel(bounds);
        float knobX = ScreenUnits.ToPixels(new Vector2(from + (to - from) * slider.NormalizedValue, 0f)).X;
        float barHeight = MathF.Max(4f, rect.Height * 0.32f);
        var bar = new Rectangle(rect.X, rect.Y + (rect.Height - barHeight) / 2f, rect.Width, barHeight);
        DrawRounded(bar, barHeight / 2f, RaylibColor.From(track.Color));
        var fill = bar with { Width = MathF.Max(barHeight, knobX - bar.X) };
        DrawRounded(fill, barHeight / 2f, RaylibColor.From(slider.FillColor));
        DrawKnob(new Vector2(knobX, rect.Y + rect.Height / 2f), radius * ppu * 0.9f, slider.KnobColor);
    }

    void DrawSprite(Sprite sprite, ScreenRect bounds)
    {
        var frame = sprite.CurrentFrame;
        if (frame is null) return;
        var rect = ToPixels(bounds);
        var badge = sprite.Strip.BadgeColor;
        DrawRounded(rect, MathF.Min(rect.Width, rect.Height) * 0.3f, RaylibColor.From(badge.WithAlpha(badge.A * sprite.Color.A)));
        DrawText(frame, rect.Height * 0.72f, TextAlignment.Center, bounds, sprite.Color);
    }

    /// <summary>Two triangles a point, from the centre: the first facet in the star's face, the second a shade darker.</summary>
    static void DrawStar(Star star, ScreenRect bounds)
    {
        var rect = ToPixels(bounds);
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var half = new Vector2(rect.Width / 2f, -rect.Height / 2f);
        var face = star.Face;
        var light = RaylibColor.From(face);
        var shade = RaylibColor.From(new Color(face.R * Star.ShadeShare, face.G * Star.ShadeShare, face.B * Star.ShadeShare, face.A));
        var corners = Star.Corners;
        for (int i = 0; i < corners.Count; i++)
        {
            var from = centre + corners[i] * half;
            var to = centre + corners[(i + 1) % corners.Count] * half;
            // The corners go clockwise on the screen, which is the order the triangle call fills.
            ScreenCalls.Triangle(centre, to, from, i % 2 == 0 ? light : shade);
        }
    }

    void DrawText(string text, float pixelSize, TextAlignment alignment, ScreenRect bounds, Color color)
    {
        if (text.Length == 0 || pixelSize < 1f) return;
        var rect = ToPixels(bounds);
        var bytes = fonts.Utf8(text);
        fixed (byte* utf8 = bytes)
        {
            var fitted = fit.Fit(text, utf8, pixelSize, rect.Width);
            var size = fitted.Size;
            float x = alignment switch
            {
                TextAlignment.Left => rect.X,
                TextAlignment.Right => rect.X + rect.Width - size.X,
                _ => rect.X + (rect.Width - size.X) / 2f,
            };
            float y = rect.Y + (rect.Height - size.Y) / 2f;
            // Whole pixels keep the letters sharp.
            ScreenCalls.Text(fonts.For(fitted.PixelSize), bytes, new Vector2(MathF.Round(x), MathF.Round(y)), fitted.PixelSize, fitted.Spacing, fitted.LineSpacing, RaylibColor.From(color));
        }
    }

    /// <summary>A bright ring with a dark edge either side, readable on any button colour, breathing a little so the eye finds it.</summary>
    static void DrawFocus(ScreenRect bounds)
    {
        float ppu = ScreenUnits.PixelsPerUnit;
        float breath = 0.5f + 0.5f * MathF.Sin(Groundworks.Engine.GameTime.UnscaledTime * 5f);
        float scale = FocusRing.RingScale(bounds);
        float gap = (FocusRing.RingGap + FocusRing.RingBreath * breath) * scale * ppu, width = MathF.Max(2f, FocusRing.RingWidth * scale * ppu), edge = MathF.Max(1f, width / 3f);
        var rect = ToPixels(bounds);
        DrawRing(rect, gap - edge, width + 2f * edge, FocusEdge, ppu);
        DrawRing(rect, gap, width, FocusColor, ppu);
    }

    /// <summary>A rounded outline <paramref name="gap"/> pixels outside the rectangle, <paramref name="width"/> pixels wide.</summary>
    static void DrawRing(Rectangle rect, float gap, float width, Color color, float ppu)
    {
        var ring = new Rectangle(rect.X - gap, rect.Y - gap, rect.Width + 2f * gap, rect.Height + 2f * gap);
        float shorter = MathF.Max(1f, MathF.Min(ring.Width, ring.Height));
        float roundness = MathF.Min(1f, 2f * (0.18f * ppu + gap) / shorter);
        ScreenCalls.RoundedLines(ring, roundness, 8, width, RaylibColor.From(color));
    }

    static void DrawKnob(Vector2 center, float radius, Color color)
    {
        ScreenCalls.Circle(center + new Vector2(0f, radius * 0.12f), radius * 1.04f, RaylibColor.From(KnobShadow));
        ScreenCalls.Circle(center, radius, RaylibColor.From(color));
    }

    static void DrawRounded(Rectangle rect, float radius, Raylib_cs.Color color)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (radius <= 0.5f || shorter <= 1f) ScreenCalls.Rectangle(rect, color);
        else ScreenCalls.Rounded(rect, MathF.Min(1f, 2f * radius / shorter), 0, color);
    }

    static Rectangle ToPixels(ScreenRect bounds)
    {
        float ppu = ScreenUnits.PixelsPerUnit;
        var center = ScreenUnits.ToPixels(bounds.Center);
        return new Rectangle(center.X - bounds.Size.X * ppu / 2f, center.Y - bounds.Size.Y * ppu / 2f, bounds.Size.X * ppu, bounds.Size.Y * ppu);
    }
}
