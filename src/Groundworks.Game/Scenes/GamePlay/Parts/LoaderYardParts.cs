using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The loader yard of levels 5 and 8.</summary>
internal sealed record LoaderYardParts(SceneObject Dumper, SceneObject Camera);
