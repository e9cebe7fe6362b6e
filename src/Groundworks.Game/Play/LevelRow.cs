using System.Numerics;
using Groundworks.Engine;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// One level, written once: its clock, its lines on the story panel and the level card, its machine in
/// the level list's showcase, the HUD stage it opens on, what its setup shows, hides and places, what
/// the delivery point does, its walls, its own zone of the site if it has one, and the scripts that
/// play its routes through. Nothing outside the table asks which level is played.
/// </summary>
public sealed record LevelRow
{
    public required int Number { get; init; }

    /// <summary>Seconds on the countdown.</summary>
    public required float TimeLimit { get; init; }

    /// <summary>The HUD stage the level opens on.</summary>
    public required HudStage HudStage { get; init; }

    /// <summary>The intro panel's line on the job.</summary>
    public required string Job { get; init; }

    /// <summary>The story panel's line on why the job matters.</summary>
    public required string Story { get; init; }

    /// <summary>The level card's title: the machine the job is done with.</summary>
    public required string Machine { get; init; }

    /// <summary>What comes on screen at START.</summary>
    public LevelOpening Opening { get; init; } = LevelOpening.StageHud;

    /// <summary>What the vehicle reaching the delivery point does.</summary>
    public DeliveryArrival Arrival { get; init; } = DeliveryArrival.FinishesLevel;

    /// <summary>Where setup puts the delivery point; null leaves it parked.</summary>
    public DeliverySpot? DeliveryPoint { get; init; }

    /// <summary>Where the delivery point goes when the player leaves the level's machine for the truck and the walls; null: no such route.</summary>
    public DeliverySpot? WallRoute { get; init; }

    /// <summary>Vehicles setup moves from where the scene built them, in the order it moves them.</summary>
    public IReadOnlyList<(Vehicle Vehicle, Pose Start)> Vehicles { get; init; } = [];

    /// <summary>One of the three site trucks stands in the depot.</summary>
    public bool SiteTruck { get; init; } = true;

    /// <summary>The camera the delivery point hands over to.</summary>
    public StageCamera HandOverCamera { get; init; } = StageCamera.Drive;

    /// <summary>Where the delivery point's hand-over puts the demolition crane, at its first wall.</summary>
    public Pose? DemolitionCrane { get; init; }

    /// <summary>What setup shows, hides and places, in order, by the parts' names; run after the clock and the stage are set.</summary>
    public Action<LevelSetup, LevelParts>? Setup { get; init; }

    /// <summary>The level's machine in the level list's row of machines, built at the spot given.</summary>
    public required Action<SceneObject, Vector3> Showcase { get; init; }

    /// <summary>A zone of the site only this level uses, built with the game-play scene; null where the level uses the shared site.</summary>
    public Action<LevelZone>? Zone { get; init; }

    /// <summary>The scenario scripts that win each of the level's routes, each a list of files played as one (the bench plays them).</summary>
    public IReadOnlyList<string[]> Routes { get; init; } = [];

    /// <summary>The walls the demolition crane knocks down here, or null where there are none.</summary>
    public WallRow? Walls { get; init; }

    /// <summary>The ball's first hit topples the water tower and the level is won.</summary>
    public bool TopplesTower { get; init; }

    /// <summary>The loader crane fills the dumper here: its drops count and its buttons show.</summary>
    public bool LoaderJob { get; init; }

    /// <summary>The demolition crane's wheels are set to spin backwards at the hand-over, ready for its first drive.</summary>
    public bool ReverseWheelsAtHandOver { get; init; }

    /// <summary>
    /// Fails with a sentence naming the level and what it lacks when a line the screens show is blank,
    /// so a new row cannot build a scene with an empty story or card.
    /// </summary>
    public void CheckComplete()
    {
        string? missing = string.IsNullOrWhiteSpace(Job) ? "job line"
            : string.IsNullOrWhiteSpace(Story) ? "story line"
            : string.IsNullOrWhiteSpace(Machine) ? "card title (its machine)"
            : null;
        if (missing is not null) throw new InvalidOperationException($"Level {Number} has no {missing} in the level table.");
    }
}
