using System.Collections;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

/// <summary>
/// Sits on every wall ("Wall1" … "Wall4", its children the bricks, kinematic until it falls) and on
/// the water tower. A ball hit brings the wall down, takes the crane's panel away and sends the crane
/// on to its next wall (the drive is in the other half of this class); the last wall completes the
/// level. In level 7 the first ball hit topples the tower and the level is complete 6 s later.
/// </summary>
public sealed partial class BrickBrokenScript : Behaviour
{
    const float TowerFallDelay = 6f;
    const float WinPanelSeconds = 0.75f;

    /// <summary>The crane panel's hold buttons, switched back on when a drive ends.</summary>
    public SceneObject left = null!;
    public SceneObject right = null!;

    /// <summary>Shown when the water tower is hit.</summary>
    public SceneObject water = null!;

    /// <summary>Slot 0 carries the level-complete panel's number sprite.</summary>
    public List<SceneObject> level = new();

    /// <summary>
    /// The crane's rig: 0, 1 and 4 bodies frozen from a hit to the next wall; 2 the slewing part;
    /// 3 turned at each hit; 5 and 6 placed at the level 4 and 5 corners.
    /// </summary>
    public List<SceneObject> controls = new();

    /// <summary>Slot K−1 carries wall K's crash sound.</summary>
    public List<SceneObject> walls = new();

    /// <summary>The job's count and hint on the HUD; told of each step.</summary>
    public JobProgress? progress;

    /// <summary>The wall is busy: it took a collision and waits for the crane to reach its next wall.</summary>
    public bool check;

    protected override void Start()
    {
        GameManager.Instance.CounterForTank = 0;
        check = false;
    }

    protected override void OnCollisionEnter(Collision collision) => Hear(collision.Rigidbody);

    /// <summary>A collision began on this wall or one of its bricks; <paramref name="other"/> is the other body.</summary>
    public void Hear(Rigidbody? other)
    {
        int current = LevelPlay.ChosenLevel;
        if (LevelTable.Of(current) is not { } level) return;
        if (level.Walls is { } row)
        {
            if (check) return;
            for (int k = 1; k <= row.Walls; k++)
                if (Object.Name == ObjectNames.Wall(k)) WallHit(current, row, k, other);
        }
        else if (level.TopplesTower && !check)
        {
            TowerHit(current, other);
        }
    }

    static bool IsBall(Rigidbody? body) => body?.Object.Name is ObjectNames.CraneBall or ObjectNames.CraneBallStrap;

    /// <summary>
    /// Only the ball brings a wall down: anything else that touches it (a truck, a brick of another
    /// wall) leaves it standing and waiting for the ball.
    /// </summary>
    void WallHit(int current, WallRow row, int k, Rigidbody? other)
    {
        Log.Debug($"{Object.Name} hit by {other?.Object.Name ?? "the ground"}");
        if (!IsBall(other)) return;
        check = true;
        Tween.Pause(controls[2]);
        walls[k - 1].GetComponent<AudioSource>()?.Play();
        KnockOver(other);
        var shared = GameManager.Instance;
        shared.a++;
        progress?.Done(shared.a);
        FreezeRig(true);
        ShowArrow(ObjectNames.WallArrow(current, k), false);
        // The arrow moves on to the wall the crane drives to.
        if (shared.a < row.Walls && shared.a + 1 != k) ShowArrow(ObjectNames.WallArrow(current, shared.a + 1), true);
        if (k < row.Walls)
        {
            Tween.Move(LevelPlay.Named(ObjectNames.BgCrane)!, new TweenRequest { Y = 5f, Time = 0f, Easing = EasingNames.Linear });
            Invoke(nameof(wait1), 0.75f);
            controls[3].Transform.LocalEulerAngles = new Vector3(0f, row.HitYaws[k - 1], 0f);
            Invoke(nameof(wait), 1.5f);
        }
        else if (shared.a == row.Walls && !shared.ObjectiveBlocked)
        {
            Complete(current);
        }
    }

    /// <summary>
    /// The bricks go to physics, pushed the way the ball was going: a wall that counts is seen to fall,
    /// however lightly the ball touched it.
    /// </summary>
    void KnockOver(Rigidbody? ball)
    {
        var away = Transform.Position - (ball?.Transform.Position ?? Transform.Position);
        away.Y = 0f;
        var push = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) * KnockSpeed : Vector3.Zero;
        foreach (var brick in Transform.Children)
        {
            if (brick.Object.GetComponent<Rigidbody>() is not { } body) continue;
            body.IsKinematic = false;
            // The higher the course, the harder it goes, so the wall topples rather than slides.
            body.Velocity = push * (0.5f + brick.LocalPosition.Y);
        }
    }

    /// <summary>Metres a second a brick a metre up is pushed at when its wall is hit.</summary>
    const float KnockSpeed = 1.6f;

    void Complete(int current)
    {
        LevelEnd.Win(level[0], Object, nameof(ad), LevelTable.WallsEndPanel(current), WinPanelSeconds);
        LevelPlay.Controller.CraneControllerZero();
    }

    void TowerHit(int current, Rigidbody? other)
    {
        if (!IsBall(other)) return;
        var shared = GameManager.Instance;
        shared.CounterForTank++;
        if (shared.CounterForTank != 1) return;
        water.SetActive(true);
        Tween.Pause(controls[2]);
        ShowArrow(ObjectNames.WallArrow(current, 1), false);
        LevelPlay.Controller.CraneControllerZero();
        check = true;
        walls[0].GetComponent<AudioSource>()?.Play();
        var tower = LevelPlay.Named(ObjectNames.CraneTower);
        if (tower is not null)
        {
            var fallen = LevelTable.TowerFallen;
            Tween.Move(tower, new TweenRequest { X = fallen.X, Y = fallen.Y, Z = fallen.Z, Time = 4f, Delay = 0.8f, IsLocal = true, Easing = EasingNames.Linear });
            Tween.Rotate(tower, new TweenRequest { X = LevelTable.TowerFallenTilt, Y = 0f, Time = 4f, Delay = 0.3f, IsLocal = true, Easing = EasingNames.Linear });
        }
        var tank = LevelPlay.Named(ObjectNames.WaterTank);
        if (tank is not null)
            Tween.Move(tank, new TweenRequest { Y = LevelTable.TankFallenHeight, Time = 4f, Delay = 0.5f, IsLocal = true, Easing = EasingNames.Linear });
        StartTask(TowerFallen());
    }

    IEnumerator TowerFallen()
    {
        yield return Wait.Seconds(TowerFallDelay);
        if (GameManager.Instance.ObjectiveBlocked) yield break;
        LevelEnd.Win(level[0], Object, nameof(ad), ObjectNames.LevelComplete, WinPanelSeconds);
    }

    /// <summary>The completion panel has arrived.</summary>
    public void ad() => Log.Debug("ok");

    /// <summary>The ball's bodies (rig slots 0, 1 and 4) held still while the crane drives, or let go again.</summary>
    void FreezeRig(bool frozen)
    {
        foreach (int slot in RigBodySlots)
            if (controls[slot].GetComponent<Rigidbody>() is { } body) body.IsKinematic = frozen;
    }

    static readonly int[] RigBodySlots = [0, 1, 4];

    static void ShowArrow(string name, bool shown)
    {
        var renderer = SceneObject.Find(name)?.GetComponent<MeshRenderer>();
        if (renderer is not null) renderer.Enabled = shown;
    }
}
