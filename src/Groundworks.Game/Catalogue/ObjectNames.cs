using System.Globalization;

namespace Groundworks.Game.Catalogue;

/// <summary>
/// The game-play scene's objects that the code finds by name at the moment of use. The scene
/// builders name them from here, so a lookup and the object it wants cannot drift apart.
/// </summary>
public static class ObjectNames
{
    /// <summary>The timer plate; it carries the level controller.</summary>
    public const string TimerBg = "TimerBg";
    public const string Timer = "Timer";
    public const string Pause = "Pause";
    public const string PauseMenu = "PauseMenu";

    /// <summary>The demolition crane's control panel, parked at y 5.</summary>
    public const string BgCrane = "BgCrane";

    public const string DeliveryPoint = "DeliveryPoint";
    public const string Ball = "Ball";
    public const string DemolitionCrane = "Broker_Crane";
    public const string LevelComplete = "LevelComplete";

    /// <summary>The end panel of the last level's loading job.</summary>
    public const string GameComplete = "GameComplete";
    public const string GameOver = "GameOver";
    public const string TimeOver = "TimeOver";

    public const string Gas = "Gas";
    public const string Brake = "Brake";
    public const string SteeringWheel = "Steering Wheel";

    /// <summary>The driving controls the HUD fades, in the order they are faded.</summary>
    public static readonly IReadOnlyList<string> DrivingControls = [Gas, Brake, SteeringWheel];

    /// <summary>The markers along the level 1 road: "tag1" … "tag5".</summary>
    public static readonly IReadOnlyList<string> TargetMarkers = ["tag1", "tag2", "tag3", "tag4", "tag5"];

    /// <summary>The intro panel of a level: "Level1" … "Level8".</summary>
    public static string Intro(int level) => "Level" + level.ToString(CultureInfo.InvariantCulture);
}
