using Groundworks.Engine;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>A wrecking ball's parts: the kinematic boom tip it hangs from, its strap and the ball, each a body.</summary>
public sealed record BallRig(SceneObject Tip, SceneObject Strap, SceneObject Ball);
