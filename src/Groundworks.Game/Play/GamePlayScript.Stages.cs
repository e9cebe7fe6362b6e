using System.Collections;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Machines;

namespace Groundworks.Game.Play;

// The switching of on-screen controls between stages, the HUD fades, the crane panel and the wheel spin.
public sealed partial class GamePlayScript
{
    /// <summary>Hides the controls of the current HUD stage; on stage 1 that is the fade-out, with a loss's fail routine.</summary>
    public void hidecontrols()
    {
        var stage = GameManager.Instance.Stage;
        if (stage == HudStage.Driving) ColorChangeToZero();
        else Parts.ShowControlsOf(stage, false);
    }

    /// <summary>
    /// HUD fade-out; a lost level takes the fail routine with it. A win's routine comes from
    /// <see cref="LevelEnd.Win"/> alone: the win flag also goes up at hand-overs, which win nothing.
    /// </summary>
    public void ColorChangeToZero()
    {
        if (GameManager.Instance.gameover && !Won) LevelFail();

        LevelPlay.SetDrivingControlsAlpha(0f);
        MoveTimerAndPause(4f, 0f);
    }

    /// <summary>HUD fade-in: the driving controls, the timer plate and the pause button come back.</summary>
    public void ColorChangeToOne()
    {
        LevelPlay.SetDrivingControlsAlpha(1f);
        MoveTimerAndPause(2f, 1f);
    }

    /// <summary>The timer plate and the pause button come in, and nothing else: a machine stage's opening.</summary>
    public void TimerAndPauseIn() => MoveTimerAndPause(2f, 1f);

    /// <summary>Brings the crane's control panel in.</summary>
    public void CraneController()
    {
        MoveTimerAndPause(2f, 0f);
        MoveY(ObjectNames.BgCrane, 0f, 0.3f, EasingNames.Linear);
    }

    /// <summary>Takes the crane's control panel, the timer plate and the pause button away.</summary>
    public void CraneControllerZero()
    {
        MoveTimerAndPause(4f, 1f);
        MoveY(ObjectNames.BgCrane, 5f, 0.3f, EasingNames.Linear);
    }

    /// <summary>The wall levels' intro: the wall for 3 s of game time, then the crane's panel.</summary>
    public void CraneControllerWall() => StartTask(WallIntro());

    IEnumerator WallIntro()
    {
        wall.SetActive(true);
        yield return Wait.Seconds(3f);
        wall.SetActive(false);
        yield return Wait.Seconds(0.2f);
        MoveTimerAndPause(2f, 1f);
        MoveY(ObjectNames.BgCrane, 0f, 0.3f, EasingNames.Linear);
    }

    /// <summary>Pauses every motion of each wheel.</summary>
    public void tryestop()
    {
        foreach (var wheel in trye) Tween.Pause(wheel);
    }

    /// <summary>Scene hook for stopping the wheels.</summary>
    public void wait1() => tryestop();

    /// <summary>Lets the wheels' paused motions go on.</summary>
    public void tryerotae()
    {
        foreach (var wheel in trye) Tween.Resume(wheel);
    }

    /// <summary>Starts the backward spin on each wheel.</summary>
    public void tryeror() => EnableOnWheels<Machines.tryeror>(true);

    public void tryeror11() => EnableOnWheels<Machines.tryeror>(false);

    /// <summary>Starts the forward spin on each wheel.</summary>
    public void tryeror12() => EnableOnWheels<tryerotate>(true);

    public void tryeror1() => EnableOnWheels<tryerotate>(false);

    void EnableOnWheels<TSpin>(bool enabled) where TSpin : Behaviour
    {
        foreach (var wheel in trye)
        {
            var spin = wheel.GetComponent<TSpin>();
            if (spin is not null) spin.Enabled = enabled;
        }
    }

    /// <summary>The timer plate and the pause button travel together, springing into place: y 2 is on screen, y 4 off.</summary>
    static void MoveTimerAndPause(float y, float time)
    {
        MoveY(ObjectNames.TimerBg, y, time, EasingNames.EaseOutElastic);
        MoveY(ObjectNames.Pause, y, time, EasingNames.EaseOutElastic);
    }

    // One request for each height, time and easing the HUD moves by, kept: stage changes make no garbage.
    static readonly Dictionary<(float Y, float Time, string Easing), TweenRequest> Moves = new();

    /// <summary>A world-space motion of the named object's height only, without a callback.</summary>
    static void MoveY(string name, float y, float time, string easing)
    {
        var target = LevelPlay.Named(name);
        if (target is null) return;
        if (!Moves.TryGetValue((y, time, easing), out var request))
            Moves[(y, time, easing)] = request = new TweenRequest { Y = y, Time = time, Easing = easing };
        Tween.Move(target, request);
    }
}
