using System.Numerics;
using Groundworks.Engine.UI;

namespace Groundworks.Engine.Input;

/// <summary>
/// What the player asks of the view this frame, from every device at once: a drag with the right or
/// middle button and the wheel; the pad's right stick (held in, its up and down zoom); the keys J and
/// L (round), I and K (tilt), U and O (zoom in and out), the default bindings of the view's actions in
/// the input map (see <see cref="InputAction"/>), which a player may change. Every camera reads the player here. A drag that starts on something on screen
/// (a button, a panel) belongs to it and turns nothing. Worked out once a frame, just after the
/// screen layer has handed out the pointer.
/// </summary>
public static class CameraInput
{
    // The view actions' default keys (InputAction binds them).
    public const Key TurnLeftKey = Key.J;
    public const Key TurnRightKey = Key.L;
    public const Key TiltUpKey = Key.I;
    public const Key TiltDownKey = Key.K;
    public const Key ZoomInKey = Key.U;
    public const Key ZoomOutKey = Key.O;

    /// <summary>Held (by default), the right stick's up and down zoom instead of tilting.</summary>
    public const GamepadButton ZoomButton = GamepadButton.RightStick;

    /// <summary>Degrees the view turns for each pixel of a drag.</summary>
    public const float DegreesPerPixel = 0.3f;

    /// <summary>Degrees a second round the target at a full stick or a held key.</summary>
    public const float TurnRate = 110f;

    /// <summary>Degrees a second of tilt at a full stick or a held key.</summary>
    public const float TiltRate = 55f;

    /// <summary>How much nearer one notch of the wheel brings the view, as a share of its distance (in natural-log steps).</summary>
    public const float ZoomPerNotch = 0.12f;

    /// <summary>The zoom a second at a full stick or a held key, in the same steps.</summary>
    public const float ZoomRate = 1.1f;

    sealed class FrameSystem : IFrameSystem
    {
        // Just after the screen layer (-1000), which has then collected what is shown.
        public int Order => -999;

        public void EarlyUpdate() => Read(GameTime.UnscaledDeltaTime);

        public void Reset() => Clear();
    }

    static readonly FrameSystem System = new();
    static bool dragFree;

    /// <summary>This frame's turn in degrees: x round to the right (the view turns right), y tilting the view up.</summary>
    public static Vector2 Turn { get; private set; }

    /// <summary>This frame's zoom in natural-log steps of distance: positive is nearer.</summary>
    public static float Zoom { get; private set; }

    /// <summary>The player is working the view this frame (a drag held still counts).</summary>
    public static bool IsActive { get; private set; }

    /// <summary>Joins the frame loop; safe to call again. Every camera that reads the player calls it.</summary>
    public static void Install() => GameLoop.AddSystem(System);

    static void Read(float dt)
    {
        var turn = Vector2.Zero;
        float zoom = 0f;

        if (Pointer.LookWentDown) dragFree = ScreenLayer.TargetAt(ScreenUnits.ToUnits(Pointer.Position)) is null;
        bool dragging = Pointer.IsLookHeld && dragFree;
        // The first frame's movement came before the press.
        if (dragging && !Pointer.LookWentDown) turn += new Vector2(Pointer.Moved.X, -Pointer.Moved.Y) * DegreesPerPixel;
        zoom += Pointer.Wheel * ZoomPerNotch;

        // Through the input map: the keys and the right stick's halves as the player bound them.
        float round = InputMap.Value(InputAction.ViewRight) - InputMap.Value(InputAction.ViewLeft);
        float tilt = InputMap.Value(InputAction.ViewUp) - InputMap.Value(InputAction.ViewDown);
        float nearer = InputMap.Value(InputAction.ZoomIn) - InputMap.Value(InputAction.ZoomOut);
        bool tiltZooms = InputMap.IsHeld(InputAction.ViewStickZooms);
        turn.X += round * TurnRate * dt;
        turn.Y += (tiltZooms ? 0f : tilt) * TiltRate * dt;
        zoom += ((tiltZooms ? tilt : 0f) + nearer) * ZoomRate * dt;

        Turn = turn;
        Zoom = zoom;
        IsActive = dragging || turn != Vector2.Zero || zoom != 0f;
    }

    static void Clear()
    {
        Turn = Vector2.Zero;
        Zoom = 0f;
        IsActive = false;
        dragFree = false;
    }
}
