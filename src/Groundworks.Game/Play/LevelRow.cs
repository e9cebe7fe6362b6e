using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>One level of the table: what setup, the scene builders and the delivery point read for it.</summary>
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
