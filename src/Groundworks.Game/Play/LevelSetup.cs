using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// The steps a level's setup is written in (<see cref="LevelRow.Setup"/>), each switching or placing
/// named parts, run in the order the row gives them. Each returns the setup, so a row reads as a list.
/// </summary>
public sealed class LevelSetup(GamePlayScript controller, LevelRow row)
{
    public LevelSetup Show(SceneObject part)
    {
        part.SetActive(true);
        return this;
    }

    public LevelSetup Hide(SceneObject part)
    {
        part.SetActive(false);
        return this;
    }

    /// <summary>The vehicles the row starts elsewhere than the scene built them, in the row's order.</summary>
    public LevelSetup PlaceVehicles()
    {
        foreach (var (vehicle, start) in row.Vehicles) start.ApplyTo(controller.Parts.Vehicle(vehicle));
        return this;
    }

    /// <summary>The delivery point to the row's spot: the local position first, then the turn.</summary>
    public LevelSetup PlaceDeliveryPoint()
    {
        if (row.DeliveryPoint is not { } spot) return this;
        if (!spot.TurnIsLocal)
        {
            controller.moveDeliveryPoint(ObjectNames.DeliveryPoint, spot.Position, new Vector3(0f, spot.Yaw, 0f));
            return this;
        }
        controller.moveDeliveryPoint(ObjectNames.DeliveryPoint, spot.Position, Vector3.Zero);
        var point = SceneObject.Find(ObjectNames.DeliveryPoint);
        if (point is not null) point.Transform.LocalEulerAngles = new Vector3(0f, spot.Yaw, 0f);
        return this;
    }

    /// <summary>Points the driving camera and the minimap at the vehicle.</summary>
    public LevelSetup Follow(SceneObject vehicle)
    {
        controller.Follow(vehicle);
        return this;
    }

    /// <summary>The pedals and the wheel faded out: the level opens on a machine.</summary>
    public LevelSetup FadeDrivingControls()
    {
        LevelPlay.SetDrivingControlsAlpha(0f);
        return this;
    }

    /// <summary>A panel parked off to the right jumps to its place on screen.</summary>
    public LevelSetup BringIn(SceneObject panel)
    {
        Tween.Move(panel, new TweenRequest { X = 3.75f, Y = 0f, Time = 0f, Easing = EasingNames.EaseInCirc, IsLocal = true });
        return this;
    }
}
