using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Machines;

/// <summary>
/// The player's excavator on six hold buttons: the upper structure slews about its local z
/// axis, the boom and the bucket pitch about local y. The bucket presses arm the sand pick-up
/// (curl) and the sand drop (open) through the shared flags at the moment of the press; every
/// other press clears both. One motor sound plays while any button is held.
/// </summary>
public sealed class excavatorcontrol : Behaviour
{
    /// <summary>The controls that started last; level play stops the machine through it.</summary>
    public static excavatorcontrol? instance;

    const float BodyTime = 5f;
    const float BoomTime = 3f;
    const float BucketTime = 4f;

    /// <summary>Active while the motor hums.</summary>
    public SceneObject CraneMoveSound = null!;

    /// <summary>The upper structure; slews only while its local z lies in 90..270.</summary>
    public SceneObject body = null!;

    /// <summary>The boom.</summary>
    public SceneObject hand = null!;

    /// <summary>The bucket.</summary>
    public SceneObject hand1 = null!;

    protected override void Start() => instance = this;

    public void bodyleft()
    {
        Disarm();
        if (!BodyMayTurn()) return;
        MotorOn();
        HoldToMove.Press(body, HoldToMove.TurnZ(270f, BodyTime));
    }

    public void bodyright()
    {
        // The motor starts before the guard here, so it hums even when the body cannot slew.
        MotorOn();
        Disarm();
        if (!BodyMayTurn()) return;
        HoldToMove.Press(body, HoldToMove.TurnZ(90f, BodyTime));
    }

    public void handup()
    {
        Disarm();
        MotorOn();
        HoldToMove.Press(hand, HoldToMove.TurnY(0f, BoomTime));
    }

    public void handdown()
    {
        Disarm();
        MotorOn();
        HoldToMove.Press(hand, HoldToMove.TurnY(30f, BoomTime));
    }

    /// <summary>Opens the bucket: arms the sand drop.</summary>
    public void hand1up()
    {
        GameManager.Instance.handup = false;
        GameManager.Instance.handdown = true;
        MotorOn();
        HoldToMove.Press(hand1, HoldToMove.TurnY(-90f, BucketTime));
    }

    /// <summary>Curls the bucket: arms the sand pick-up.</summary>
    public void hand1down()
    {
        GameManager.Instance.handup = true;
        GameManager.Instance.handdown = false;
        MotorOn();
        HoldToMove.Press(hand1, HoldToMove.TurnY(60f, BucketTime));
    }

    /// <summary>The job done: every hold lets go and the boom lifts the bucket, curled, up out of the truck it filled.</summary>
    public void LiftClear()
    {
        stop();
        stop1();
        stop2();
        Tween.Rotate(hand, LiftBoom);
        Tween.Rotate(hand1, CurlBucket);
    }

    // Above the highest a hold reaches, so the bucket clears the bed's sides.
    static readonly TweenRequest LiftBoom = new() { Y = -20f, Time = 1.5f, IsLocal = true, Easing = EasingNames.EaseInOutQuad };
    static readonly TweenRequest CurlBucket = new() { Y = 40f, Time = 1.5f, IsLocal = true, Easing = EasingNames.EaseInOutQuad };

    public void stop() => Halt(body);

    public void stop1() => Halt(hand);

    public void stop2() => Halt(hand1);

    bool BodyMayTurn() => HoldToMove.Within(body.Transform.LocalEulerAngles.Z, 90f, 270f);

    static void Disarm()
    {
        GameManager.Instance.handup = false;
        GameManager.Instance.handdown = false;
    }

    void MotorOn() => CraneMoveSound.SetActive(true);

    void Halt(SceneObject part)
    {
        CraneMoveSound.SetActive(false);
        HoldToMove.Release(part);
    }
}
