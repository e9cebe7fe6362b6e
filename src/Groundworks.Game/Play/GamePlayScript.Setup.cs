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
        onetime = false;
        twotime = false;

        // The dam levels keep the site clear of trucks.
        if (level is not (5 or 8)) consrtuctiontruck[Random.Next(3)].SetActive(true);

        timer = SceneObject.Find(ObjectNames.Timer)?.GetComponent<TextMesh>();
        if (timer is null) Log.Warning("No \"Timer\" text to show the countdown on.");

        ArrangeLevel(level);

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

    /// <summary>Time limit, first HUD stage and what stands where; a level outside 1 to 8 keeps 10 s and the current stage.</summary>
    void ArrangeLevel(int level)
    {
        var shared = GameManager.Instance;
        switch (level)
        {
            case 1:
                Count = 80f;
                shared.arrow = HudStage.Driving;
                dumper1.SetActive(false);
                dumper.SetActive(true);
                truck[1].SetActive(false);
                sand.SetActive(false);
                moveDeliveryPoint(ObjectNames.DeliveryPoint, new Vector3(95.7f, 200.5f, 99.1f), Vector3.Zero);
                var point = SceneObject.Find(ObjectNames.DeliveryPoint);
                if (point is not null) point.Transform.LocalEulerAngles = new Vector3(0f, -92f, 0f);
                LPlay[0].SetActive(true);
                arrows[0].SetActive(true);
                arrows[1].SetActive(true);
                break;
            case 2:
                Count = 240f;
                shared.arrow = HudStage.Excavator;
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
                Count = 210f;
                shared.arrow = HudStage.Driving;
                truck[0].SetActive(true);
                truck[1].SetActive(true);
                Follow(truck[0]);
                moveDeliveryPoint(ObjectNames.DeliveryPoint, new Vector3(102.4f, 200.5f, 52.25f), new Vector3(0f, -90f, 0f));
                arrows[2].SetActive(true);
                arrows[1].SetActive(true);
                break;
            case 4:
                Count = 150f;
                shared.arrow = HudStage.Driving;
                truck[0].SetActive(true);
                Place(truck[1], new Vector3(28.02f, 13.1f, 210.5f), new Vector3(90f, 0f, 27.3f));
                truck[1].SetActive(false);
                Place(truck[0], new Vector3(21.4f, 11.3f, -16.3f), new Vector3(0f, 120f, 180f));
                arrows[2].SetActive(true);
                arrows[1].SetActive(true);
                Follow(truck[0]);
                moveDeliveryPoint(ObjectNames.DeliveryPoint, new Vector3(243f, 200.5f, 227.3f), new Vector3(0f, -90f, 0f));
                slables.SetActive(true);
                break;
            case 5:
                Count = 180f;
                ArrangeDamLevel();
                break;
            case 6:
                Count = 60f;
                shared.arrow = HudStage.Driving;
                complete.SetActive(true);
                truck[1].SetActive(false);
                truck[2].SetActive(true);
                arrows[3].SetActive(true);
                arrows[1].SetActive(true);
                Follow(truck[2]);
                moveDeliveryPoint(ObjectNames.DeliveryPoint, new Vector3(243f, 200.5f, 227.3f), new Vector3(0f, -90f, 0f));
                break;
            case 7:
                Count = 80f;
                shared.arrow = HudStage.MachinePanels;
                sand.SetActive(false);
                map.SetActive(false);
                truck[1].SetActive(false);
                truck[3].SetActive(true);
                camer.SetActive(false);
                camer3.SetActive(true);
                LevelPlay.SetDrivingControlsAlpha(0f);
                Tween.Move(control3, new TweenRequest { X = 3.75f, Y = 0f, Time = 0f, Easing = EasingNames.EaseInCirc, IsLocal = true });
                break;
            case 8:
                Count = 130f;
                ArrangeDamLevel();
                break;
        }
    }

    /// <summary>Levels 5 and 8: the crane at the dam with its own camera; only the time limit differs.</summary>
    void ArrangeDamLevel()
    {
        GameManager.Instance.arrow = HudStage.Cranes;
        truck[0].SetActive(false);
        damobject.SetActive(true);
        map.SetActive(false);
        camer.SetActive(false);
        camer2.SetActive(true);
        Place(truck[1], new Vector3(25.83f, 13.1f, 224.6f), new Vector3(90f, -180f, 27.3f));
        LevelPlay.SetDrivingControlsAlpha(0f);
        hidecontrol[4].SetActive(true);
    }

    static void Place(SceneObject o, Vector3 localPosition, Vector3 localEuler)
    {
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalEulerAngles = localEuler;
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
