using System.Numerics;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.UI;

/// <summary>
/// An on/off switch, flipped by a click. Every change, by the player or by code, is announced: to the
/// bound operations (data the runner can find; they read <see cref="IsOn"/>) and to
/// <see cref="ValueChanged"/> with the new value. The image on its object is the switch's track.
/// </summary>
public sealed class Toggle : Behaviour, IPointerControl, IDumpable
{
    bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            foreach (var op in OnValueChanged.ToArray()) op.Invoke();
            ValueChanged?.Invoke(value);
        }
    }

    public List<Operation> OnValueChanged { get; } = new();

    public event Action<bool>? ValueChanged;

    public IEnumerable<Operation> Bindings => OnValueChanged;

    /// <summary>The track's colour while on; while off it has its image's own colour.</summary>
    public Color OnColor { get; set; } = Color.GrassGreen;

    public bool IsShown => IsActiveAndEnabled && Canvas.AllEnabledAbove(Object);

    /// <summary>Sets the state without announcing it: showing a stored setting.</summary>
    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    public void Describe(IDictionary<string, object?> into) => into["isOn"] = isOn;

    void IPointerControl.PointerDown(Vector2 point) { }

    void IPointerControl.PointerHeld(Vector2 point, bool over) { }

    void IPointerControl.PointerUp(bool over, bool cancelled)
    {
        if (over && !cancelled) IsOn = !IsOn;
    }
}
