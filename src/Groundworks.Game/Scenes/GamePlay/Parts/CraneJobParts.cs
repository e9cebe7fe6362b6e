using Groundworks.Engine;
using Groundworks.Game.Scenes.Prefabs;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>One tower crane's job: the crane, the holder of its slabs, and its slabs lying and placed and the places' arrows, first to third.</summary>
internal sealed record CraneJobParts(TowerCrane Crane, SceneObject Slabs, IReadOnlyList<SceneObject> Lying, IReadOnlyList<SceneObject> Placed, IReadOnlyList<SceneObject> PlaceArrows);
