using System.Numerics;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;

namespace Groundworks.Engine.Vehicles;

/// <summary>
/// The on-screen steering wheel: dragged left or right it steers, let go it springs back to the
/// middle. It turns on screen with the steering, whatever steers (the drag, the keys, a pad's stick),
/// so a player on keys sees the wheel they are turning. Every vehicle the player drives reads
/// <see cref="Input"/>. A press on any image of the wheel or its children takes hold of it.
/// </summary>
public sealed class SteeringWheel : Behaviour, IPointerControl
{
    static readonly List<SteeringWheel> Live = new();

    bool held;
    float grabX;
    float grabValue;
    // The steering the wheel shows now: under the finger at once, otherwise turning towards the input.
    float shown;

    /// <summary>How far the pointer moves sideways for full lock, in screen units.</summary>
    public float DragWidth { get; set; } = 1.2f;

    /// <summary>Steering from -1 (full left) to 1 (full right).</summary>
    public float Value { get; private set; }

    /// <summary>How fast the wheel springs back, and turns by itself with the keys, in full locks per second.</summary>
    public float ReturnSpeed { get; set; } = 2.5f;

    /// <summary>How far the wheel turns on screen at full lock, in degrees.</summary>
    public float MaxAngle { get; set; } = 110f;

    /// <summary>The player holds the wheel at a steering value (the pointer drag works through this).</summary>
    public void Hold(float value)
    {
        held = true;
        Value = Math.Clamp(value, -1f, 1f);
        ShowTurn(Input);
    }

    /// <summary>The player lets go; the wheel springs back.</summary>
    public void LetGo() => held = false;

    /// <summary>The steering of every shown wheel together, from -1 to 1.</summary>
    public static float Steering
    {
        get
        {
            float sum = 0f;
            foreach (var w in Live) sum += w.Value;
            return Math.Clamp(sum, -1f, 1f);
        }
    }

    /// <summary>What the player steers with, from -1 to 1: the wheels on screen, the keys and a pad's stick together.</summary>
    public static float Input => Math.Clamp(Steering + KeyedSteering(), -1f, 1f);

    static float KeyedSteering() => DrivingActions.Current is { } actions ? InputMap.Value(actions.SteerRight) - InputMap.Value(actions.SteerLeft) : 0f;

    public bool IsShown => IsActiveAndEnabled && Canvas.AllEnabledAbove(Object);

    void IPointerControl.PointerDown(Vector2 point)
    {
        grabX = point.X;
        grabValue = Value;
        Hold(Value);
    }

    void IPointerControl.PointerHeld(Vector2 point, bool over) => Hold(grabValue + (point.X - grabX) / DragWidth);

    void IPointerControl.PointerUp(bool over, bool cancelled) => LetGo();

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable()
    {
        held = false;
        Value = 0f;
        ShowTurn(0f);
        Live.Remove(this);
    }

    protected override void Update()
    {
        if (!held) Value = Towards(Value, 0f, ReturnSpeed * GameTime.UnscaledDeltaTime);
        float input = Input;
        // Under the finger the wheel is where the finger puts it; a key's full lock it turns to at its own
        // pace, not in one frame, and in game time, so the arrows working a pause menu over it leave it be.
        float next = held ? input : Towards(shown, input, ReturnSpeed * GameTime.DeltaTime);
        if (next != shown) ShowTurn(next);
    }

    static float Towards(float from, float to, float step) => MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    void ShowTurn(float steering)
    {
        shown = steering;
        var e = Transform.LocalEulerAngles;
        // Turning right turns the wheel clockwise on screen.
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, -steering * MaxAngle);
    }
}
