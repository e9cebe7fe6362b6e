using Groundworks.Engine.UI;

namespace Groundworks.Engine.Vehicles;

/// <summary>
/// An on-screen pedal: held down while its button is held ("Gas", "Brake"). Every vehicle the
/// player drives reads the pedals; a pedal that is hidden or disabled lets go.
/// </summary>
public sealed class Pedal : Behaviour
{
    static readonly List<Pedal> Live = new();

    public PedalKind Kind { get; set; }

    public bool IsPressed { get; private set; }

    /// <summary>Button operation: the pedal goes down.</summary>
    public void Push() => IsPressed = true;

    /// <summary>Button operation: the pedal comes up.</summary>
    public void Release() => IsPressed = false;

    /// <summary>Wires the button so that holding it holds the pedal.</summary>
    public void Bind(Button button)
    {
        button.OnPress.Add(new Operation(this, nameof(Push)));
        button.OnRelease.Add(new Operation(this, nameof(Release)));
    }

    /// <summary>True when any shown pedal of that kind is held.</summary>
    public static bool IsHeld(PedalKind kind)
    {
        foreach (var p in Live)
            if (p.Kind == kind && p.IsPressed) return true;
        return false;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable()
    {
        IsPressed = false;
        Live.Remove(this);
    }
}
