namespace Groundworks.Engine.UI;

/// <summary>The pictures an <see cref="Icon"/> draws; each is made of triangles, so it stays crisp at any size.</summary>
public enum IconShape
{
    Play,
    Pause,
    Next,
    Restart,
    Home,
    Settings,
    SoundOn,
    SoundOff,
    Lock,
}
