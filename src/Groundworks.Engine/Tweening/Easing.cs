/*
 * Supplies the curves that shape a tween's progress, and a lookup from curve name to function. A
 * curve is handed on as a delegate: Motion receives one in Init, and Step calls it with the
 * current progress, then scales the distance from start to goal by the result. The functions share
 * only constants, keep no state between calls and do not clamp, so staying in [0, 1] is up to the
 * caller. Motion calls a curve only while progress is below 1 and writes the goal itself on
 * completion.
 */
using System.Diagnostics.CodeAnalysis;

namespace Groundworks.Engine.Tweening;

/// <summary>
/// Penner's easing equations, normalised: each curve maps progress in [0, 1] to the share of the
/// way from start to goal (0 at the start, 1 at the goal; Back and Elastic overshoot in between).
/// Motions use value = start + (goal − start) × curve(progress), which is Penner's b + c × f(t / d).
/// </summary>
public static class Easing
{
    const float HalfPi = MathF.PI / 2f;
    const float TwoPi = MathF.PI * 2f;
    const float BackOvershoot = 1.70158f;
    /// <summary>
    /// A larger overshoot for the in-out form, because each half is scaled by 0.5: about 2.595 dips
    /// to roughly -0.1, the same depth InBack reaches with 1.70158.
    /// </summary>
    const float BackOvershootInOut = BackOvershoot * 1.525f;
    const float ElasticPeriod = 0.3f;
    /// <summary>
    /// Measured on the doubled scale of InOutElastic, so 0.45 here spans 0.225 of the whole
    /// progress.
    /// </summary>
    const float ElasticPeriodInOut = 0.3f * 1.5f;

    /// <summary>
    /// A new curve must be entered here to be found by TryGet and listed in Names. Keys compare
    /// ordinally, so "easeinquad" finds nothing.
    /// </summary>
    static readonly Dictionary<string, Func<float, float>> ByName = new(StringComparer.Ordinal)
    {
        ["linear"] = Linear,
        ["easeInQuad"] = InQuad,
        ["easeOutQuad"] = OutQuad,
        ["easeInOutQuad"] = InOutQuad,
        ["easeInCubic"] = InCubic,
        ["easeOutCubic"] = OutCubic,
        ["easeInOutCubic"] = InOutCubic,
        ["easeInQuart"] = InQuart,
        ["easeOutQuart"] = OutQuart,
        ["easeInOutQuart"] = InOutQuart,
        ["easeInQuint"] = InQuint,
        ["easeOutQuint"] = OutQuint,
        ["easeInOutQuint"] = InOutQuint,
        ["easeInSine"] = InSine,
        ["easeOutSine"] = OutSine,
        ["easeInOutSine"] = InOutSine,
        ["easeInExpo"] = InExpo,
        ["easeOutExpo"] = OutExpo,
        ["easeInOutExpo"] = InOutExpo,
        ["easeInCirc"] = InCirc,
        ["easeOutCirc"] = OutCirc,
        ["easeInOutCirc"] = InOutCirc,
        ["easeInBack"] = InBack,
        ["easeOutBack"] = OutBack,
        ["easeInOutBack"] = InOutBack,
        ["easeInElastic"] = InElastic,
        ["easeOutElastic"] = OutElastic,
        ["easeInOutElastic"] = InOutElastic,
        ["easeInBounce"] = InBounce,
        ["easeOutBounce"] = OutBounce,
        ["easeInOutBounce"] = InOutBounce,
    };

    /// <summary>Every curve name a request may use: linear, easeInQuad … easeInOutBounce.</summary>
    public static IReadOnlyCollection<string> Names => ByName.Keys;

    /// <summary>The curve of that name (exact spelling), or false.</summary>
    public static bool TryGet(string name, [MaybeNullWhen(false)] out Func<float, float> curve) => ByName.TryGetValue(name, out curve);

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => -t * (t - 2f);

    public static float InOutQuad(float t)
    {
        t *= 2f;
        if (t < 1f) return 0.5f * t * t;
        // Both halves give 0.5 where they meet. For t = 0.75 the doubled 1.5 becomes 0.5 here and
        // the result is 0.875.
        t -= 1f;
        return -0.5f * (t * (t - 2f) - 1f);
    }

    public static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t)
    {
        // Shifted to run from -1 to 0. The odd power stays negative, so 1 is added: t = 0.5 gives
        // -0.125 + 1 = 0.875.
        t -= 1f;
        return t * t * t + 1f;
    }

    public static float InOutCubic(float t)
    {
        t *= 2f;
        if (t < 1f) return 0.5f * t * t * t;
        // Taking off 2 makes the second half run from -1 to 0: t = 0.75 becomes -0.5 and gives
        // 0.9375.
        t -= 2f;
        return 0.5f * (t * t * t + 2f);
    }

    public static float InQuart(float t) => t * t * t * t;

    public static float OutQuart(float t)
    {
        t -= 1f;
        // An even power loses the sign, so it is negated here, unlike in the cubic and quintic: t
        // = 0.5 gives 0.9375.
        return -(t * t * t * t - 1f);
    }

    public static float InOutQuart(float t)
    {
        t *= 2f;
        if (t < 1f) return 0.5f * t * t * t * t;
        t -= 2f;
        return -0.5f * (t * t * t * t - 2f);
    }

    public static float InQuint(float t) => t * t * t * t * t;

    public static float OutQuint(float t)
    {
        t -= 1f;
        return t * t * t * t * t + 1f;
    }

    public static float InOutQuint(float t)
    {
        t *= 2f;
        if (t < 1f) return 0.5f * t * t * t * t * t;
        t -= 2f;
        return 0.5f * (t * t * t * t * t + 2f);
    }

    public static float InSine(float t) => 1f - MathF.Cos(t * HalfPi);

    public static float OutSine(float t) => MathF.Sin(t * HalfPi);

    public static float InOutSine(float t) => -0.5f * (MathF.Cos(MathF.PI * t) - 1f);

    // Penner's Expo never quite reaches its ends, so he pins them; so do we.
    public static float InExpo(float t) => t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));

    /// <summary>
    /// Without the pin, t = 1 would stop at 1 - 2^-10, about 0.999.
    /// </summary>
    public static float OutExpo(float t) => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    public static float InOutExpo(float t)
    {
        // Both ends are tested before t is doubled; afterwards 1 would mean the midpoint.
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        t *= 2f;
        if (t < 1f) return 0.5f * MathF.Pow(2f, 10f * (t - 1f));
        t -= 1f;
        return 0.5f * (2f - MathF.Pow(2f, -10f * t));
    }

    /// <summary>
    /// A quarter circle: t = 0.6 gives 0.2. Beyond 1 the root is of a negative number and the
    /// result is NaN.
    /// </summary>
    public static float InCirc(float t) => -(MathF.Sqrt(1f - t * t) - 1f);

    public static float OutCirc(float t)
    {
        t -= 1f;
        return MathF.Sqrt(1f - t * t);
    }

    public static float InOutCirc(float t)
    {
        t *= 2f;
        if (t < 1f) return -0.5f * (MathF.Sqrt(1f - t * t) - 1f);
        t -= 2f;
        return 0.5f * (MathF.Sqrt(1f - t * t) + 1f);
    }

    /// <summary>
    /// Falls to about -0.1 near t = 0.42 before rising to 1.
    /// </summary>
    public static float InBack(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    public static float OutBack(float t)
    {
        t -= 1f;
        return t * t * ((BackOvershoot + 1f) * t + BackOvershoot) + 1f;
    }

    public static float InOutBack(float t)
    {
        const float s = BackOvershootInOut;
        t *= 2f;
        if (t < 1f) return 0.5f * (t * t * ((s + 1f) * t - s));
        t -= 2f;
        return 0.5f * (t * t * ((s + 1f) * t + s) + 2f);
    }

    // Penner's default amplitude equals the change, which makes the phase shift a quarter period.
    public static float InElastic(float t)
    {
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        const float p = ElasticPeriod;
        t -= 1f;
        // The quarter-period shift puts the sine at -1 when the shifted t is 0, so the curve
        // arrives at 1.
        return -(MathF.Pow(2f, 10f * t) * MathF.Sin((t - p / 4f) * TwoPi / p));
    }

    public static float OutElastic(float t)
    {
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        const float p = ElasticPeriod;
        // Swings past the goal early: t = 0.15 gives about 1.35.
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - p / 4f) * TwoPi / p) + 1f;
    }

    public static float InOutElastic(float t)
    {
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        const float p = ElasticPeriodInOut;
        // Maps progress to [-1, 1], growing before 0 and decaying after; the wave is -1 at 0, so
        // both branches meet at 0.5.
        t = t * 2f - 1f;
        float wave = MathF.Sin((t - p / 4f) * TwoPi / p);
        if (t < 0f) return -0.5f * MathF.Pow(2f, 10f * t) * wave;
        return 0.5f * MathF.Pow(2f, -10f * t) * wave + 1f;
    }

    /// <summary>
    /// OutBounce run backwards and upside down, so changes there show here and in InOutBounce.
    /// </summary>
    public static float InBounce(float t) => 1f - OutBounce(1f - t);

    public static float OutBounce(float t)
    {
        // Must stay the square of d: each of the four parabolas then reaches 1 where the next
        // begins. For t = 0.5 the second one gives 0.765625.
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }

    public static float InOutBounce(float t) =>
        t < 0.5f ? 0.5f * InBounce(t * 2f) : 0.5f * OutBounce(t * 2f - 1f) + 0.5f;
}
