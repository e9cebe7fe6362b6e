using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>What the story builder makes: the first-start tutorial, its skip button and the eight story panels under one container.</summary>
internal sealed class StoryParts
{
    public SceneObject Canvas = null!;
    public SceneObject TutorialPanel = null!;
    public SceneObject SkipButton = null!;
    public List<SceneObject> Stories = [];
}
