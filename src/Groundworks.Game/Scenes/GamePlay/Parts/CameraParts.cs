using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The driving camera and the two tower cranes' cameras.</summary>
internal sealed record CameraParts(SceneObject Drive, SceneObject CraneA, SceneObject CraneB);
