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

    /// <summary>The grip on the crane panel that a finger can nudge sideways; it springs back.</summary>
    public const string CraneButton = "CraneButton";

    /// <summary>Each zone's dressing: huts, stores, fences, materials and trees, all static scenery.</summary>
    public const string SiteProps = "Site Props";

    public const string DeliveryPoint = "DeliveryPoint";
    public const string Ball = "Ball";
    public const string DemolitionCrane = "Broker_Crane";
    public const string LevelComplete = "LevelComplete";
    public const string Win = "Win";

    /// <summary>The wrecking ball's two bodies: what a wall counts as a hit.</summary>
    public const string CraneBall = "Crane_Ball";
    public const string CraneBallStrap = "Crane_BallStrep";

    /// <summary>The water tower of level 7 and its tank.</summary>
    public const string CraneTower = "Crane_Tower";
    public const string WaterTank = "Water_Tower_Opaque";

    /// <summary>The walls "Wall1" … "Wall4", by number (1 first).</summary>
    public static string Wall(int number) => "Wall" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The guidance arrow of wall <paramref name="wall"/> in level <paramref name="level"/>: "Arrow5.1" …; level 7's tower has "Arrow7.1".</summary>
    public static string WallArrow(int level, int wall) =>
        "Arrow" + level.ToString(CultureInfo.InvariantCulture) + "." + wall.ToString(CultureInfo.InvariantCulture);

    /// <summary>The end panel of the last level's loading job.</summary>
    public const string GameComplete = "GameComplete";
    public const string GameOver = "GameOver";
    public const string TimeOver = "TimeOver";

    /// <summary>The line of text on an end or notice panel, under its title.</summary>
    public static string PanelText(string panel) => panel + " Text";

    /// <summary>The player's excavator's turned parts: the upper structure, the boom and the bucket.</summary>
    public const string ExcavatorBody = "Excavator Body";
    public const string ExcavatorBoom = "Excavator Boom";
    public const string ExcavatorBucket = "Excavator Bucket";

    /// <summary>The sand in the hopper.</summary>
    public const string HopperSand = "Hopper Sand";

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
