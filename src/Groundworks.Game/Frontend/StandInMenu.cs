using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Frontend;

/// <summary>
/// The plain menus' buttons until the real front end exists: open the level list, step the chosen
/// level between 1 and the highest unlocked one, and play it (stores "levelConditions", loads "2_GamePlay").
/// On the level list (the one with a <see cref="Chosen"/> label), opening stores 1 for "Level" and
/// "levelConditions" when they read 0.
/// </summary>
public sealed class StandInMenu : Behaviour
{
    public TextLabel? Chosen { get; set; }

    int level;

    protected override void Start()
    {
        // The level list is the first screen to settle a fresh install's progress: level 1 open and chosen.
        if (Chosen is not null)
        {
            if (Preferences.GetInt(StoredKeys.Level) == 0) Preferences.SetInt(StoredKeys.Level, 1);
            if (Preferences.GetInt(StoredKeys.LevelConditions) == 0) Preferences.SetInt(StoredKeys.LevelConditions, 1);
        }
        else
        {
            // The main menu starts the ads (until the real menu does) and shows the banner a second later.
            if (Services.MobAdsNetwork.instance is { initialized: false } ads) ads.InitializeAds();
            Invoke(nameof(ShowBanner), 1f);
        }
        level = Math.Clamp(Preferences.GetInt(StoredKeys.LevelConditions, 1), 1, Unlocked);
        Show();
    }

    static int Unlocked => Math.Clamp(Preferences.GetInt(StoredKeys.Level, 1), 1, LevelTable.Count);

    public void ShowBanner() => Services.MobAdsNetwork.instance?.showBanner();

    public void OpenLevels() => SceneManager.LoadScene(SceneNames.Levels);

    public void BackToMenu() => SceneManager.LoadScene(SceneNames.MainMenuIndex);

    public void Previous()
    {
        level = Math.Max(1, level - 1);
        Show();
    }

    public void Next()
    {
        level = Math.Min(Unlocked, level + 1);
        Show();
    }

    public void Play()
    {
        Preferences.SetInt(StoredKeys.LevelConditions, level);
        SceneManager.LoadScene(SceneNames.GamePlay);
    }

    void Show()
    {
        if (Chosen is not null) Chosen.Text = $"Level {level} of {Unlocked} open";
    }
}
