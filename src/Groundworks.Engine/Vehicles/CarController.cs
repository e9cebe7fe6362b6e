using System.Numerics;
using Groundworks.Engine.Input;

namespace Groundworks.Engine.Vehicles;

/// <summary>
/// Drives the dynamic rigid body on its object on four (or more) <see cref="CarWheel"/>s: springs that
/// feel the ground with rays, tyres that grip sideways, an engine that tapers off at the top
/// speed, brakes, steering that narrows with speed, and a gentle pull back upright. The vehicle's
/// axes are those of its model <see cref="Frame"/>, so the object itself may be turned any way the
/// game likes. It answers the on-screen pedals and steering wheel, and the driving actions of the
/// <see cref="InputMap"/> (out of the box the arrow keys or WASD with space as a hard brake, and on a
/// pad the right trigger gas, the left trigger brake, the left stick or d-pad to steer, A a hard brake). A kinematic body is held: the controller leaves it alone.
/// </summary>
public sealed class CarController : Behaviour, IDumpable
{
    /// <summary>Speeds below this count as standing, where the brake pedal starts to reverse.</summary>
    const float StandingSpeed = 0.5f;

    /// <summary>What one grounded wheel does to the body (and to what it stands on) in a step.</summary>
    readonly record struct WheelPush(Vector3 Load, Vector3 Contact, Vector3 Tyre, Vector3 TyrePoint, Rigidbody? Under);

    readonly List<CarWheel> wheels = new();
    readonly List<WheelPush> pushes = new();
    Rigidbody? body;
    Transform? frame;
    bool backHeld;
    bool reverseThisHold;

    /// <summary>The model frame whose axes are the vehicle's: +z ahead, +y up, +x right. Defaults to the object's own transform.</summary>
    public Transform Frame
    {
        get => frame ?? Transform;
        set => frame = value;
    }

    /// <summary>Top speed ahead in metres per second (60 km/h).</summary>
    public float TopSpeed { get; set; } = 60f / 3.6f;

    /// <summary>Top speed in reverse in metres per second.</summary>
    public float ReverseSpeed { get; set; } = 18f / 3.6f;

    /// <summary>Acceleration from standing in metres per second squared; it falls away to nothing at the top speed.</summary>
    public float Acceleration { get; set; } = 5f;

    /// <summary>Deceleration of a full brake in metres per second squared.</summary>
    public float BrakeDeceleration { get; set; } = 9f;

    /// <summary>Steering lock of the front wheels when slow, and at the top speed, in degrees.</summary>
    public float MaxSteerAngle { get; set; } = 34f;

    public float TopSpeedSteerAngle { get; set; } = 12f;

    /// <summary>How fast the wheels follow the steering input, in full locks per second.</summary>
    public float SteerRate { get; set; } = 3f;

    /// <summary>Tyre grip: the largest tyre force as a share of the load on the tyre.</summary>
    public float Grip { get; set; } = 0.9f;

    /// <summary>Spring bounce in hertz and its damping (1 = no bounce back).</summary>
    public float SpringFrequency { get; set; } = 1.8f;

    public float SpringDamping { get; set; } = 0.6f;

    /// <summary>Strength of the pull that turns the vehicle back onto its wheels.</summary>
    public float SelfRighting { get; set; } = 6f;

    /// <summary>The throttle applied in the last step: 1 ahead, -1 in reverse.</summary>
    public float Throttle { get; private set; }

    /// <summary>The brake applied in the last step, 0 to 1.</summary>
    public float BrakeInput { get; private set; }

    /// <summary>The steering applied in the last step, -1 (left) to 1 (right).</summary>
    public float Steer { get; private set; }

    /// <summary>Speed along the vehicle's heading in metres per second; negative when reversing.</summary>
    public float Speed { get; private set; }

    public float SpeedKmh => Speed * 3.6f;

    /// <summary>The wheels under the vehicle, found when first asked for (a scene builder may ask before the vehicle wakes).</summary>
    public IReadOnlyList<CarWheel> Wheels
    {
        get
        {
            if (wheels.Count == 0) FindWheels();
            return wheels;
        }
    }

    /// <summary>True when the object carries a car controller: the vehicles the player drives.</summary>
    public static bool IsVehicle(SceneObject target) => target.GetComponent<CarController>() is not null;

    /// <summary>Which way a followed object faces: a vehicle's model frame ahead, anything else its own forward axis.</summary>
    public static Vector3 HeadingOf(Transform target) =>
        target.Object.GetComponent<CarController>() is { } car ? car.Frame.Forward : target.Forward;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        FindWheels();
    }

    void FindWheels()
    {
        wheels.Clear();
        wheels.AddRange(Object.GetComponentsInChildren<CarWheel>(includeInactive: true));
        foreach (var w in wheels) w.MountHere();
        // Room for every wheel's push now, not in the first step the vehicle drives.
        pushes.Capacity = Math.Max(pushes.Capacity, wheels.Count);
    }

    protected override void FixedUpdate()
    {
        if (body is null || body.IsKinematic || Wheels.Count == 0)
        {
            Throttle = BrakeInput = 0f;
            Speed = 0f;
            return;
        }
        float dt = GameTime.FixedDeltaTime;
        var f = Frame;
        var ahead = f.Forward;
        var up = f.Up;
        Speed = Vector3.Dot(body.Velocity, ahead);

        ReadControls(dt);

        float share = body.Mass / wheels.Count;
        float stiffness = share * Square(2f * MathF.PI * SpringFrequency);
        float damping = 2f * SpringDamping * MathF.Sqrt(stiffness * share);
        float drive = Throttle * body.Mass * Acceleration * EngineTaper() / DrivenCount();
        float brake = BrakeInput * share * BrakeDeceleration;
        float speedShare = Math.Clamp(MathF.Abs(Speed) / TopSpeed, 0f, 1f);
        float lockRadians = (MaxSteerAngle + (TopSpeedSteerAngle - MaxSteerAngle) * speedShare) * MathF.PI / 180f;
        var centre = body.WorldCenterOfMass;

        // Every wheel reads the body as it was before any of them pushed, so none is favoured by its order.
        pushes.Clear();
        foreach (var wheel in wheels)
        {
            var mount = wheel.Transform.Parent is { } parent ? parent.TransformPoint(wheel.Mount) : wheel.Mount;
            float reach = wheel.SuspensionTravel + wheel.Radius;
            wheel.SteerRadians = wheel.IsSteered ? Steer * lockRadians : 0f;
            if (!Physics.Raycast(mount, -up, reach, out var hit, ignore: body))
            {
                wheel.IsGrounded = false;
                wheel.Compression = 0f;
                wheel.Drop = wheel.SuspensionTravel;
                if (wheel.IsDriven) wheel.SpinRadians += Throttle * 10f * dt;
                continue;
            }

            float drop = Math.Max(0f, hit.Distance - wheel.Radius);
            float pressed = wheel.SuspensionTravel - drop;
            var pointVelocity = body.GetPointVelocity(hit.Point);
            float closing = -Vector3.Dot(pointVelocity, up);
            float load = Math.Max(0f, stiffness * pressed + damping * closing);

            // Tyre axes on the ground under the wheel.
            var heading = Vector3.Transform(ahead, Quaternion.CreateFromAxisAngle(up, wheel.SteerRadians));
            var n = hit.Normal;
            var along = SafeNormalize(heading - n * Vector3.Dot(heading, n), ahead);
            var side = Vector3.Cross(n, along);
            float rolling = Vector3.Dot(pointVelocity, along);
            float sliding = Vector3.Dot(pointVelocity, side);

            // Sideways the tyre takes out most of the slide in one step; ahead it drives or brakes.
            float sideForce = -sliding * share / dt * 0.8f;
            float aheadForce = wheel.IsDriven ? drive : 0f;
            if (brake > 0f) aheadForce -= MathF.Sign(rolling) * MathF.Min(brake, MathF.Abs(rolling) * share / dt);
            aheadForce -= rolling * share * 0.02f;
            var tyre = side * sideForce + along * aheadForce;
            float limit = Grip * load;
            if (tyre.LengthSquared() > limit * limit) tyre *= limit / tyre.Length();

            // Tyre forces act at the height of the centre of mass, so cornering leans the body but cannot roll it over.
            var tyrePoint = hit.Point + up * (Vector3.Dot(centre - hit.Point, up) * 0.85f);
            pushes.Add(new WheelPush(up * load, hit.Point, tyre, tyrePoint, hit.Rigidbody is { IsKinematic: false } under ? under : null));

            wheel.IsGrounded = true;
            wheel.Compression = pressed / Math.Max(wheel.SuspensionTravel, 1e-3f);
            wheel.Drop = drop;
            wheel.SpinRadians += rolling / wheel.Radius * dt;
        }
        foreach (var push in pushes)
        {
            body.AddForceAtPosition(push.Load, push.Contact);
            body.AddForceAtPosition(push.Tyre, push.TyrePoint);
            push.Under?.AddForceAtPosition(-(push.Load + push.Tyre), push.Contact);
        }
        KeepUpright(up);
        foreach (var wheel in wheels) wheel.ShowPose();
    }

    /// <summary>What the player asks of the vehicle: pedals, steering wheel, keys and gamepad together.</summary>
    static (float Gas, float Back, bool HardBrake, float Steer) PlayerInput()
    {
        var (gas, back, hardBrake) = DrivingActions.Current is { } keyed
            ? (InputMap.Value(keyed.Gas), InputMap.Value(keyed.Brake), InputMap.IsHeld(keyed.HardBrake))
            : (0f, 0f, false);
        if (Pedal.IsHeld(PedalKind.Gas)) gas = 1f;
        if (Pedal.IsHeld(PedalKind.Brake)) back = 1f;
        return (gas, back, hardBrake, SteeringWheel.Input);
    }

    /// <summary>The player's input becomes throttle, brake and steering for this step, for the vehicle being driven.</summary>
    void ReadControls(float dt)
    {
        var (gas, back, hardBrake, steerInput) = CarCamera.IsDriven(Transform) ? PlayerInput() : default;

        Throttle = 0f;
        BrakeInput = 0f;
        const float pressed = 0.05f;
        if (gas > pressed && back <= pressed)
        {
            // Gas while rolling backwards brakes first.
            if (Speed < -StandingSpeed) BrakeInput = gas;
            else Throttle = gas;
        }
        // The brake pedal brakes and then holds the vehicle; pressed again from standing, it reverses.
        bool backing = back > pressed;
        if (backing && !backHeld) reverseThisHold = Speed <= StandingSpeed;
        backHeld = backing;
        if (backing && gas <= pressed)
        {
            if (reverseThisHold && Speed <= StandingSpeed) Throttle = -back;
            else BrakeInput = back;
        }
        if (hardBrake)
        {
            Throttle = 0f;
            BrakeInput = 1f;
        }

        float step = SteerRate * dt;
        // Back to the middle twice as fast as away from it, so a let-go wheel straightens promptly.
        if (MathF.Abs(steerInput) < MathF.Abs(Steer) || MathF.Sign(steerInput) != MathF.Sign(Steer)) step *= 2f;
        Steer = MathF.Abs(steerInput - Steer) <= step ? steerInput : Steer + MathF.CopySign(step, steerInput - Steer);
    }

    public void Describe(IDictionary<string, object?> into)
    {
        into["speedKmh"] = SpeedKmh;
        into["throttle"] = Throttle;
        into["brake"] = BrakeInput;
        into["steer"] = Steer;
    }

    /// <summary>Engine pull by speed: nearly full until halfway, nothing at the top speed.</summary>
    float EngineTaper()
    {
        float share = Throttle >= 0f ? Speed / TopSpeed : -Speed / ReverseSpeed;
        share = Math.Clamp(share, 0f, 1f);
        return 1f - share * share;
    }

    int DrivenCount()
    {
        int n = 0;
        foreach (var w in wheels)
            if (w.IsDriven) n++;
        return Math.Max(n, 1);
    }

    /// <summary>A spring pulling the vehicle's up towards the sky, damped so it settles without rocking.</summary>
    void KeepUpright(Vector3 up)
    {
        var tilt = Vector3.Cross(up, Vector3.UnitY);
        // Lying on its roof the pull has no direction of its own: roll it over sideways.
        if (Vector3.Dot(up, Vector3.UnitY) < 0f && tilt.LengthSquared() < 0.01f) tilt = Frame.Forward;
        var spin = body!.AngularVelocity;
        var rocking = spin - up * Vector3.Dot(spin, up);
        body.AddTorque(body.Mass * (SelfRighting * tilt - 0.5f * SelfRighting * rocking));
    }

    static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float l = v.Length();
        return l > 1e-6f ? v / l : fallback;
    }

    static float Square(float x) => x * x;
}
