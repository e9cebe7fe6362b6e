using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>Crane site B (levels 4 and 6): its job, the crew shed, the finish banner and the site's arrow.</summary>
internal sealed record CraneSiteBParts(CraneJobParts Job, SceneObject Crew, SceneObject FinishBanner, SceneObject Arrow);
