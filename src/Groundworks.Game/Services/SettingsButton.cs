using Groundworks.Engine;

namespace Groundworks.Game.Services;

/// <summary>A scene's way to the sound manager's settings panel (the manager outlives the scene, its buttons do not).</summary>
public sealed class SettingsButton : Behaviour
{
    public void OpenSettings()
    {
        Sounds.Play(SoundsLocation.ButtonSound);
        SoundsManager.instance?.SettingsPanel();
    }
}
