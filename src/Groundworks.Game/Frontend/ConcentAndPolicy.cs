using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Services;

namespace Groundworks.Game.Frontend;

/// <summary>
/// Asks once whether ads may be personalised, stores the answer under "ConsentSet" and then starts
/// the ads manager, which reads the answer for every ad request; also opens and closes a privacy text.
/// </summary>
public sealed class ConcentAndPolicy : Behaviour
{
    public SceneObject consentPanel = null!;
    public SceneObject privacyPanel = null!;

    protected override void Start()
    {
        // The key's presence, not its value, says the question was answered.
        if (Preferences.HasKey(StoredKeys.ConsentSet))
        {
            consentPanel.SetActive(false);
            MobAdsNetwork.instance?.InitializeAds();
        }
        else consentPanel.SetActive(true);
    }

    public void Accept() => Answer(1);

    public void Decline() => Answer(0);

    public void ShowPrivacy() => privacyPanel.SetActive(true);

    public void PrivacyOkay() => privacyPanel.SetActive(false);

    void Answer(int consent)
    {
        // Stored before the ads start, so the start already sees the answer.
        Preferences.SetInt(StoredKeys.ConsentSet, consent);
        consentPanel.SetActive(false);
        MobAdsNetwork.instance?.InitializeAds();
    }
}
