using Groundworks.Engine;

namespace Groundworks.Game.Play;

/// <summary>
/// Shows its content only while its panel is on screen (at y 0) in the levels listed. Hold buttons
/// answer their keys whenever they are shown, so a panel parked off screen would otherwise still swing
/// its machine from the keyboard, before a hand-over or during a drive.
/// </summary>
public sealed class ShownOnScreen : Behaviour
{
    bool inLevel;

    public SceneObject Content = null!;

    public IReadOnlyList<int> Levels { get; init; } = [];

    protected override void Start()
    {
        inLevel = Levels.Contains(LevelPlay.ChosenLevel);
        Update();
    }

    protected override void Update()
    {
        bool shown = inLevel && LevelPlay.OnScreen(Object);
        if (Content.ActiveSelf != shown) Content.SetActive(shown);
    }
}
