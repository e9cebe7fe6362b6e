using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Audio;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using Groundworks.Game.Services;

namespace Groundworks.Game.Scenes.Services;

/// <summary>
/// The services every scene brings: the sound manager with its tracks, cues and settings panel, the
/// ads manager configured from the services' settings file, and the background-sound holder. The
/// first scene's copies live on; a later scene's destroy themselves.
/// </summary>
public static class ServiceObjects
{
    /// <summary>Above the game's panels, below the ads.</summary>
    public const int SettingsCanvasOrder = 60;

    /// <summary>A scene builder that also brings the services.</summary>
    public static Action<Scene> With(Action<Scene> build) => scene =>
    {
        build(scene);
        Build();
    };

    public static void Build()
    {
        var sounds = new SceneObject(nameof(SoundsManager));
        var manager = new SoundsManager
        {
            MainMenuMusic = Source(sounds, "MainMenuMusic", AudioClip.MenuMusic, AudioGroup.Music, loop: true),
            GamePlayMusic = Source(sounds, "GamePlayMusic", AudioClip.GamePlayMusic, AudioGroup.Music, loop: true),
            ButtonSound = Source(sounds, "ButtonSound", AudioClip.ButtonClick),
            PlayButtonSound = Source(sounds, "PlayButtonSound", AudioClip.ButtonClick),
            N_P_ButtonSound = Source(sounds, "N_P_ButtonSound", AudioClip.ButtonClick),
            LevelComplete_DS = Source(sounds, "LevelComplete_DS", AudioClip.LevelComplete),
            LevelFail_DS = Source(sounds, "LevelFail_DS", AudioClip.LevelFailed),
            PickupSound = Source(sounds, "PickupSound", AudioClip.Pickup),
        };
        SettingsPanel.Build(sounds, manager, SettingsCanvasOrder);
        sounds.Add(manager);

        var settings = ServiceSettings.Current;
        var ads = new SceneObject(nameof(MobAdsNetwork));
        ads.Add(new MobAdsNetwork
        {
            BannerID = settings.BannerId,
            RewardedVideoId = settings.RewardedId,
            InterstitialIds = [.. settings.InterstitialIds],
            PackageName = settings.PackageName,
        });
        AdNetwork.Creatives = Creatives();
        BannerView.ClickThrough = () => StoreLinks.AppPage(ServiceSettings.Current.PackageName);

        new SceneObject(nameof(BgSoundController)).Add(new BgSoundController());
    }

    /// <summary>The network's cards are the game's own: its jobs, and a word on site safety.</summary>
    static AdCreative[] Creatives() =>
    [
        .. LevelTable.All.Select(row => new AdCreative($"Groundworks · Level {row.Number}", row.Job)),
        new AdCreative("Site safety", "Hard hats on, and keep clear of a swinging load."),
    ];

    static AudioSource Source(SceneObject parent, string name, AudioClip clip, AudioGroup group = AudioGroup.Effects, bool loop = false) =>
        new SceneObject(name, parent).Add(new AudioSource { Clip = clip, Group = group, Loop = loop });
}
