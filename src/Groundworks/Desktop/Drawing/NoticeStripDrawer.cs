using System.Numerics;
using Groundworks.Engine;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// The player's notices (<see cref="PlayerNotices"/>: a log or progress that cannot be written, a web page
/// no browser opened) as a dark strip across the top of the window, over everything else. Each shows for
/// <see cref="ShownSeconds"/> from the frame it first appears, or is said again, then fades out. The words are wrapped
/// to the window's width only when the notices or the window change, so a frame allocates nothing.
/// </summary>
internal static unsafe class NoticeStripDrawer
{
    const double ShownSeconds = 20;
    const double FadeSeconds = 1.5;
    static readonly Color Strip = new(24, 24, 28, 235);
    static readonly Color Mark = new(255, 190, 40, 255);

    static readonly List<double> firstShown = new();
    static readonly List<int> timesShown = new();
    static readonly List<(int Notice, string Text)> lines = new();
    static IReadOnlyList<string>? wrappedNotices;
    static int wrappedWidth;
    static float wrappedSize;

    public static void Draw(FontAtlas fonts)
    {
        var board = PlayerNotices.Board;
        var notices = board.Notices;
        if (notices.Count < firstShown.Count)
        {
            firstShown.Clear();
            timesShown.Clear();
        }
        if (notices.Count == 0) return;
        double now = Raylib.GetTime();
        while (firstShown.Count < notices.Count)
        {
            firstShown.Add(now);
            timesShown.Add(board.TimesSaid[firstShown.Count - 1]);
        }
        // A notice said again shows again from now.
        for (int i = 0; i < notices.Count; i++)
        {
            if (board.TimesSaid[i] == timesShown[i]) continue;
            timesShown[i] = board.TimesSaid[i];
            firstShown[i] = now;
        }

        int width = Raylib.GetScreenWidth();
        float size = MathF.Max(14f, Raylib.GetScreenHeight() / 38f);
        float padding = MathF.Round(size * 0.6f);
        float lineHeight = MathF.Round(size * 1.25f);
        float spacing = fonts.HasOwnFont ? 0f : size / 10f;
        var font = fonts.For(size);
        if (!ReferenceEquals(notices, wrappedNotices) || width != wrappedWidth || size != wrappedSize)
            Wrap(notices, fonts, font, size, spacing, width - 3f * padding);

        int shown = 0;
        float alpha = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            float a = Opacity(now - firstShown[lines[i].Notice]);
            if (a <= 0f) continue;
            shown++;
            alpha = MathF.Max(alpha, a);
        }
        if (shown == 0) return;

        float height = shown * lineHeight + padding;
        ScreenCalls.Rectangle(new Rectangle(0, 0, width, height), Faded(Strip, alpha));
        ScreenCalls.Rectangle(new Rectangle(0, 0, MathF.Max(4f, padding / 3f), height), Faded(Mark, alpha));
        float y = padding / 2f + (lineHeight - size) / 2f;
        for (int i = 0; i < lines.Count; i++)
        {
            float a = Opacity(now - firstShown[lines[i].Notice]);
            if (a <= 0f) continue;
            ScreenCalls.Text(font, fonts.Utf8(lines[i].Text), new Vector2(1.5f * padding, MathF.Round(y)), size, spacing, (int)(size * 0.2f), Faded(Color.White, a));
            y += lineHeight;
        }
    }

    static float Opacity(double age) =>
        age < ShownSeconds ? 1f : (float)Math.Clamp(1.0 - (age - ShownSeconds) / FadeSeconds, 0.0, 1.0);

    static Color Faded(Color color, float alpha) => color with { A = (byte)(color.A * alpha) };

    /// <summary>Breaks every notice into lines that fit the width, at spaces; a word wider than the line gets a line of its own.</summary>
    static void Wrap(IReadOnlyList<string> notices, FontAtlas fonts, Font font, float size, float spacing, float maxWidth)
    {
        lines.Clear();
        for (int n = 0; n < notices.Count; n++)
        {
            var words = notices[n].Split(' ');
            string line = words[0];
            for (int w = 1; w < words.Length; w++)
            {
                string longer = line + " " + words[w];
                if (Width(fonts, font, longer, size, spacing) <= maxWidth) line = longer;
                else
                {
                    lines.Add((n, line));
                    line = words[w];
                }
            }
            lines.Add((n, line));
        }
        wrappedNotices = notices;
        wrappedWidth = Raylib.GetScreenWidth();
        wrappedSize = size;
    }

    static float Width(FontAtlas fonts, Font font, string text, float size, float spacing)
    {
        fixed (byte* utf8 = fonts.Utf8(text))
            return Raylib.MeasureTextEx(font, (sbyte*)utf8, size, spacing).X;
    }
}
