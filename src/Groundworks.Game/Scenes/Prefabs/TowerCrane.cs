using Groundworks.Engine;
using Groundworks.Game.Machines;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>The parts of a tower crane that the scene wires.</summary>
public sealed record TowerCrane(SceneObject Root, SceneObject Slew, SceneObject Hook, SceneObject Rope, SceneObject HangingSlab, CraneController Controller);
