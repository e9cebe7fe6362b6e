using System.Numerics;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.Vehicles;

/// <summary>
/// A chase camera for the object it sits on: it follows <see cref="Target"/> from behind and above,
/// easing after it and swinging round as the vehicle turns. The player may turn it round the vehicle,
/// tilt and zoom it (<see cref="Orbit"/>); it eases back behind after a moment let go. It stops in
/// front of the ground or a building between it and the vehicle, and never dips below the ground.
/// A vehicle's heading is its model frame's; any other target's is its own forward axis.
/// </summary>
public sealed class CarCamera : Behaviour
{
    static readonly List<CarCamera> Live = new();

    /// <summary>Every chase camera that has woken and not been destroyed, on or off.</summary>
    static readonly List<CarCamera> Known = new();

    Transform? target;
    bool placed;
    Vector3 heading = Vector3.UnitZ;
    // The point the camera rides from: the target's place, eased after.
    Vector3 anchor;
    // How far out the boom reaches now: in at once when something comes between, out again gently.
    float reach;

    /// <summary>What the camera follows; may be changed at any time (the game points it at each level's vehicle).</summary>
    public Transform? Target
    {
        get => target;
        set
        {
            if (target == value) return;
            target = value;
            placed = false;
            Orbit.Reset();
        }
    }

    /// <summary>How far behind the target the camera rides, in metres.</summary>
    public float Distance { get; set; } = 10f;

    /// <summary>How high above the target the camera rides.</summary>
    public float Height { get; set; } = 4.5f;

    /// <summary>The point looked at, this high above the target.</summary>
    public float LookHeight { get; set; } = 1.5f;

    /// <summary>How quickly the camera closes on where it should be, per second.</summary>
    public float FollowRate { get; set; } = 4f;

    /// <summary>How quickly the camera swings round behind a turning vehicle, per second.</summary>
    public float TurnRate { get; set; } = 2.5f;

    /// <summary>The least height above the ground below the camera.</summary>
    public float GroundClearance { get; set; } = 0.8f;

    /// <summary>Further than this from where it should be, the camera jumps there instead of easing.</summary>
    public float SnapDistance { get; set; } = 60f;

    /// <summary>The player's turn, tilt and zoom: all the way round, from low to high, half to twice as far.</summary>
    public ViewOrbit Orbit { get; } = new() { MinElevation = 4f, MaxElevation = 70f, MinScale = 0.5f, MaxScale = 2f };

    /// <summary>
    /// The controls drive the vehicle the chase camera follows, so a parked vehicle the game releases
    /// elsewhere does not drive off with the player's pedals. While a scene's chase cameras are all
    /// off (a machine stage has its own camera) no vehicle answers, so the machine's keys drive
    /// nothing; a scene without any chase camera lets every vehicle answer.
    /// </summary>
    public static bool IsDriven(Transform vehicle)
    {
        bool anyTarget = false;
        foreach (var camera in Live)
        {
            if (camera.target is null) continue;
            if (camera.target == vehicle) return true;
            anyTarget = true;
        }
        if (anyTarget) return false;
        foreach (var camera in Known)
            if (!camera.IsDestroyed && !camera.Object.IsDestroyed) return false;
        return true;
    }

    protected override void Awake() => Known.Add(this);

    protected override void OnDestroy() => Known.Remove(this);

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    protected override void LateUpdate()
    {
        if (target is null || target.Object.IsDestroyed) return;
        float dt = GameTime.DeltaTime;
        var focus = target.Position;
        var wanted = FlatHeading();

        if (!placed)
        {
            heading = wanted;
            anchor = focus;
        }
        else
        {
            heading = Vector3.Normalize(Vector3.Lerp(heading, wanted, Ease(TurnRate, dt)) + wanted * 1e-4f);
            anchor = Vector3.Distance(anchor, focus) < SnapDistance ? Vector3.Lerp(anchor, focus, Ease(FollowRate, dt)) : focus;
        }

        // The boom turns about the point looked at.
        var home = -heading * Distance + Vector3.UnitY * (Height - LookHeight);
        Orbit.Step(dt, ViewOrbit.ElevationOf(home));
        var boom = Orbit.Boom(home);
        var pivot = anchor + Vector3.UnitY * LookHeight;
        float length = boom.Length();
        var direction = length > 1e-4f ? boom / length : -heading;
        float free = CameraClearance.FreeLength(pivot, direction, length);
        reach = !placed || free < reach ? free : Math.Min(free, reach + (free - reach) * Ease(FollowRate, dt));
        placed = true;

        var position = pivot + direction * reach;
        position.Y = Math.Max(position.Y, GroundBelow(position, focus) + GroundClearance);
        Transform.Position = position;
        Transform.LookAt(focus + Vector3.UnitY * LookHeight);
    }

    /// <summary>The direction the target faces, flattened onto the ground; the last one when it points straight up or down.</summary>
    Vector3 FlatHeading()
    {
        var forward = CarController.HeadingOf(target!);
        var flat = new Vector3(forward.X, 0f, forward.Z);
        return flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : heading;
    }

    /// <summary>
    /// The height of the ground under a point, looking down from a little above the camera and the
    /// target, so that a crane's jib high overhead is not taken for ground; from higher up when that
    /// starts inside a bank. Far below when there is no ground.
    /// </summary>
    float GroundBelow(Vector3 point, Vector3 focus)
    {
        var from = new Vector3(point.X, Math.Max(point.Y, focus.Y) + 3f, point.Z);
        var ignore = Rigidbody.NearestTo(target!.Object);
        for (int tries = 0; tries < 4; tries++)
        {
            if (!Physics.Raycast(from, -Vector3.UnitY, 500f, out var hit, ignore)) return float.NegativeInfinity;
            if (hit.Distance > 0f) return hit.Point.Y;
            from.Y += 20f;
        }
        return from.Y;
    }

    static float Ease(float rate, float dt) => 1f - MathF.Exp(-rate * dt);
}
