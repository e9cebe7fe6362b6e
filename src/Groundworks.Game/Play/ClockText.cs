using System.Globalization;

namespace Groundworks.Game.Play;

/// <summary>
/// The level clock's "mm:ss", each text made once and kept: the clock changes every second of play,
/// and a frame of steady play allocates nothing. The first ask above the texts made so far makes
/// every one up to it, so a countdown makes them all on its first frame (and again after extra time).
/// </summary>
public static class ClockText
{
    static string[] texts = [];

    public static string Of(float minutes, float seconds)
    {
        if (!(minutes >= 0f && seconds >= 0f && minutes < 1000f)) return Format(minutes, seconds);
        int total = (int)minutes * 60 + (int)seconds;
        if (total >= texts.Length) MakeUpTo(total);
        return texts[total];
    }

    static void MakeUpTo(int total)
    {
        var more = new string[total + 1];
        texts.CopyTo(more, 0);
        for (int i = texts.Length; i <= total; i++) more[i] = Format(i / 60, i % 60);
        texts = more;
    }

    static string Format(float minutes, float seconds) => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
}
