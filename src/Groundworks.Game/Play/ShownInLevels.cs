using Groundworks.Engine;

namespace Groundworks.Game.Play;

/// <summary>
/// Shows its content only in the levels listed, when the scene starts. A machine's controls share
/// a HUD stage with another machine's; this keeps each level's stage to the machine it has.
/// </summary>
public sealed class ShownInLevels : Behaviour
{
    public SceneObject Content = null!;

    public IReadOnlyList<int> Levels { get; init; } = [];

    protected override void Start() => Content.SetActive(Levels.Contains(LevelPlay.ChosenLevel));
}
