using System.Numerics;
using Groundworks.Engine.UI;

namespace Groundworks.Engine.Vehicles;

/// <summary>
/// The on-screen steering wheel: dragged left or right it steers, let go it springs back to the
/// middle. It turns on screen with the steering. Every vehicle the player drives reads it.
/// A press on any image of the wheel or its children takes hold of it.
/// </summary>
public sealed class SteeringWheel : Behaviour, IPointerControl
{
    static readonly List<SteeringWheel> Live = new();

    bool held;
    float grabX;
    float grabValue;

    /// <summary>How far the pointer moves sideways for full lock, in screen units.</summary>
    public float DragWidth { get; set; } = 1.2f;

    /// <summary>Steering from -1 (full left) to 1 (full right).</summary>
    public float Value { get; private set; }

    /// <summary>How fast the wheel springs back, in full turns per second.</summary>
    public float ReturnSpeed { get; set; } = 2.5f;

    /// <summary>How far the wheel turns on screen at full lock, in degrees.</summary>
    public float MaxAngle { get; set; } = 110f;

    /// <summary>The player holds the wheel at a steering value (the pointer drag works through this).</summary>
    public void Hold(float value)
    {
        held = true;
        Value = Math.Clamp(value, -1f, 1f);
        ShowTurn();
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
        ShowTurn();
        Live.Remove(this);
    }

    protected override void Update()
    {
        if (held || Value == 0f) return;
        float step = ReturnSpeed * GameTime.UnscaledDeltaTime;
        Value = MathF.Abs(Value) <= step ? 0f : Value - MathF.CopySign(step, Value);
        ShowTurn();
    }

    void ShowTurn()
    {
        var e = Transform.LocalEulerAngles;
        // Turning right turns the wheel clockwise on screen.
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, -Value * MaxAngle);
    }
}
