using Groundworks.Engine;

namespace Groundworks.Game.Play;

/// <summary>
/// Shows its content only in the levels whose row it is told to look for, when the scene starts. A machine's controls share
/// a HUD stage with another machine's; this keeps each level's stage to the machine it has.
/// </summary>
public sealed class ShownInLevels : Behaviour
{
    public SceneObject Content = null!;

    /// <summary>Which levels show the content; a level outside the table shows it in none.</summary>
    public Func<LevelRow, bool> When { get; init; } = static _ => false;

    protected override void Start() => Content.SetActive(LevelTable.Of(LevelPlay.ChosenLevel) is { } row && When(row));
}
