using Groundworks.Engine.Input;

namespace Groundworks.Engine.UI;

/// <summary>
/// Marks the button on its object as what the window losing focus presses (a pause button): when
/// the focus goes, the topmost marked button a finger could press now is clicked, as the player would
/// have done on the way out. With none shown and uncovered, losing focus presses nothing.
/// </summary>
public sealed class FocusLossChoice : Behaviour
{
    sealed class FrameSystem : IFrameSystem
    {
        // Right after the screen layer has let go of the pointer the lost focus cancelled.
        public int Order => -999;

        public void EarlyUpdate()
        {
            if (!WindowFocus.WasLost) return;
            var button = BackChoice.Topmost(o => o.GetComponent<FocusLossChoice>() is { IsActiveAndEnabled: true });
            if (button is null) return;
            button.Press();
            button.Release(click: true);
        }
    }

    static readonly FrameSystem System = new();

    // Joining the loop when made, as a back choice does: a hidden button still counts once it shows.
    public FocusLossChoice() => GameLoop.AddSystem(System);
}
