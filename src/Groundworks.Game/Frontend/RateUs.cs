using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Frontend;

/// <summary>
/// Asks the player to rate the game: on every third win in one run of the app, until the
/// player has rated, the popup takes the place of the level-won panel.
/// </summary>
public sealed class RateUs : Behaviour
{
    /// <summary>Wins counted since the last prompt in this run of the app; not stored.</summary>
    public static int RateUsCount;

    public static RateUs? instance;

    public SceneObject RateUsPopup = null!;

    /// <summary>The game's page in the store.</summary>
    public string RateUsLink = "";

    /// <summary>The level-won panel, scaled to nothing while the popup is up.</summary>
    public SceneObject LevelWin = null!;

    protected override void Start() => instance = this;

    public void CheckForRateUs()
    {
        instance = this;
        if (Preferences.GetInt(StoredKeys.RateUsDone) != 0) return;
        Log.Debug("Rate Us Called");
        RateUsCount++;
        if (RateUsCount < 3) return;
        LevelWin.Transform.LocalScale = Vector3.Zero;
        RateUsPopup.SetActive(true);
        RateUsCount = 0;
    }

    public void GoToStoreLink()
    {
        LevelWin.Transform.LocalScale = Vector3.One;
        UrlOpener.Open(RateUsLink);
        Preferences.SetInt(StoredKeys.RateUsDone, 1);
        RateUsPopup.SetActive(false);
    }

    public void NotNow()
    {
        LevelWin.Transform.LocalScale = Vector3.One;
        RateUsCount = 0;
        Log.Debug("Rate Us Count On " + RateUsCount);
        Preferences.SetInt(StoredKeys.RateUsDone, 0);
        RateUsPopup.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
