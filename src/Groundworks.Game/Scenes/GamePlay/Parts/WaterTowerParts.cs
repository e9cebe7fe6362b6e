using Groundworks.Engine;
using Groundworks.Game.Machines;
using Groundworks.Game.Scenes.Prefabs;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The water tower zone of level 7: the crane truck, the tower "Crane_Tower" with its spilled water and
/// crash sound, the truck's slewing boom with its ball and controller, and the zone's camera.
/// </summary>
internal sealed record WaterTowerParts(SceneObject CraneTruck, SceneObject Tower, SceneObject Water, SceneObject CrashSound,
    SceneObject Slew, BallRig Ball, CraneController Controller, SceneObject Camera);
