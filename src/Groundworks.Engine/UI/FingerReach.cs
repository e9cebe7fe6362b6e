using System.Numerics;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.UI;

/// <summary>
/// What a finger could press now: a control shown, at least partly inside the window, and the
/// topmost thing at the middle of what shows of one of its pieces (not covered there by a panel).
/// </summary>
public static class FingerReach
{
    /// <summary>The buttons, toggles and sliders a finger could press now, bottom first, each once.</summary>
    public static List<Behaviour> Controls()
    {
        var found = new List<Behaviour>();
        foreach (var element in ScreenLayer.CollectShown())
        {
            if (!TryVisibleCentre(element.Bounds, out var point) || ScreenLayer.TargetAt(point) is not { } target) continue;
            if (ControlOn(target) is { } control && !found.Contains(control)) found.Add(control);
        }
        return found;
    }

    /// <summary>A finger could press the button now: a piece of it on screen is the topmost thing at its middle.</summary>
    public static bool CanPress(Button button)
    {
        var shown = ScreenLayer.CollectShown();
        for (int i = 0; i < shown.Count; i++)
            if (shown[i].Object == button.Object && TryVisibleCentre(shown[i].Bounds, out var point) && ScreenLayer.TargetAt(point) == button.Object) return true;
        return false;
    }

    /// <summary>The middle of the part of <paramref name="bounds"/> inside the window; false when none of it is.</summary>
    public static bool TryVisibleCentre(ScreenRect bounds, out Vector2 point)
    {
        // In pixels, so the window's edges are plain: 0 to its width and height.
        var a = ScreenUnits.ToPixels(new Vector2(bounds.Left, bounds.Top));
        var b = ScreenUnits.ToPixels(new Vector2(bounds.Right, bounds.Bottom));
        float left = MathF.Max(MathF.Min(a.X, b.X), 0f), right = MathF.Min(MathF.Max(a.X, b.X), Screen.Width);
        float top = MathF.Max(MathF.Min(a.Y, b.Y), 0f), bottom = MathF.Min(MathF.Max(a.Y, b.Y), Screen.Height);
        point = ScreenUnits.ToUnits(new Vector2((left + right) / 2f, (top + bottom) / 2f));
        return right > left && bottom > top;
    }

    static Behaviour? ControlOn(SceneObject o) => o.Components.FirstOrDefault(c => c is Button { IsShown: true } or Toggle { IsShown: true } or Slider { IsShown: true }) as Behaviour;
}
