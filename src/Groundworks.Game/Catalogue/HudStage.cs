namespace Groundworks.Game.Catalogue;

/// <summary>
/// The HUD stage: which group of controls belongs to the machine in use. Its number is
/// <c>GameManager.arrow</c>, as the rules and the reports keep it.
/// </summary>
public enum HudStage
{
    /// <summary>The pedals, the steering wheel, the timer and the minimap.</summary>
    Driving = 1,

    /// <summary>The excavator's buttons and panel.</summary>
    Excavator = 2,

    /// <summary>The hopper's lever and the crane truck's slew panel.</summary>
    MachinePanels = 3,

    /// <summary>The tower crane's and the loader crane's controls.</summary>
    Cranes = 4,
}
