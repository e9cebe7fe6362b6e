namespace Groundworks.Game.Play;

// The switching of on-screen controls between stages, the HUD fades, the crane panel and the wheel spin.
public sealed partial class GamePlayScript
{
    public void hidecontrols() { }

    public void ColorChangeToZero() { }

    public void ColorChangeToOne() { }

    public void CraneController() { }

    public void CraneControllerZero() { }

    public void CraneControllerWall() { }

    public void tryestop() { }

    public void tryerotae() { }

    public void tryeror() { }

    public void tryeror11() { }

    public void tryeror12() { }

    public void tryeror1() { }
}
