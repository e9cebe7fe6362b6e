using Groundworks.Engine;
using Groundworks.Engine.Platform;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Services;

/// <summary>The settings panel's full-screen switch: asks the window to fill the screen or not, and follows it when F11 or Alt+Enter switches it.</summary>
public sealed class FullScreenSwitch : Behaviour
{
    public Toggle Toggle = null!;

    public void Switched() => WindowMode.Ask(Toggle.IsOn);

    protected override void Update()
    {
        if (Toggle.IsOn != WindowMode.Wanted) Toggle.SetIsOnWithoutNotify(WindowMode.Wanted);
    }
}
