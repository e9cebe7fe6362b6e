using Groundworks.Engine;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>
/// The parts of the loader crane that the scene wires: the slewing body, the luffing jib, the hook
/// (a kinematic trigger that the dumper job's scripts sit on) and the two loads it can be shown carrying.
/// </summary>
public sealed record LoaderCrane(SceneObject Root, SceneObject Body, SceneObject Jib, SceneObject Hook, SceneObject HookLoad, SceneObject HookBag);
