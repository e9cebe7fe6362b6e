using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Objectives;

/// <summary>
/// The excavator beside the road that digs by itself once the player drives into its work zone:
/// boom down, scoop, lift, slew a quarter turn, lower, dump, lift, slew back. The scene keeps it
/// disabled; the first enabling starts the chain once, and enabling it again changes nothing.
/// Each step starts before the last motion ends, so the parts overlap like a driver's hands would;
/// the last step pauses the returning slew a little short of straight.
/// </summary>
public sealed class excavatorworking : Behaviour
{
    /// <summary>The boom; turns about its local y axis.</summary>
    public SceneObject hand = null!;

    /// <summary>The bucket; turns about its local y axis.</summary>
    public SceneObject hand1 = null!;

    /// <summary>The load in the bucket, shown from the scoop until the dump.</summary>
    public SceneObject box = null!;

    /// <summary>The upper structure; turns about its local z axis.</summary>
    public SceneObject body = null!;

    /// <summary>The dumped load, shown from the dump on.</summary>
    public SceneObject box1 = null!;

    // Each motion is made once, while the scene is built, not as play asks for it.
    static readonly TweenRequest Y25In6 = Turn(y: 25f, seconds: 6f);
    static readonly TweenRequest Y60In3 = Turn(y: 60f, seconds: 3f);
    static readonly TweenRequest Y0In6 = Turn(y: 0f, seconds: 6f);
    static readonly TweenRequest ZMinus90In6 = Turn(z: -90f, seconds: 6f);
    static readonly TweenRequest YMinus90In3 = Turn(y: -90f, seconds: 3f);
    static readonly TweenRequest Z0In6 = Turn(z: 0f, seconds: 6f);

    protected override void Start()
    {
        Tween.Rotate(hand, Y25In6);
        Invoke(nameof(wait), 5f);
    }

    public void wait()
    {
        Tween.Rotate(hand1, Y60In3);
        Invoke(nameof(wait1), 3f);
    }

    public void wait1()
    {
        box.SetActive(true);
        Tween.Rotate(hand, Y0In6);
        Invoke(nameof(wait12), 5f);
    }

    public void wait12()
    {
        Tween.Rotate(body, ZMinus90In6);
        Invoke(nameof(wait13), 5f);
    }

    public void wait13()
    {
        Tween.Rotate(hand, Y25In6);
        Invoke(nameof(wait14), 5f);
    }

    public void wait14()
    {
        Tween.Rotate(hand1, YMinus90In3);
        Invoke(nameof(wait15), 3f);
    }

    public void wait15()
    {
        box.SetActive(false);
        box1.SetActive(true);
        Tween.Rotate(hand, Y0In6);
        Invoke(nameof(wait16), 5f);
    }

    public void wait16()
    {
        Tween.Rotate(body, Z0In6);
        Invoke(nameof(wait17), 6f);
    }

    /// <summary>The end of the chain: the slew back stops where it is, half a second before it would arrive.</summary>
    public void wait17() => Tween.Pause(body);

    /// <summary>One motion of one part about one axis, after half a second's pause, at an even pace.</summary>
    static TweenRequest Turn(float seconds, float? y = null, float? z = null) =>
        new() { Y = y, Z = z, Time = seconds, Delay = 0.5f, IsLocal = true, Easing = EasingNames.Linear };
}
