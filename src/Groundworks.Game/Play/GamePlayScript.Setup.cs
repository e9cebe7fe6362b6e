using System.Globalization;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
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
    /// Time limit and first HUD stage from the level's row, then its setup: what it shows, hides and
    /// places, in the row's order. A level outside the table keeps 10 s and the current stage.
    /// </summary>
    void ArrangeLevel(int level)
    {
        if (LevelTable.Of(level) is not { } row) return;
        Count = row.TimeLimit;
        GameManager.Instance.Stage = row.HudStage;
        row.Setup?.Invoke(new LevelSetup(this, row), Parts);
    }

    /// <summary>Points the driving camera and the minimap at the vehicle.</summary>
    internal void Follow(SceneObject vehicle)
    {
        var chase = camer.GetComponent<CarCamera>();
        if (chase is not null) chase.Target = vehicle.Transform;
        var minimap = map.GetComponent<Minimap>();
        if (minimap is not null) minimap.Target = vehicle.Transform;
    }
}
