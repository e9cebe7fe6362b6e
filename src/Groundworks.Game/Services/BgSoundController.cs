using Groundworks.Engine;

namespace Groundworks.Game.Services;

/// <summary>Keeps its object (the background-sound holder) alive across scenes; a second copy destroys itself.</summary>
public sealed class BgSoundController : Behaviour
{
    static BgSoundController? instance;

    public static BgSoundController? Instance => instance;

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(Object);
    }
}
