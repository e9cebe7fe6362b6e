using System.Numerics;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.UI;

/// <summary>
/// Marks the button on its object as the back choice of the screen or panel it sits on: the back
/// action (Escape, pad B, or what the player bound to it) clicks it. Of all the back choices, the key goes to the topmost one a finger could
/// press now: its button shown, at least partly on screen and not covered there by anything else.
/// With none such, the key does nothing.
/// </summary>
public sealed class BackChoice : Behaviour
{
    sealed class FrameSystem : IFrameSystem
    {
        // Right after the screen layer's pointer dispatch: the key acts where a click would.
        public int Order => -999;

        public void EarlyUpdate()
        {
            if (UiNavigationInput.WentDown(UiAction.Back)) TakeBack();
        }
    }

    static readonly FrameSystem System = new();

    // Joining the loop when made, not when first active: a hidden panel's choice still counts once it shows.
    public BackChoice() => GameLoop.AddSystem(System);

    /// <summary>The button the back key would click now, or null.</summary>
    public static Button? Current => Topmost(o => o.GetComponent<BackChoice>() is { IsActiveAndEnabled: true });

    /// <summary>Of the buttons on objects that <paramref name="marked"/> picks, the topmost a finger could press now, or null.</summary>
    internal static Button? Topmost(Func<SceneObject, bool> marked)
    {
        var shown = ScreenLayer.CollectShown();
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var o = shown[i].Object;
            if (!marked(o)) continue;
            if (o.GetComponent<Button>() is not { IsShown: true } button) continue;
            if (FingerReach.TryVisibleCentre(shown[i].Bounds, out var point) && ScreenLayer.TargetAt(point) == o) return button;
        }
        return null;
    }

    static void TakeBack()
    {
        var button = Current;
        if (button is null) return;
        button.Press();
        button.Release(click: true);
    }
}
