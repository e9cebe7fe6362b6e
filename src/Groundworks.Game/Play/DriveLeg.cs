namespace Groundworks.Game.Play;

/// <summary>The axis of the demolition crane's local position a drive leg changes.</summary>
public enum DriveAxis { X, Z }

/// <summary>Where a drive leg leads when it ends: the arrival, or a corner of level 4 or 5.</summary>
public enum DriveNext { Arrival, Level4Corner, Level5Corner }

/// <summary>
/// One leg of the demolition crane's drive after wall <see cref="Count"/> of level <see cref="Level"/>
/// fell: the axis and its goal, the time it takes, and what follows. <see cref="ForwardSpin"/> switches
/// the wheels' forward spin on before they are let go.
/// </summary>
public sealed record DriveLeg(int Level, int Count, DriveAxis Axis, float Goal, float Time, DriveNext Next, bool ForwardSpin = false)
{
    /// <summary>The pose <paramref name="start"/> with this leg's axis at its goal.</summary>
    public Pose End(Pose start) => start with
    {
        Position = Axis == DriveAxis.X ? start.Position with { X = Goal } : start.Position with { Z = Goal },
    };
}
