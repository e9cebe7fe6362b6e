using System.Collections;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Services;

namespace Groundworks.Game.Play;

/// <summary>
/// The first start of the game-play scene on a machine shows the controls tutorial over a hidden
/// playing field (its skip button after four seconds, leading to the level's story); every later start
/// shows the chosen level's story panel, whose button starts the level.
/// </summary>
public sealed class TutorialScript : Behaviour
{
    public const float SkipDelay = 4f;

    public SceneObject TutorialPanel = null!;
    public SceneObject SkipButton = null!;
    public SceneObject Gameplay = null!;
    public SceneObject GameplayAllData = null!;
    public SceneObject Player = null!;

    /// <summary>One story panel a level, slot i for level i + 1, all under one container.</summary>
    public List<SceneObject> Stories = [];

    protected override void Start()
    {
        if (Preferences.GetInt(StoredKeys.FirstGamePlay, 1) == 1)
        {
            GameTime.TimeScale = 0f;
            Preferences.SetInt(StoredKeys.Controls, 0);
            SkipButton.SetActive(false);
            TutorialBegins();
            // Cleared at once, so the tutorial shows once even if the player leaves before skipping.
            Preferences.SetInt(StoredKeys.FirstGamePlay, 0);
            return;
        }
        ShowChosenStory();
    }

    /// <summary>The chosen level's story; a level with no story slot (0, or beyond the list) shows none.</summary>
    void ShowChosenStory()
    {
        int slot = Preferences.GetInt(StoredKeys.LevelConditions) - 1;
        if (slot >= 0 && slot < Stories.Count) Show(slot);
    }

    public void TutorialBegins()
    {
        TutorialPanel.SetActive(true);
        Gameplay.SetActive(false);
        GameplayAllData.SetActive(false);
        Player.SetActive(false);
        StartTask(SkipButtonDelay());
    }

    public void ActiveGame()
    {
        buttonClick();
        TutorialPanel.SetActive(false);
        SkipButton.SetActive(false);
        // The level being started, not always level 1's: a first start straight into level 3 reads level 3's time and job.
        ShowChosenStory();
    }

    public void StartGame()
    {
        Stories[0].Parent?.SetActive(false);
        Gameplay.SetActive(true);
        GameplayAllData.SetActive(true);
        Player.SetActive(true);
    }

    public void buttonClick() => Sounds.Play(SoundsLocation.ButtonSound);

    IEnumerator SkipButtonDelay()
    {
        // Time flows again as soon as the tutorial is up: its own motions run, the skip waits in game time.
        GameTime.TimeScale = 1f;
        yield return Wait.Seconds(SkipDelay);
        SkipButton.SetActive(true);
    }

    void Show(int slot)
    {
        Stories[slot].Parent?.SetActive(true);
        Stories[slot].SetActive(true);
    }
}
