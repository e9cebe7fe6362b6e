using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;

namespace Groundworks.Game.Frontend;

/// <summary>On a level card: while the card shows, the camera glides over to its job's machine on the site.</summary>
public sealed class LevelCardView : Behaviour
{
    public SceneObject Camera = null!;

    /// <summary>Where the camera stands to show this card's machine.</summary>
    public Vector3 Spot;

    protected override void OnEnable() =>
        Tween.Move(Camera, new TweenRequest { X = Spot.X, Y = Spot.Y, Z = Spot.Z, Time = 0.9f });
}
