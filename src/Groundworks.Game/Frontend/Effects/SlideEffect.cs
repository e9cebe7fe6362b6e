using System.Collections;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>A delayed one-shot turn for whoever starts <see cref="slideEffect"/>; the component removes itself after.</summary>
public sealed class SlideEffect : Behaviour
{
    /// <summary>False while a slide runs, true once its turn completes; kept for the whole run.</summary>
    public static bool isSlideEffectDone = true;

    public float angle, time, speed;
    public string? axis;

    public IEnumerator slideEffect(float angle, float time, float speed, string axis)
    {
        isSlideEffectDone = false;
        yield return Wait.Seconds(0.5f);
        var request = new TweenRequest
        {
            X = axis == "x" ? angle : null,
            Y = axis == "y" ? angle : null,
            Z = axis == "z" ? angle : null,
            Time = time,
            Speed = speed,
            OnComplete = nameof(rotateDone),
        };
        Tween.Rotate(Object, request);
        yield return Wait.Seconds(time);
        SceneObject.Destroy(this);
    }

    public void rotateDone() => isSlideEffectDone = true;
}
