using System.Globalization;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// The HUD's way to the goal on a drive: an arrow turned to the delivery point as the driving camera
/// sees it (up is straight ahead) and the distance in metres. It shows while a vehicle is driven to
/// a delivery point in play, and hides on a machine stage or with the point parked out of reach.
/// </summary>
public sealed class GoalPointer : Behaviour
{
    /// <summary>Distances are shown to the nearest 10 m; the texts are made once each.</summary>
    const int Step = 10;

    /// <summary>Past this the goal is parked at the site's far corner, not a place to drive to.</summary>
    const float Reach = 600f;

    /// <summary>The driving camera, whose chase camera names the vehicle driven.</summary>
    public SceneObject DriveCamera = null!;

    public DirectionArrow Arrow = null!;
    public TextLabel Distance = null!;

    /// <summary>What is drawn behind the arrow and the distance.</summary>
    public Image Plate = null!;

    /// <summary>The light over the goal, seen from afar; lit while the arrow shows.</summary>
    public SceneObject Beacon = null!;

    /// <summary>The minimap, which draws the way along the roads while the arrow shows.</summary>
    public Minimap? Map;

    /// <summary>The site's roads the way follows; without them the minimap draws no way.</summary>
    public RoadMap? Roads;

    /// <summary>The way is found again when the vehicle has gone this far from where it was last found.</summary>
    const float RouteStep = 4f;

    Vector3 routedFrom = new(float.NaN);
    Vector3 routedTo;

    CarCamera? chase;
    SceneObject? goal;
    // Every distance within reach, made at once: a text made as the goal first comes that near would allocate mid-drive.
    static readonly string[] MetresTexts = [.. Enumerable.Range(0, (int)Reach / Step + 1).Select(static i => (i * Step).ToString(CultureInfo.InvariantCulture) + " m")];

    protected override void LateUpdate()
    {
        chase ??= DriveCamera.GetComponent<CarCamera>();
        // Looked up again only once the one found is gone: a search runs through every object on the site.
        if (goal is null || goal.IsDestroyed) goal = SceneObject.Find(ObjectNames.DeliveryPoint);
        var vehicle = chase?.Target;
        bool shown = goal is not null && vehicle is not null && DriveCamera.ActiveInHierarchy
            && GameManager.Instance.Stage == HudStage.Driving && !GameManager.Instance.gameover;
        Vector3 toGoal = default;
        float metres = 0f;
        if (shown)
        {
            toGoal = goal!.Transform.Position - vehicle!.Position;
            toGoal.Y = 0f;
            metres = toGoal.Length();
            shown = metres < Reach;
        }
        Arrow.Enabled = Distance.Enabled = Plate.Enabled = shown;
        if (Beacon.ActiveSelf != shown) Beacon.SetActive(shown);
        UpdateRoute(shown ? vehicle!.Position : null);
        if (!shown) return;

        var ahead = DriveCamera.Transform.Forward;
        ahead.Y = 0f;
        // Clockwise seen from above, y up: a goal to the right of the view is at +90.
        float angle = MathF.Atan2(ahead.Z * toGoal.X - ahead.X * toGoal.Z, ahead.X * toGoal.X + ahead.Z * toGoal.Z);
        Arrow.Angle = angle * 180f / MathF.PI;
        Distance.Text = MetresText((int)MathF.Round(metres / Step) * Step);
    }

    /// <summary>The minimap's way from the vehicle to the goal, found again as the vehicle moves on or the goal moves; none when not driving to a goal.</summary>
    void UpdateRoute(Vector3? from)
    {
        if (Map is null || Roads is null) return;
        if (from is not { } start)
        {
            if (Map.Route.Count > 0) Map.Route.Clear();
            routedFrom = new Vector3(float.NaN);
            return;
        }
        var to = goal!.Transform.Position;
        if (Vector3.Distance(start, routedFrom) < RouteStep && to == routedTo) return;
        Roads.Route(start, to, Map.Route);
        (routedFrom, routedTo) = (start, to);
    }

    static string MetresText(int metres) => MetresTexts[Math.Clamp(metres / Step, 0, MetresTexts.Length - 1)];
}
