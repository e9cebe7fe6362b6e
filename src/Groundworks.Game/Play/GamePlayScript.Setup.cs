using System.Globalization;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Services;

namespace Groundworks.Game.Play;

// Arranging the one game-play scene for the chosen level when it starts.
public sealed partial class GamePlayScript
{
    /// <summary>Picks which site truck stands on the site; tests put a seeded one here.</summary>
    public static Random Random { get; set; } = new();

    protected override void Start()
    {
        int level = LevelPlay.ChosenLevel;
        var shared = GameManager.Instance;
        shared.gameover = false;
        shared.win = false;
        // The clock stands at the level's full time until START: the story and the tutorial cost no time.
        onetime = true;
        twotime = false;

        // The dam levels keep the site clear of trucks.
        if (LevelTable.Of(level)?.SiteTruck ?? true) consrtuctiontruck[Random.Next(3)].SetActive(true);

        timer = SceneObject.Find(ObjectNames.Timer)?.GetComponent<TextMesh>();
        if (timer is null) Log.Warning("No \"Timer\" text to show the countdown on.");

        ArrangeLevel(level);
        ShowCount();

        Sounds.Play(SoundsLocation.GamePlayMusic);
        AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.GamePlayStartWithLevel,
            "Level = " + level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Puts the named object at a local position, then turns it to world Euler angles in degrees.</summary>
    public void moveDeliveryPoint(string name, Vector3 pos, Vector3 rot)
    {
        var point = LevelPlay.Named(name);
        if (point is null) return;
        point.Transform.LocalPosition = pos;
        point.Transform.EulerAngles = rot;
    }

    /// <summary>
    /// Time limit and first HUD stage from the level's row, then what it shows, hides and places, in
    /// this order; a level outside the table keeps 10 s and the current stage.
    /// </summary>
    void ArrangeLevel(int level)
    {
        if (LevelTable.Of(level) is not { } row) return;
        Count = row.TimeLimit;
        GameManager.Instance.Stage = row.HudStage;
        switch (level)
        {
            case 1:
                dumper1.SetActive(false);
                dumper.SetActive(true);
                truck[1].SetActive(false);
                sand.SetActive(false);
                PlaceDeliveryPoint(row);
                LPlay[0].SetActive(true);
                arrows[0].SetActive(true);
                arrows[1].SetActive(true);
                break;
            case 2:
                map.SetActive(false);
                truck[1].SetActive(false);
                indicates.SetActive(true);
                sand.SetActive(false);
                dumper1.SetActive(true);
                LevelPlay.SetDrivingControlsAlpha(0f);
                camer.SetActive(false);
                camer1.SetActive(true);
                hidecontrol[3].SetActive(true);
                break;
            case 3:
                truck[0].SetActive(true);
                truck[1].SetActive(true);
                Follow(truck[0]);
                PlaceDeliveryPoint(row);
                arrows[2].SetActive(true);
                arrows[1].SetActive(true);
                break;
            case 4:
                truck[0].SetActive(true);
                PlaceVehicles(row);
                truck[1].SetActive(false);
                arrows[2].SetActive(true);
                arrows[1].SetActive(true);
                Follow(truck[0]);
                PlaceDeliveryPoint(row);
                slables.SetActive(true);
                break;
            case 5:
            case 8:
                ArrangeDamLevel(row);
                break;
            case 6:
                complete.SetActive(true);
                truck[1].SetActive(false);
                truck[2].SetActive(true);
                arrows[3].SetActive(true);
                arrows[1].SetActive(true);
                Follow(truck[2]);
                PlaceDeliveryPoint(row);
                break;
            case 7:
                sand.SetActive(false);
                map.SetActive(false);
                truck[1].SetActive(false);
                truck[3].SetActive(true);
                camer.SetActive(false);
                camer3.SetActive(true);
                LevelPlay.SetDrivingControlsAlpha(0f);
                // The stage's group is shown with it, so the slew panel is on screen from the OK.
                hidecontrol[1].SetActive(true);
                Tween.Move(control3, new TweenRequest { X = 3.75f, Y = 0f, Time = 0f, Easing = EasingNames.EaseInCirc, IsLocal = true });
                break;
        }
    }

    /// <summary>Levels 5 and 8: the crane at the dam with its own camera; only the time limit differs.</summary>
    void ArrangeDamLevel(LevelRow row)
    {
        truck[0].SetActive(false);
        damobject.SetActive(true);
        map.SetActive(false);
        camer.SetActive(false);
        camer2.SetActive(true);
        PlaceVehicles(row);
        LevelPlay.SetDrivingControlsAlpha(0f);
        hidecontrol[4].SetActive(true);
    }

    void PlaceVehicles(LevelRow row)
    {
        foreach (var (vehicle, start) in row.Vehicles) start.ApplyTo(truck[(int)vehicle]);
    }

    /// <summary>The delivery point to the level's spot: the local position first, then the turn.</summary>
    void PlaceDeliveryPoint(LevelRow row)
    {
        if (row.DeliveryPoint is not { } spot) return;
        if (!spot.TurnIsLocal)
        {
            moveDeliveryPoint(ObjectNames.DeliveryPoint, spot.Position, new Vector3(0f, spot.Yaw, 0f));
            return;
        }
        moveDeliveryPoint(ObjectNames.DeliveryPoint, spot.Position, Vector3.Zero);
        var point = SceneObject.Find(ObjectNames.DeliveryPoint);
        if (point is not null) point.Transform.LocalEulerAngles = new Vector3(0f, spot.Yaw, 0f);
    }

    /// <summary>Points the driving camera and the minimap at the vehicle.</summary>
    void Follow(SceneObject vehicle)
    {
        var chase = camer.GetComponent<CarCamera>();
        if (chase is not null) chase.Target = vehicle.Transform;
        var minimap = map.GetComponent<Minimap>();
        if (minimap is not null) minimap.Target = vehicle.Transform;
    }
}
