using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// The shared flags and counters through which the level controller, the machines and the
/// objectives coordinate. One per process, made on first use and never reset as a whole:
/// a flag nobody clears keeps its value from one level to the next.
/// </summary>
public sealed class GameManager
{
    static GameManager? instance;

    GameManager() { }

    public static GameManager Instance => instance ??= new GameManager();

    /// <summary>The current level has been lost.</summary>
    public bool gameover;

    /// <summary>The level's job (or, in levels 5 and 8, the drive) is done.</summary>
    public bool win;

    /// <summary>HUD stage 1 to 4: which group of controls belongs to the machine in use.</summary>
    public int arrow = (int)HudStage.Driving;

    /// <summary>The HUD stage by name; <see cref="arrow"/> holds its number.</summary>
    public HudStage Stage
    {
        get => (HudStage)arrow;
        set => arrow = (int)value;
    }

    /// <summary>The level intro has been confirmed with OK. Never cleared.</summary>
    public bool tag;

    /// <summary>The target marker's one-time action is still to come.</summary>
    public bool onetime = true;

    /// <summary>The countdown has run out.</summary>
    public bool time;

    /// <summary>The pause menu is open.</summary>
    public bool pause;

    /// <summary>Ball hits on the water tower.</summary>
    public int CounterForTank;

    /// <summary>Walls knocked down so far in the current demolition.</summary>
    public int a;

    /// <summary>Sand pick-up armed by the bucket-curl press.</summary>
    public bool handup;

    /// <summary>Sand drop armed by the bucket-open press.</summary>
    public bool handdown;

    /// <summary>Objectives skip a completion only when the level is lost, out of time and paused at once.</summary>
    public bool ObjectiveBlocked => gameover && time && pause;

    /// <summary>Hazards are ignored only when the level is won, paused and out of time at once.</summary>
    public bool HazardsBlocked => win && pause && time;

    /// <summary>
    /// Forgets the record so the next use makes a fresh one, and the flags and counters that live for a
    /// whole run start over, as in a new process: so a run started after another in one process (random
    /// play, tests) plays as its script does on its own. For tests and the runner.
    /// </summary>
    public static void ResetForNewRun()
    {
        instance = null;
        Objectives.sandpick.once = false;
        Objectives.sanddrop.once = false;
        Frontend.RateUs.RateUsCount = 0;
        Frontend.Effects.SlideEffect.isSlideEffectDone = true;
    }
}
