using Groundworks.Engine;

namespace Groundworks.Game.Play;

/// <summary>
/// What a level's own zone builder (<see cref="LevelRow.Zone"/>) is handed, besides the ground at world
/// y 0: the level-complete panel's number, for the behaviour that ends the level through <see cref="LevelEnd.Win"/>.
/// </summary>
public sealed record LevelZone(SceneObject LevelCompleteNumber);
