using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Storage;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Services;

/// <summary>
/// The one sound service: the current music track (menu or game play), the effect cues, the pause
/// and resume of audio around the pause menu and the end panels, vibration at the end of a level,
/// and the settings panel with its three toggles and two volume sliders. The stored "Music",
/// "Sound" and "Vibration" are applied at start. Lives for the whole run; a second copy destroys itself.
/// </summary>
public sealed class SoundsManager : Behaviour
{
    public static SoundsManager? instance;

    public SceneObject Settings = null!;
    public Slider SoundsSlider = null!;
    public Slider MusicSlider = null!;
    public AudioMixer Audio_Mixer = AudioMixer.Main;
    public AudioSource MainMenuMusic = null!;
    public AudioSource GamePlayMusic = null!;
    public AudioSource? MusicSource;
    public AudioSource ButtonSound = null!;
    public AudioSource PlayButtonSound = null!;
    public AudioSource N_P_ButtonSound = null!;
    public AudioSource LevelComplete_DS = null!;
    public AudioSource LevelFail_DS = null!;
    public AudioSource PickupSound = null!;
    public Toggle MusicToggle = null!;
    public Toggle SoundToggle = null!;
    public Toggle VibrationToggle = null!;

    /// <summary>Run when the settings panel's OK closes it (the main menu shows its entries again).</summary>
    public static Action? SettingsClosed { get; set; }

    // The settings panel can also open over the pause menu; its OK gives the listener back the pause it found.
    bool listenerPausedAtOpen;

    protected override void Awake()
    {
        SceneObject.DontDestroyOnLoad(Object);
        if (instance is { IsDestroyed: false } && instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
        Sounds.Player = Play_Sound;
        SceneManager.SceneLoaded += AfterSceneLoad;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        Sounds.Player = null;
        SceneManager.SceneLoaded -= AfterSceneLoad;
    }

    protected override void Start()
    {
        if (instance != this) return;
        string scene = SceneManager.ActiveScene.Name;
        Log.Debug("Start Function   " + scene);
        if (scene == SceneNames.MainMenu) MusicSource = MainMenuMusic;
        else if (scene == SceneNames.GamePlay) MusicSource = GamePlayMusic;
        MusicSource ??= MainMenuMusic;
        RouteSources();
        if (Preferences.GetInt(StoredKeys.FirstTime) == 0)
        {
            Preferences.SetInt(StoredKeys.Music, 1);
            Preferences.SetInt(StoredKeys.Sound, 1);
            Preferences.SetInt(StoredKeys.Vibration, 1);
            Preferences.SetInt(StoredKeys.FirstTime, 1);
        }
        MusicBehaviour();
        SoundBehaviour();
        VibrationBehaviour();
    }

    void AfterSceneLoad(Scene scene)
    {
        if (scene.Name == SceneNames.MainMenu)
        {
            MusicSource = MainMenuMusic;
            GamePlayMusic.Stop();
        }
        if (scene.Name == SceneNames.GamePlay)
        {
            MusicSource = GamePlayMusic;
            MainMenuMusic.Stop();
        }
        RouteSources();
    }

    /// <summary>Clicks obey the listener's pause; the current track ignores the listener's volume.</summary>
    void RouteSources()
    {
        ButtonSound.IgnoreListenerPause = false;
        if (MusicSource is not null) MusicSource.IgnoreListenerVolume = true;
    }

    static bool MusicOn => Preferences.GetInt(StoredKeys.Music) == 1;

    public void Play_Sound(SoundsLocation Soundss)
    {
        switch (Soundss)
        {
            case SoundsLocation.MainMenu:
            case SoundsLocation.GamePlayMusic:
                OnMusicSource(true);
                break;
            case SoundsLocation.Pause:
                OnMusicSource(false);
                ButtonSound.IgnoreListenerPause = true;
                AudioListener.Pause = true;
                break;
            case SoundsLocation.LevelComplete:
                LevelComplete_DS.Play();
                ButtonSound.IgnoreListenerPause = true;
                OnMusicSource(false);
                PlayVibration();
                break;
            case SoundsLocation.LevelFail:
                LevelFail_DS.Play();
                ButtonSound.IgnoreListenerPause = true;
                OnMusicSource(false);
                PlayVibration();
                break;
            case SoundsLocation.pickup: PickupSound.Play(); break;
            case SoundsLocation.ButtonSound: ButtonSound.Play(); break;
            case SoundsLocation.PlayBtnSoun: PlayButtonSound.Play(); break;
            case SoundsLocation.N_P_BtnSoun: N_P_ButtonSound.Play(); break;
            case SoundsLocation.Resume:
                ButtonSound.IgnoreListenerPause = false;
                OnMusicSource(true);
                AudioListener.Pause = false;
                break;
        }
    }

    /// <summary>A play request plays only while music is on; a pause request always pauses.</summary>
    public void OnMusicSource(bool IsPlay)
    {
        if (MusicSource is null) return;
        if (MusicOn && IsPlay) MusicSource.Play();
        else if (!IsPlay) MusicSource.Pause();
        if (Preferences.GetInt(StoredKeys.Music) == 0) MusicSource.Pause();
    }

    /// <summary>A desktop has no motor of its own: a short shake of the game camera, and the gamepad's rumble.</summary>
    public void PlayVibration()
    {
        if (Preferences.GetInt(StoredKeys.Vibration) != 1) return;
        Vibrate();
    }

    static void Vibrate()
    {
        Vibration.Vibrate();
        CameraShake.Begin();
    }

    public void MusicBehaviour()
    {
        int music = Preferences.GetInt(StoredKeys.Music);
        if (music == 1)
        {
            MusicSource?.Play();
            MusicToggle.SetIsOnWithoutNotify(true);
        }
        else if (music == 0)
        {
            MusicSource?.Pause();
            MusicToggle.SetIsOnWithoutNotify(false);
        }
    }

    public void SoundBehaviour()
    {
        int sound = Preferences.GetInt(StoredKeys.Sound);
        if (sound == 1)
        {
            AudioListener.Volume = 1f;
            SoundToggle.SetIsOnWithoutNotify(true);
        }
        else if (sound == 0)
        {
            AudioListener.Volume = 0f;
            SoundToggle.SetIsOnWithoutNotify(false);
        }
    }

    public void VibrationBehaviour()
    {
        int vibration = Preferences.GetInt(StoredKeys.Vibration);
        if (vibration == 1) VibrationToggle.SetIsOnWithoutNotify(true);
        else if (vibration == 0) VibrationToggle.SetIsOnWithoutNotify(false);
    }

    public void SettingsPanel()
    {
        var canvas = Settings.Parent?.GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = true;
        Settings.SetActive(true);
        listenerPausedAtOpen = AudioListener.Pause;
        ButtonSound.IgnoreListenerPause = true;
    }

    public void SettingsPanelOk()
    {
        ButtonSound.IgnoreListenerPause = listenerPausedAtOpen;
        ButtonSound.Play();
        Settings.SetActive(false);
        AudioListener.Pause = listenerPausedAtOpen;
        SettingsClosed?.Invoke();
    }

    public void MusicController()
    {
        bool on = MusicToggle.IsOn;
        Preferences.SetInt(StoredKeys.Music, on ? 1 : 0);
        // Over the pause menu the music waits for Resume, which plays it when music is on.
        if (on && !AudioListener.Pause) MusicSource?.Play();
        else if (!on) MusicSource?.Pause();
    }

    public void SoundController()
    {
        bool on = SoundToggle.IsOn;
        AudioListener.Volume = on ? 1f : 0f;
        Preferences.SetInt(StoredKeys.Sound, on ? 1 : 0);
    }

    public void VibrationController()
    {
        bool on = VibrationToggle.IsOn;
        if (on) Vibrate();
        Preferences.SetInt(StoredKeys.Vibration, on ? 1 : 0);
    }

    public void SetSoundsLevel(float SoundsLevel)
    {
        Audio_Mixer.SetFloat(AudioMixer.EffectsParameter, SoundsLevel);
        Preferences.SetFloat(StoredKeys.G_Sound, SoundsSlider.Value);
    }

    public void SetMusicLevel(float MusicLevel)
    {
        Audio_Mixer.SetFloat(AudioMixer.MusicParameter, MusicLevel);
        Preferences.SetFloat(StoredKeys.G_Music, MusicSlider.Value);
    }

    /// <summary>The effect slider's binding: its value is the mixer level.</summary>
    public void SoundsSliderMoved() => SetSoundsLevel(SoundsSlider.Value);

    /// <summary>The music slider's binding: its value is the mixer level.</summary>
    public void MusicSliderMoved() => SetMusicLevel(MusicSlider.Value);
}
