using Groundworks.Engine;
using Groundworks.Engine.Audio;

namespace Groundworks.Game.Machines;

/// <summary>Plays its object's sound whenever the object comes on; the sound stops when it goes off. A machine's motor hums so.</summary>
public sealed class PlayWhileActive : Behaviour
{
    protected override void OnEnable() => Object.GetComponent<AudioSource>()?.Play();
}
