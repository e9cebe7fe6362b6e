using System.Numerics;
using Groundworks.Engine.Input;

namespace Groundworks.Engine.Rendering;

/// <summary>
/// The player's turn, tilt and zoom of a camera about the point it looks at, kept within limits, on
/// top of the camera's own resting place. The camera gives its resting boom (from the point to the
/// camera) and gets back the boom the player has asked for. A camera that returns home eases back
/// after <see cref="ReturnDelay"/> seconds without input.
/// </summary>
public sealed class ViewOrbit
{
    float idle;
    float zoomGoal;

    public ViewOrbit() => CameraInput.Install();

    /// <summary>How far round either way from home, in degrees; 180 lets it go all the way round.</summary>
    public float MaxYaw { get; init; } = 180f;

    /// <summary>How far the tilt goes either way from home's elevation, in degrees.</summary>
    public float MaxTilt { get; init; } = 180f;

    /// <summary>The lowest the camera may sink, in degrees above the level of the point it looks at.</summary>
    public float MinElevation { get; init; } = 5f;

    /// <summary>The highest the camera may rise, in degrees.</summary>
    public float MaxElevation { get; init; } = 75f;

    /// <summary>The nearest zoom, as a share of the resting distance.</summary>
    public float MinScale { get; init; } = 0.5f;

    /// <summary>The furthest zoom, as a share of the resting distance.</summary>
    public float MaxScale { get; init; } = 2f;

    /// <summary>Whether the view goes back home by itself once let go.</summary>
    public bool ReturnsHome { get; init; } = true;

    /// <summary>Seconds without input before the view starts back home.</summary>
    public float ReturnDelay { get; init; } = 2f;

    /// <summary>How quickly it eases home, per second.</summary>
    public float ReturnRate { get; init; } = 2.5f;

    /// <summary>Degrees round from home: positive has turned the view to the right.</summary>
    public float Yaw { get; private set; }

    /// <summary>Degrees of elevation added to home's (the camera higher when positive).</summary>
    public float Pitch { get; private set; }

    /// <summary>The distance as a share of home's.</summary>
    public float Scale => MathF.Exp(-Zoom);

    /// <summary>The zoom in natural-log steps of distance: positive is nearer.</summary>
    public float Zoom { get; private set; }

    /// <summary>At home, with nothing left to ease back.</summary>
    public bool IsHome => MathF.Abs(Yaw) < 0.01f && MathF.Abs(Pitch) < 0.01f && MathF.Abs(Zoom) < 1e-4f && MathF.Abs(zoomGoal) < 1e-4f;

    /// <summary>Back home at once, as when the camera is handed a new view.</summary>
    public void Reset()
    {
        Yaw = Pitch = Zoom = zoomGoal = 0f;
        idle = 0f;
    }

    /// <summary>
    /// Takes this frame's input (none while game time stands still: a panel is up) and eases home
    /// when let go. <paramref name="homeElevation"/> is the resting boom's, so the tilt keeps within
    /// the elevation limits.
    /// </summary>
    public void Step(float dt, float homeElevation)
    {
        if (dt <= 0f) return;
        if (CameraInput.IsActive)
        {
            idle = 0f;
            Yaw += CameraInput.Turn.X;
            // Tilting the view up brings the camera down.
            Pitch -= CameraInput.Turn.Y;
            zoomGoal += CameraInput.Zoom;
        }
        else
        {
            idle += dt;
            if (ReturnsHome && idle >= ReturnDelay)
            {
                float k = Ease(ReturnRate, dt);
                Yaw -= Yaw * k;
                Pitch -= Pitch * k;
                zoomGoal -= zoomGoal * k;
            }
        }
        Limit(homeElevation);
        // The wheel comes in steps; the view glides to each.
        Zoom += (zoomGoal - Zoom) * Ease(12f, dt);
    }

    /// <summary>The boom the player asks for, from the resting one (from the point looked at to the camera).</summary>
    public Vector3 Boom(Vector3 home)
    {
        var flat = new Vector2(home.X, home.Z);
        float along = flat.Length();
        float length = home.Length() * Scale;
        var towards = along > 1e-4f ? flat / along : new Vector2(0f, -1f);
        float yaw = Yaw * Deg;
        // Turned about the up axis the way the view turns.
        var turned = new Vector2(towards.X * MathF.Cos(yaw) + towards.Y * MathF.Sin(yaw), -towards.X * MathF.Sin(yaw) + towards.Y * MathF.Cos(yaw));
        float elevation = (ElevationOf(home) + Pitch) * Deg;
        return new Vector3(turned.X * MathF.Cos(elevation), MathF.Sin(elevation), turned.Y * MathF.Cos(elevation)) * length;
    }

    /// <summary>The boom's angle above the level of the point looked at, in degrees.</summary>
    public static float ElevationOf(Vector3 boom) => MathF.Atan2(boom.Y, new Vector2(boom.X, boom.Z).Length()) / Deg;

    void Limit(float homeElevation)
    {
        if (MaxYaw >= 180f)
        {
            if (Yaw > 180f) Yaw -= 360f;
            else if (Yaw < -180f) Yaw += 360f;
        }
        else
        {
            Yaw = Math.Clamp(Yaw, -MaxYaw, MaxYaw);
        }
        // A home outside the limits stays where it was put; the player cannot push it further out.
        float low = MathF.Min(MathF.Max(MinElevation - homeElevation, -MaxTilt), 0f);
        float high = MathF.Max(MathF.Min(MaxElevation - homeElevation, MaxTilt), 0f);
        Pitch = Math.Clamp(Pitch, low, high);
        zoomGoal = Math.Clamp(zoomGoal, -MathF.Log(MaxScale), -MathF.Log(MinScale));
    }

    const float Deg = MathF.PI / 180f;

    static float Ease(float rate, float dt) => 1f - MathF.Exp(-rate * dt);
}
