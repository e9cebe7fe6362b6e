using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The site's parents that put the game's local numbers on the ground.</summary>
internal sealed record SiteParts(SceneObject Vehicles, SceneObject Markers);
