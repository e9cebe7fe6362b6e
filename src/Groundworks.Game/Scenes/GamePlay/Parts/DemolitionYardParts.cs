using Groundworks.Engine;
using Groundworks.Game.Scenes.Prefabs;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The demolition yard: the walls (both rows under one holder) with their crash sounds, the demolition
/// crane, the short and the long row's cameras.
/// </summary>
internal sealed record DemolitionYardParts(SceneObject Walls, IReadOnlyList<SceneObject> WallObjects, IReadOnlyList<SceneObject> CrashSounds,
    DemolitionCrane Crane, SceneObject ShortRowCamera, SceneObject LongRowCamera);
