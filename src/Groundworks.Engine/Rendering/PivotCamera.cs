using System.Numerics;

namespace Groundworks.Engine.Rendering;

/// <summary>
/// A camera placed to frame one job, that the player may swing a little round the point it looks at
/// and zoom, within limits that keep the job in view. The view stays where the player left it (the
/// player set it up for the work in hand) and goes back to its framing each time the camera comes on.
/// A camera moved by the game (turned to the next wall) takes that as its new framing.
/// </summary>
public sealed class PivotCamera : Behaviour
{
    Vector3 home;
    Vector3 pivot;
    int writtenVersion = -1;

    /// <summary>The point looked at; set before the camera first comes on.</summary>
    public Vector3 Pivot { get; set; }

    /// <summary>A small swing that keeps the job in view: 20 degrees round either side, 10 up or down, a quarter nearer or a fifth further.</summary>
    public ViewOrbit Orbit { get; } = new()
    {
        MaxYaw = 20f,
        MaxTilt = 10f,
        MinElevation = 8f,
        MaxElevation = 75f,
        MinScale = 0.75f,
        MaxScale = 1.2f,
        ReturnsHome = false,
    };

    protected override void OnEnable()
    {
        if (writtenVersion < 0)
        {
            pivot = Pivot;
            home = Transform.Position;
        }
        else if (Transform.Version != writtenVersion)
        {
            TakeFraming();
        }
        else
        {
            Transform.Position = home;
            Transform.LookAt(pivot);
        }
        Orbit.Reset();
        writtenVersion = Transform.Version;
    }

    protected override void LateUpdate()
    {
        // Moved by the game since the last frame: that is the framing now.
        if (Transform.Version != writtenVersion)
        {
            TakeFraming();
            Orbit.Reset();
        }
        var boom = home - pivot;
        Orbit.Step(GameTime.DeltaTime, ViewOrbit.ElevationOf(boom));
        Transform.Position = CameraClearance.Clear(pivot, pivot + Orbit.Boom(boom));
        Transform.LookAt(pivot);
        writtenVersion = Transform.Version;
    }

    /// <summary>Where the camera stands now is its framing, looking at a point as far off as before.</summary>
    void TakeFraming()
    {
        float reach = Vector3.Distance(home, pivot);
        home = Transform.Position;
        pivot = home + Transform.Forward * reach;
    }
}
