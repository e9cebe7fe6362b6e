namespace Groundworks.Game.Catalogue;

/// <summary>The values of the HUD stage (<c>GameManager.arrow</c>): which group of controls belongs to the machine in use.</summary>
public static class HudStage
{
    /// <summary>The pedals, the steering wheel, the timer and the minimap.</summary>
    public const int Driving = 1;

    /// <summary>The excavator's buttons and panel.</summary>
    public const int Excavator = 2;

    /// <summary>The hopper's lever and the crane truck's slew panel.</summary>
    public const int MachinePanels = 3;

    /// <summary>The tower crane's and the loader crane's controls.</summary>
    public const int Cranes = 4;
}
