using System.Numerics;

namespace Groundworks.Engine.UI;

/// <summary>
/// A control the screen layer hands the pointer to: a button, a toggle, a slider. "Over" means the
/// control's object is the topmost thing under the pointer. Points are in screen units.
/// </summary>
internal interface IPointerControl
{
    /// <summary>Takes presses: enabled, on an active object, under no disabled canvas.</summary>
    bool IsShown { get; }

    void PointerDown(Vector2 point);

    /// <summary>Every frame while the press lasts, the frame it began included.</summary>
    void PointerHeld(Vector2 point, bool over);

    /// <summary>The press ended: lifted (over the control or not), or cancelled by a focus loss or the control going away.</summary>
    void PointerUp(bool over, bool cancelled);
}
