using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Services;

/// <summary>The settings panel's switches for the ways to play: each acts at once and is stored in settings.json.</summary>
public sealed class AccessSwitches : Behaviour
{
    public Toggle ToggleHolds = null!;
    public Toggle SteadyCamera = null!;
    public Toggle Captions = null!;
    public Toggle SafeColours = null!;

    // The panel shows what this run plays by, whoever changed it last.
    protected override void OnEnable()
    {
        var now = AccessSettings.Current;
        ToggleHolds.SetIsOnWithoutNotify(now.ToggleHolds);
        SteadyCamera.SetIsOnWithoutNotify(now.SteadyCamera);
        Captions.SetIsOnWithoutNotify(now.Captions);
        SafeColours.SetIsOnWithoutNotify(now.SafeColours);
    }

    public void HoldsSwitched() =>
        Store(AccessSettings.Current with { HoldButtons = ToggleHolds.IsOn ? AccessSettings.Toggle : AccessSettings.Hold });

    public void SteadyCameraSwitched() => Store(AccessSettings.Current with { SteadyCamera = SteadyCamera.IsOn });

    public void CaptionsSwitched() => Store(AccessSettings.Current with { Captions = Captions.IsOn });

    public void SafeColoursSwitched() => Store(AccessSettings.Current with { SafeColours = SafeColours.IsOn });

    static void Store(AccessSettings settings) => AccessSettings.Change(settings, SettingsFile.Current);
}
