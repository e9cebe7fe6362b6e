using System.Numerics;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by dragging a knob along a
/// track (the first screen element on its object). Every change is announced to the bound operations
/// and to <see cref="ValueChanged"/> with the new value.
/// </summary>
public sealed class Slider : Behaviour, IPointerControl, IDumpable
{
    float minValue;
    float maxValue = 1f;
    float value;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Value = this.value; }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Value = this.value; }
    }

    public float Value
    {
        get => value;
        set
        {
            float v = Clamp(value);
            if (v == this.value) return;
            this.value = v;
            foreach (var op in OnValueChanged.ToArray()) op.Invoke();
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + Math.Clamp(value, 0f, 1f) * (maxValue - minValue);
    }

    public List<Operation> OnValueChanged { get; } = new();

    public event Action<float>? ValueChanged;

    public IEnumerable<Operation> Bindings => OnValueChanged;

    /// <summary>The part of the track left of the knob.</summary>
    public Color FillColor { get; set; } = Color.SafetyYellow;

    public Color KnobColor { get; set; } = Color.White;

    public bool IsShown => IsActiveAndEnabled && Canvas.AllEnabledAbove(Object);

    /// <summary>The knob's radius and the span its centre travels on a track, in screen units.</summary>
    public static (float Radius, float From, float To) KnobTravel(ScreenRect track)
    {
        float radius = track.Size.Y / 2f;
        return (radius, track.Left + radius, track.Right - radius);
    }

    /// <summary>Sets the value without announcing it: showing a stored setting.</summary>
    public void SetValueWithoutNotify(float v) => value = Clamp(v);

    public void Describe(IDictionary<string, object?> into) => into["value"] = value;

    float Clamp(float v)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        return float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
    }

    void FollowPointer(Vector2 point)
    {
        var track = Object.GetComponent<ScreenElement>();
        if (track is null) return;
        var (_, from, to) = KnobTravel(track.Bounds);
        NormalizedValue = to > from ? (point.X - from) / (to - from) : 0f;
    }

    void IPointerControl.PointerDown(Vector2 point) => FollowPointer(point);

    void IPointerControl.PointerHeld(Vector2 point, bool over) => FollowPointer(point);

    void IPointerControl.PointerUp(bool over, bool cancelled) { }
}
