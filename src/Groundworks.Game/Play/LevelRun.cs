using System.Globalization;

namespace Groundworks.Game.Play;

/// <summary>One won run of a level: the seconds it took, the stars it earned, and whether it beat the stored best.</summary>
public readonly record struct LevelRun(int Level, float Seconds, int Stars, bool NewBest)
{
    /// <summary>Seconds as the panels and cards write them, minutes and seconds to a tenth: "1:05.3".</summary>
    public static string TimeText(float seconds)
    {
        // Tenths counted whole first, so 59.96 s reads "1:00.0" and not "0:60.0".
        int tenths = (int)MathF.Round(MathF.Max(0f, seconds) * 10f);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}.{2}", tenths / 600, tenths / 10 % 60, tenths % 10);
    }
}
