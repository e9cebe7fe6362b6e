using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Frontend;

/// <summary>The sparks round a win panel's star: shown as it lands, they fly out from it and shrink to nothing, then go.</summary>
public sealed class StarBurst : Behaviour
{
    /// <summary>How far the sparks fly from their star in screen units, and how long they take.</summary>
    public const float Reach = 0.6f, FlightTime = 0.55f;

    public List<SceneObject> Sparks = [];

    TweenRequest[] flights = [];
    TweenRequest shrink = null!;

    protected override void Awake()
    {
        shrink = new TweenRequest { X = 0f, Y = 0f, Z = 0f, Time = FlightTime, Easing = EasingNames.EaseInQuad, OnComplete = nameof(Spent), OnCompleteTarget = Object };
        flights = new TweenRequest[Sparks.Count];
        for (int i = 0; i < Sparks.Count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 2f + i * 2f * MathF.PI / Sparks.Count);
            flights[i] = new TweenRequest { X = cos * Reach, Y = sin * Reach, Time = FlightTime, Easing = EasingNames.EaseOutCirc, IsLocal = true };
            Sparks[i].SetActive(false);
        }
    }

    /// <summary>The star has landed: the sparks fly.</summary>
    public void Burst()
    {
        for (int i = 0; i < Sparks.Count; i++)
        {
            var spark = Sparks[i];
            spark.SetActive(true);
            spark.Transform.LocalPosition = Vector3.Zero;
            spark.Transform.LocalScale = Vector3.One;
            Tween.Move(spark, flights[i]);
            Tween.Scale(spark, shrink);
        }
    }

    /// <summary>The sparks have shrunk away: they go, and cost the layer nothing until the next burst.</summary>
    public void Spent()
    {
        for (int i = 0; i < Sparks.Count; i++) Sparks[i].SetActive(false);
    }
}
