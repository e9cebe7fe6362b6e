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

    protected override void Start()
    {
        Turn(hand, y: 25f, seconds: 6f);
        Invoke(nameof(wait), 5f);
    }

    public void wait()
    {
        Turn(hand1, y: 60f, seconds: 3f);
        Invoke(nameof(wait1), 3f);
    }

    public void wait1()
    {
        box.SetActive(true);
        Turn(hand, y: 0f, seconds: 6f);
        Invoke(nameof(wait12), 5f);
    }

    public void wait12()
    {
        Turn(body, z: -90f, seconds: 6f);
        Invoke(nameof(wait13), 5f);
    }

    public void wait13()
    {
        Turn(hand, y: 25f, seconds: 6f);
        Invoke(nameof(wait14), 5f);
    }

    public void wait14()
    {
        Turn(hand1, y: -90f, seconds: 3f);
        Invoke(nameof(wait15), 3f);
    }

    public void wait15()
    {
        box.SetActive(false);
        box1.SetActive(true);
        Turn(hand, y: 0f, seconds: 6f);
        Invoke(nameof(wait16), 5f);
    }

    public void wait16()
    {
        Turn(body, z: 0f, seconds: 6f);
        Invoke(nameof(wait17), 6f);
    }

    /// <summary>The end of the chain: the slew back stops where it is, half a second before it would arrive.</summary>
    public void wait17() => Tween.Pause(body);

    /// <summary>One motion of one part about one axis, after half a second's pause, at an even pace.</summary>
    static void Turn(SceneObject part, float seconds, float? y = null, float? z = null) =>
        Tween.Rotate(part, new TweenRequest { Y = y, Z = z, Time = seconds, Delay = 0.5f, IsLocal = true, Easing = EasingNames.Linear });
}
