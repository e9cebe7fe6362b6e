using Groundworks.Game.Machines;

namespace Groundworks.Game.Play;

/// <summary>
/// How level play freezes the player's machines (pause, the end panels, the rewarded offer): each
/// stop reaches the controls that started last. Tests may put recorders in either place.
/// </summary>
public static class MachineStops
{
    /// <summary>The excavator controls' stop, stop1 and stop2 on the instance that started last: motor sound off, body, boom and bucket paused.</summary>
    public static Action? Excavator { get; set; } = StopExcavator;

    /// <summary>The loader-crane controls' stop and stop1 on the instance that started last: motor sound off, body and jib paused.</summary>
    public static Action? LoaderCrane { get; set; } = StopLoaderCrane;

    public static void StopAll()
    {
        Excavator?.Invoke();
        LoaderCrane?.Invoke();
    }

    /// <summary>Stops the excavator whose controls started last; none started, or one gone with its scene, has nothing to stop.</summary>
    public static void StopExcavator()
    {
        if (!Live(excavatorcontrol.instance, out var controls)) return;
        controls.stop();
        controls.stop1();
        controls.stop2();
    }

    /// <summary>Stops the loader crane whose controls started last, on the same terms.</summary>
    public static void StopLoaderCrane()
    {
        if (!Live(loadercrane.instance, out var crane)) return;
        crane.stop();
        crane.stop1();
    }

    static bool Live<T>(T? controls, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? live) where T : Engine.Behaviour
    {
        live = controls is { IsDestroyed: false, Object.IsDestroyed: false } ? controls : null;
        return live is not null;
    }
}
