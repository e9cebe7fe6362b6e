using Groundworks.Engine;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// Loses the level when the vehicle or machine it sits on hits an obstacle or a traffic car or
/// drives into water; entering the excavator's work zone sets the roadside excavator digging.
/// </summary>
public sealed class CollisionScript : Behaviour
{
    // The work sequence is an objective; it is found by its type's name so that hazards need not depend on objectives.
    const string WorkSequence = "excavatorworking";

    /// <summary>Slot 0 carries the level-number sprite of the game-over panel.</summary>
    public List<SceneObject> gameover = new();

    /// <summary>The minimap, hidden on a loss.</summary>
    public SceneObject map = null!;

    /// <summary>Carries the excavator's work sequence, disabled until the zone is entered.</summary>
    public SceneObject excavator = null!;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (GameManager.Instance.HazardsBlocked) return;
        if (collision.Object.Tag is not (Tags.Obstacle or Tags.TrafficCar)) return;
        Lose(hideStageControls: true, LossCause.Crash(collision.Object));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Tags.WorkZone) StartWorkSequence();
        if (GameManager.Instance.HazardsBlocked) return;
        if (other.Object.Tag != Tags.Water) return;
        Lose(hideStageControls: false, LossCause.Water);
    }

    /// <summary>Completion callback of the game-over panel's slide.</summary>
    public void adhub() => Log.Debug("adhub");

    void Lose(bool hideStageControls, string cause) => LevelEnd.Lose(Object, map, gameover, hideStageControls, cause);

    void StartWorkSequence()
    {
        foreach (var component in excavator.Components)
        {
            if (component is Behaviour work && work.GetType().Name == WorkSequence)
            {
                work.Enabled = true;
                return;
            }
        }
        Log.Warning($"\"{excavator.Name}\" has no {WorkSequence} to start.");
    }
}
