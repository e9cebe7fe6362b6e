using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Services;
using static Groundworks.Game.Scenes.Prefabs.ScreenKit;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>
/// The settings panel: music, sound and vibration switches, the window's full-screen switch, beside them
/// the ways to play (hold buttons that latch, no camera shake, captions, colour-blind-safe marks: <see cref="AccessSwitches"/>), the
/// effect and music volume sliders (their value is the mixer level in decibels), the way to the controls
/// screen and OK, wired to the sound manager.
/// Opened with <see cref="SoundsManager.SettingsPanel"/> (a scene's button: <see cref="SettingsButton"/>).
/// </summary>
public static class SettingsPanel
{
    public const string Name = "Settings";

    /// <summary>The sliders' range in decibels: −40 dB is as good as silent, 0 dB the sound as made.</summary>
    public const float Quietest = -40f, Loudest = 0f;

    static readonly Color Track = new(0.32f, 0.36f, 0.42f);

    /// <summary>Builds the panel (hidden) on its own canvas under <paramref name="parent"/> and fills the manager's panel fields.</summary>
    public static SceneObject Build(SceneObject parent, SoundsManager manager, int canvasOrder)
    {
        var canvas = new SceneObject(Name + "Canvas", parent);
        canvas.Add(new Engine.UI.Canvas { SortingOrder = canvasOrder });
        var shade = Plate(Name, canvas, Vector2.Zero, ScreenUnits.MaxSize, new Color(0f, 0f, 0f, 0.5f), corner: 0f);
        shade.Add(new FocusGroup());
        // As low as it goes, so its title stays clear of the banner along the top.
        const float height = 5.4f;
        var panel = Card(Name + " Panel", shade, new Vector2(0f, AdCard.BannerBottom - height / 2f - 0.02f), new Vector2(6.2f, height), Color.SafetyYellow, "Settings", order: 1);

        var fullScreen = canvas.Add(new FullScreenSwitch());
        fullScreen.Toggle = Switch(panel, "FullScreenToggle", "Full screen", LeftColumn, 1.5f, fullScreen, nameof(FullScreenSwitch.Switched));
        fullScreen.Toggle.SetIsOnWithoutNotify(false);
        manager.MusicToggle = Switch(panel, "MusicToggle", "Music", LeftColumn, 0.85f, manager, nameof(SoundsManager.MusicController));
        manager.SoundToggle = Switch(panel, "SoundToggle", "Sound", LeftColumn, 0.2f, manager, nameof(SoundsManager.SoundController));
        manager.VibrationToggle = Switch(panel, "VibrationToggle", "Vibration", LeftColumn, -0.45f, manager, nameof(SoundsManager.VibrationController));
        // Made before its switches so they can bind to it, added after so it wakes with them filled in.
        var access = new AccessSwitches();
        access.ToggleHolds = Switch(panel, "ToggleHoldsToggle", "Tap to hold", RightColumn, 1.5f, access, nameof(AccessSwitches.HoldsSwitched));
        access.SteadyCamera = Switch(panel, "SteadyCameraToggle", "No shake", RightColumn, 0.85f, access, nameof(AccessSwitches.SteadyCameraSwitched));
        access.Captions = Switch(panel, "CaptionsToggle", "Captions", RightColumn, 0.2f, access, nameof(AccessSwitches.CaptionsSwitched));
        access.SafeColours = Switch(panel, "SafeColoursToggle", "Safe colours", RightColumn, -0.45f, access, nameof(AccessSwitches.SafeColoursSwitched));
        shade.Add(access);
        manager.SoundsSlider = Volume(panel, "SoundsSlider", "Effects", -1.15f, manager, nameof(SoundsManager.SoundsSliderMoved));
        manager.MusicSlider = Volume(panel, "MusicSlider", "Music volume", -1.75f, manager, nameof(SoundsManager.MusicSliderMoved));

        var controls = ControlsPanel.Build(parent, canvasOrder + 1);
        Button(panel, "SettingsControls", "CONTROLS", new Vector2(-1.2f, -2.4f), new Vector2(2f, 0.6f), Color.FromHex(0x3C6E9E), Bind.To(controls, nameof(ControlsScreen.Open)), order: 3, icon: IconShape.Settings);
        var ok = Button(panel, "SettingsOk", "OK", new Vector2(1.2f, -2.4f), new Vector2(2f, 0.6f), Go, Bind.To(manager, nameof(SoundsManager.SettingsPanelOk)), order: 3);
        ok.Object.Add(new BackChoice());
        ok.Object.Add(new MainChoice());
        manager.Settings = shade;
        shade.SetActive(false);
        return shade;
    }

    // Where each column of switches starts: its labels' left edge.
    const float LeftColumn = -2.9f, RightColumn = 0.2f;

    static Toggle Switch(SceneObject panel, string name, string text, float column, float y, Behaviour target, string operation)
    {
        const float labelWidth = 2f;
        Label<TextLabel>(panel, name + " Label", text, new Vector2(column + labelWidth / 2f, y), 0.3f, Color.White, labelWidth, order: 3).Alignment = TextAlignment.Left;
        var o = new SceneObject(name, panel, new Vector3(column + 2.4f, y, 0f));
        o.Add(new Image { Size = new Vector2(0.9f, 0.48f), Color = Track, Order = 3 });
        var toggle = o.Add(new Toggle { OnColor = Color.GrassGreen });
        toggle.SetIsOnWithoutNotify(true);
        toggle.OnValueChanged.Add(Bind.To(target, operation));
        return toggle;
    }

    /// <summary>
    /// Makes one slider row. Caption and track meet without overlapping: the caption is centred at
    /// -1.7 and 2.2 wide, so it ends at -0.6, where the track (centre 1.0, width 3.2) begins.
    /// Widening either needs the other moved.
    /// </summary>
    static Slider Volume(SceneObject panel, string name, string text, float y, SoundsManager manager, string operation)
    {
        Label<TextLabel>(panel, name + " Label", text, new Vector2(-1.7f, y), 0.26f, Color.White, 2.2f, order: 3).Alignment = TextAlignment.Left;
        var o = new SceneObject(name, panel, new Vector3(1.0f, y, 0f));
        o.Add(new Image { Size = new Vector2(3.2f, 0.4f), Color = Track, Order = 3 });
        var slider = o.Add(new Slider { MinValue = Quietest, MaxValue = Loudest, FillColor = Color.SafetyYellow });
        // Starts at the top of the range, 0 dB, without notifying, so the mixer level is not
        // touched while the panel is built.
        slider.SetValueWithoutNotify(Loudest);
        slider.OnValueChanged.Add(Bind.To(manager, operation));
        return slider;
    }
}
