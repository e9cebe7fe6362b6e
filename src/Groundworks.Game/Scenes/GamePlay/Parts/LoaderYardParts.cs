using Groundworks.Engine;
using Groundworks.Game.Scenes.Prefabs;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The loader yard of levels 5 and 8: the dumper, the crane, the camera, and the dumper job's
/// objects in the slots of its pick's and drop's lists (see the scene contract), with the places'
/// arrows and what shows the dumper full.
/// </summary>
internal sealed record LoaderYardParts(
    SceneObject Dumper,
    SceneObject Camera,
    LoaderCrane Crane,
    IReadOnlyList<SceneObject?> PickSlots,
    IReadOnlyList<SceneObject> DropSlots,
    IReadOnlyList<SceneObject> PlaceArrows,
    SceneObject Full,
    SceneObject SkipMarks);
