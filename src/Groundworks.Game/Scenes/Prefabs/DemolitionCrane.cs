using Groundworks.Engine;
using Groundworks.Game.Machines;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>The parts of the demolition crane that the scene wires: the carrier, its slewing body and ring, the wheels and the ball.</summary>
public sealed record DemolitionCrane(SceneObject Root, SceneObject Slew, SceneObject Ring, IReadOnlyList<SceneObject> Wheels, BallRig Ball, CraneController Controller);
