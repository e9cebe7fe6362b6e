using Groundworks.Game.Machines;

namespace Groundworks.Game.Play;

/// <summary>
/// How level play freezes the player's machines (pause, the end panels, the rewarded offer).
/// The excavator's stop reaches the controls that started last; the loader-crane controls put
/// their stop here while they live. Tests may put recorders in either place.
/// </summary>
public static class MachineStops
{
    /// <summary>The excavator controls' stop, stop1 and stop2: motor sound off, body, boom and bucket paused.</summary>
    public static Action? Excavator { get; set; } = StopExcavator;

    /// <summary>The loader-crane controls' stop and stop1: motor sound off, body and arm paused.</summary>
    public static Action? LoaderCrane { get; set; }

    public static void StopAll()
    {
        Excavator?.Invoke();
        LoaderCrane?.Invoke();
    }

    /// <summary>Stops the excavator whose controls started last; none started, or one gone with its scene, has nothing to stop.</summary>
    public static void StopExcavator()
    {
        var controls = excavatorcontrol.instance;
        if (controls is null || controls.IsDestroyed || controls.Object.IsDestroyed) return;
        controls.stop();
        controls.stop1();
        controls.stop2();
    }
}
