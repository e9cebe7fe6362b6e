using System.Numerics;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Every raylib call the screen layer, the minimaps and the notice strip make goes through here. While
/// <see cref="Recording"/>, the calls of a frame are also kept, with their arguments, so the bench's
/// bare loop can make the very same calls (<see cref="Replay"/>) and a view is measured against a loop
/// that draws what it draws, flat shapes and letters included. A frame that does not record pays a
/// count and one test a call.
/// </summary>
internal static unsafe class ScreenCalls
{
    internal enum Kind { Rectangle, RectanglePro, Rounded, RoundedLines, Circle, Ring, Triangle, Text, BeginScissor, EndScissor }

    /// <summary>One call with its arguments.</summary>
    internal readonly record struct Call(Kind Kind, Color Color, Rectangle Rect = default, Vector2 A = default, Vector2 B = default,
        Vector2 C = default, float F1 = 0f, float F2 = 0f, float F3 = 0f, int Segments = 0, Font Font = default, byte[]? Text = null);

    static readonly List<Call> recorded = new(512);
    static bool recording;
    static int made;

    /// <summary>Keeps the calls from now on, the earlier ones forgotten.</summary>
    public static bool Recording
    {
        get => recording;
        set
        {
            recording = value;
            recorded.Clear();
        }
    }

    /// <summary>The calls of the last whole frame.</summary>
    public static int LastFrameCount { get; private set; }

    /// <summary>Starts a frame's count and record afresh.</summary>
    public static void BeginFrame()
    {
        LastFrameCount = made;
        made = 0;
        if (recording) recorded.Clear();
    }

    /// <summary>The calls of the recorded frame, to be replayed later: a copy, so the next frame leaves them be.</summary>
    public static Call[] TakeFrame() => recorded.ToArray();

    /// <summary>Makes a recorded frame's calls again, in order.</summary>
    public static void Replay(Call[] frame)
    {
        foreach (var c in frame)
        {
            switch (c.Kind)
            {
                case Kind.Rectangle: Raylib.DrawRectangleRec(c.Rect, c.Color); break;
                case Kind.RectanglePro: Raylib.DrawRectanglePro(c.Rect, c.A, c.F1, c.Color); break;
                case Kind.Rounded: Raylib.DrawRectangleRounded(c.Rect, c.F1, c.Segments, c.Color); break;
                case Kind.RoundedLines: Raylib.DrawRectangleRoundedLinesEx(c.Rect, c.F1, c.Segments, c.F2, c.Color); break;
                case Kind.Circle: Raylib.DrawCircleV(c.A, c.F1, c.Color); break;
                case Kind.Ring: Raylib.DrawRing(c.A, c.F1, c.F2, 0f, 360f, c.Segments, c.Color); break;
                case Kind.Triangle: Raylib.DrawTriangle(c.A, c.B, c.C, c.Color); break;
                case Kind.Text: DrawText(c.Font, c.Text!, c.A, c.F1, c.F2, (int)c.F3, c.Color); break;
                case Kind.BeginScissor: Raylib.BeginScissorMode((int)c.Rect.X, (int)c.Rect.Y, (int)c.Rect.Width, (int)c.Rect.Height); break;
                case Kind.EndScissor: Raylib.EndScissorMode(); break;
            }
        }
    }

    public static void Rectangle(Rectangle rect, Color color)
    {
        made++;
        if (recording) recorded.Add(new Call(Kind.Rectangle, color, rect));
        Raylib.DrawRectangleRec(rect, color);
    }

    /// <summary>A rectangle turned <paramref name="degrees"/> about <paramref name="origin"/>, a point of its own.</summary>
    public static void RectanglePro(Rectangle rect, Vector2 origin, float degrees, Color color)
    {
        made++;
        if (recording) recorded.Add(new Call(Kind.RectanglePro, color, rect, origin, F1: degrees));
        Raylib.DrawRectanglePro(rect, origin, degrees, color);
    }

    public static void Rounded(Rectangle rect, float roundness, int segments, Color color)
    {
        made++;
        if (recording) recorded.Add(new Call(Kind.Rounded, color, rect, F1: roundness, Segments: segments));
        Raylib.DrawRectangleRounded(rect, roundness, segments, color);
    }

    public static void RoundedLines(Rectangle rect, float roundness, int segments, float thickness, Color color)
    {
        made++;
        if (recording) recorded.Add(new Call(Kind.RoundedLines, color, rect, F1: roundness, F2: thickness, Segments: segments));
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, segments, thickness, color);
    }

    public static void Circle(Vector2 centre, float radius, Color color)
    {
        made++;
        if (recording) recorded.Add(new Call(Kind.Circle, color, A: centre, F1: radius));
        Raylib.DrawCircleV(centre, radius, color);
    }

    /// <summary>A whole ring between two radii.</summary>
    public static void Ring(Vector2 centre, float inner, float outer, int segments, Color color)
    {
        made++;
        if (recording) recorded.Add(new Call(Kind.Ring, color, A: centre, F1: inner, F2: outer, Segments: segments));
        Raylib.DrawRing(centre, inner, outer, 0f, 360f, segments, color);
    }

    /// <summary>Raylib fills a triangle only when its corners run counter-clockwise on the screen.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        made++;
        if (recording) recorded.Add(new Call(Kind.Triangle, color, A: a, B: b, C: c));
        Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>Zero-terminated UTF-8 text; <paramref name="lineSpacing"/> in pixels between lines.</summary>
    public static void Text(Font font, byte[] utf8, Vector2 position, float size, float spacing, int lineSpacing, Color color)
    {
        // The text's buffer is written over by the next label: the record keeps its own copy.
        made++;
        if (recording) recorded.Add(new Call(Kind.Text, color, A: position, F1: size, F2: spacing, F3: lineSpacing, Font: font, Text: Copy(utf8)));
        DrawText(font, utf8, position, size, spacing, lineSpacing, color);
    }

    public static void BeginScissor(int x, int y, int width, int height)
    {
        made++;
        if (recording) recorded.Add(new Call(Kind.BeginScissor, default, new Rectangle(x, y, width, height)));
        Raylib.BeginScissorMode(x, y, width, height);
    }

    public static void EndScissor()
    {
        made++;
        if (recording) recorded.Add(new Call(Kind.EndScissor, default));
        Raylib.EndScissorMode();
    }

    static byte[] Copy(byte[] utf8) => utf8.AsSpan(0, Array.IndexOf(utf8, (byte)0) + 1).ToArray();

    static void DrawText(Font font, byte[] utf8, Vector2 position, float size, float spacing, int lineSpacing, Color color)
    {
        Raylib.SetTextLineSpacing(lineSpacing);
        fixed (byte* text = utf8) Raylib.DrawTextEx(font, (sbyte*)text, position, size, spacing, color);
    }
}
