using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

// The crane's drive to its next wall: the slew back to the middle, the legs with the wheels spinning,
// the snapped corners of levels 4 and 5, and the arrival that hands the controls back.
public sealed partial class BrickBrokenScript
{
    const float MiddleYaw = 180f;
    const float CornerPause = 1f;

    /// <summary>The slewing part swings back to the middle of its range.</summary>
    public void wait1() =>
        Tween.Rotate(controls[2], new TweenRequest { Y = MiddleYaw, Time = 1f, IsLocal = true, Easing = EasingNames.EaseInOutQuad });

    /// <summary>The first leg, chosen by the level and the walls down so far; with no leg the drive ends here.</summary>
    public void wait()
    {
        int count = GameManager.Instance.a;
        Log.Debug("walls down " + count);
        if (LevelTable.DriveLeg(LevelPlay.ChosenLevel, count) is not { } leg) return;
        var controller = LevelPlay.Controller;
        if (leg.ForwardSpin) controller.tryeror12();
        controller.tryerotae();
        Drive(leg);
    }

    /// <summary>Level 4's first corner: the crane snaps to it, turned for the wall ahead.</summary>
    public void wait3()
    {
        float? yaw = GameManager.Instance.a switch { 1 => -180f, 2 => -90f, _ => null };
        if (yaw is null) return;
        var controller = LevelPlay.Controller;
        controller.tryestop();
        controller.tryeror1();
        Snap(new Pose(LevelTable.Level4Corner, new(0f, yaw.Value, 0f)));
        Invoke(nameof(wait31), CornerPause);
    }

    /// <summary>The leg out of level 4's first corner.</summary>
    public void wait31()
    {
        var leg = GameManager.Instance.a switch { 1 => LevelTable.Level4FirstCornerLeg, 2 => LevelTable.Level4ToSecondCorner, _ => null };
        if (leg is null) return;
        var controller = LevelPlay.Controller;
        controller.tryeror();
        controller.tryerotae();
        // After the second wall this leg leads to the second corner.
        Tween.Move(Crane, LegRequest(leg));
        Invoke(leg == LevelTable.Level4ToSecondCorner ? nameof(wait32) : nameof(wait2), leg.Time);
    }

    /// <summary>Level 4's second corner: the crane snaps to it and slot 5 to its place beside it.</summary>
    public void wait32()
    {
        var controller = LevelPlay.Controller;
        controller.tryestop();
        controller.tryeror11();
        Snap(LevelTable.Level4SecondCorner);
        LevelTable.Level4SecondCornerSlot5.ApplyTo(controls[5]);
        Invoke(nameof(wait33), CornerPause);
    }

    public void wait33()
    {
        var controller = LevelPlay.Controller;
        controller.tryeror12();
        controller.tryerotae();
        Drive(LevelTable.Level4SecondCornerLeg);
    }

    /// <summary>Level 5's corner after the second wall: the crane snaps to it and the camera (slot 6) turns to the third wall.</summary>
    public void wait5()
    {
        LevelPlay.Controller.tryestop();
        Snap(LevelTable.Level5Corner);
        LevelTable.Level5CornerSlot6.ApplyTo(controls[6]);
        Invoke(nameof(wait51), CornerPause);
    }

    public void wait51()
    {
        LevelPlay.Controller.tryerotae();
        Drive(LevelTable.Level5CornerLeg);
    }

    /// <summary>The arrival: the wheels stop, the ball swings free, the panel comes back and the wall is idle again.</summary>
    public void wait2()
    {
        var controller = LevelPlay.Controller;
        controller.tryestop();
        if (LevelTable.ForwardSpinStopsAtArrival(LevelPlay.ChosenLevel, GameManager.Instance.a)) controller.tryeror11();
        FreezeRig(false);
        foreach (var button in new[] { left, right })
            if (button.GetComponent<Button>() is { } b) b.Enabled = true;
        Tween.Move(LevelPlay.Named(ObjectNames.BgCrane)!, new TweenRequest { Y = 0f, Time = 0f, Easing = EasingNames.Linear });
        check = false;
    }

    static SceneObject Crane => LevelPlay.Named(ObjectNames.DemolitionCrane)!;

    /// <summary>
    /// Puts the crane on a corner's pose. The leg that led here may still have its last frame to run,
    /// which would put its goal back over the corner: it is paused, and the next leg's move replaces it.
    /// </summary>
    static void Snap(Pose corner)
    {
        var crane = Crane;
        Tween.Pause(crane);
        corner.ApplyTo(crane);
    }

    /// <summary>Moves the crane along the leg and schedules the step the leg leads to.</summary>
    void Drive(DriveLeg leg)
    {
        Tween.Move(Crane, LegRequest(leg));
        string next = leg.Next switch
        {
            DriveNext.Level4Corner => nameof(wait3),
            DriveNext.Level5Corner => nameof(wait5),
            _ => nameof(wait2),
        };
        Invoke(next, leg.Time);
    }

    static TweenRequest LegRequest(DriveLeg leg) => leg.Axis == DriveAxis.X
        ? new TweenRequest { X = leg.Goal, Time = leg.Time, IsLocal = true, Easing = EasingNames.EaseInOutQuad }
        : new TweenRequest { Z = leg.Goal, Time = leg.Time, IsLocal = true, Easing = EasingNames.EaseInOutQuad };
}
