using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The site's parents that put the game's local numbers on the ground, and its roads (each from one end to the other on the ground).</summary>
internal sealed record SiteParts(SceneObject Vehicles, SceneObject Markers, IReadOnlyList<(Vector3 From, Vector3 To)> Roads);
