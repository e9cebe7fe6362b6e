using System.Collections;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>Flickers a sprite on and off, each state held for a random time under a second.</summary>
public sealed class BlinkEffect : Behaviour
{
    public static Random Random { get; set; } = new();

    /// <summary>The last hold time drawn.</summary>
    public float time;

    protected override void Start() => StartTask(Blink());

    IEnumerator Blink()
    {
        var sprite = Object.GetComponent<Sprite>();
        // One wait, held again each time: the blinking goes on all level long.
        var hold = Wait.Seconds(0f);
        while (true)
        {
            if (sprite is not null) sprite.Color = Color.White.WithAlpha(0f);
            time = Random.NextSingle();
            yield return hold.For(time);
            if (sprite is not null) sprite.Color = Color.White;
            time = Random.NextSingle();
            yield return hold.For(time);
        }
    }
}
