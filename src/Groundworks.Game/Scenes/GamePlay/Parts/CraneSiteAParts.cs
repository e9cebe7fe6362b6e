using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>Crane site A (level 3): its job and the tarp over the slab stack.</summary>
internal sealed record CraneSiteAParts(CraneJobParts Job, SceneObject Tarp);
