using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Frontend;

/// <summary>A row of drawn stars, the earned ones filled and the rest left as empty slots.</summary>
public sealed class StarRow : Behaviour
{
    /// <summary>The first star waits for its panel to arrive; the next follow it at this pace, each popping in over this long.</summary>
    public const float FirstDelay = 1.05f, Between = 0.4f, PopTime = 0.45f;

    static readonly TweenRequest[] Pops = Enumerable.Range(0, Play.LevelStars.Most).Select(i => new TweenRequest
    {
        X = 1f,
        Y = 1f,
        Z = 1f,
        Time = PopTime,
        Delay = FirstDelay + i * Between,
        Easing = EasingNames.EaseOutBack,
        OnComplete = nameof(StarBurst.Burst),
    }).ToArray();

    public List<Star> Stars = [];

    /// <summary>The row as it stands: the earned stars filled at once (a level card).</summary>
    public void Show(int earned)
    {
        for (int i = 0; i < Stars.Count; i++)
        {
            Stars[i].Filled = i < earned;
            Stars[i].Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// The row as a win panel brings it in: the earned stars counted at once, but drawn one by one, each
    /// popping up from nothing over its empty slot and bursting into sparks as it lands (the panel's own
    /// buttons wait for none of it).
    /// </summary>
    public void Reveal(int earned)
    {
        Show(earned);
        for (int i = 0; i < earned && i < Stars.Count; i++)
        {
            var star = Stars[i].Object;
            star.Transform.LocalScale = Vector3.Zero;
            Tween.Scale(star, Pops[Math.Min(i, Pops.Length - 1)]);
        }
    }
}
