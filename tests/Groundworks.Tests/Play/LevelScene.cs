/*
 * Builds the gameplay scene for a test and keeps a dictionary from names to its objects. The
 * constructor registers the scenes and loads "2_GamePlay", whose registered builder, BuildReal or
 * BuildHandWired, fills the dictionary and sets Controller. Both builders share
 * NameFieldsAndParts, which reads the controller by reflection, so the names follow its fields and
 * parts. Tests then change state, advance the game with Run and look objects up again by name. An
 * object fetched before a reload belongs to the old scene.
 */
using System.Numerics;
using System.Reflection;
using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Frontend;
using Groundworks.Game.Machines;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.GamePlay;

namespace Groundworks.Tests.Play;

/// <summary>
/// "2_GamePlay" for the level controller's tests, with stand-in "0_MainMenu" and "1_Levels" scenes to
/// leave to. It is the real scene, its objects known by the names of the level's parts ("SandPitCamera",
/// "SlabTruck", "ExcavatorPanel" …, see <see cref="LevelParts"/>), by the controller's field names and
/// slots ("camer1", "truck0", "hidecontrol3" …) and by the names the code looks up; or, for the few tests that need a
/// neutral start (no camera target, the pause button apart from "Pause", every intro panel at y 0,
/// a turned parent under the delivery point), a small hand-wired copy. Reloading the scene (Replay)
/// builds it again and this fixture follows the new objects.
/// </summary>
internal sealed class LevelScene
{
    public const float Frame = 1f / 60f;

    /// <summary>Parts setup shows or hides, with the state they are built in unless a test says otherwise.</summary>
    public static readonly string[] Arranged =
    [
        nameof(LevelParts.Dumper), nameof(LevelParts.SandPitCamera), nameof(LevelParts.LoadingTruck), nameof(LevelParts.LoadingMarker),
        nameof(LevelParts.SiteBSlabs), nameof(LevelParts.Walls), nameof(LevelParts.HopperSand), nameof(LevelParts.LoaderYardCamera),
        nameof(LevelParts.SiteBBanner), nameof(LevelParts.WaterTowerCamera), nameof(LevelParts.DriveCamera), nameof(LevelParts.Minimap),
        nameof(LevelParts.Level1Route), nameof(LevelParts.Level1Arrow), nameof(LevelParts.GateArrow), nameof(LevelParts.SlabRouteArrow),
        nameof(LevelParts.SiteBArrow), nameof(LevelParts.SlabTruck), nameof(LevelParts.LoadedTruck), nameof(LevelParts.SiteTruck),
        nameof(LevelParts.CraneTruck), nameof(LevelParts.ExcavatorButtons), nameof(LevelParts.MachinePanels),
        nameof(LevelParts.TowerCraneControls), nameof(LevelParts.ExcavatorPanel), nameof(LevelParts.LoaderControls),
    ];

    /// <summary>
    /// Several names may lead to one object, and a name written twice keeps the later object.
    /// </summary>
    readonly Dictionary<string, SceneObject> named = new();
    /// <summary>
    /// Asked only about the names in Arranged; without one given, all of those start shown.
    /// </summary>
    readonly Func<string, bool> startsActive;

    public LevelScene(Func<string, bool>? startsActive = null, bool handWired = false)
    {
        // Must be set before the load below, because the builders read it.
        this.startsActive = startsActive ?? (_ => true);
        SceneManager.Register(new SceneDefinition("0_MainMenu", _ => new SceneObject("MainMenuStandIn")));
        SceneManager.Register(new SceneDefinition("1_Levels", _ => new SceneObject("LevelsStandIn")));
        // The builder is a method of this instance, so a later load of the scene refills this same
        // fixture with the same startsActive and the same kind of scene.
        SceneManager.Register(new SceneDefinition("2_GamePlay", handWired ? BuildHandWired : BuildReal));
        SceneManager.LoadImmediately("2_GamePlay");
    }

    public GamePlayScript Controller { get; private set; } = null!;

    /// <summary>
    /// A name that was not recorded throws KeyNotFoundException, so a misspelt name fails at the
    /// lookup.
    /// </summary>
    public SceneObject this[string name] => named[name];

    public Image ImageOn(string name) => named[name].GetComponent<Image>()!;

    public Rigidbody BodyOf(string name) => named[name].GetComponent<Rigidbody>()!;

    /// <summary>
    /// Steps whole frames only: 0.45 s is 27 steps and 0.1 s is 6, while less than half a frame
    /// steps nothing.
    /// </summary>
    public static void Run(float seconds)
    {
        // Rounded before the cast because the float quotient can land just under a whole number,
        // and a bare cast would then lose a frame.
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++) GameLoop.Step(Frame);
    }

    /// <summary>The real scene; the objects the tests name start shown or hidden as they ask.</summary>
    void BuildReal(Scene scene)
    {
        // Without this, a name the new build does not set would still lead to an object of the
        // scene before.
        named.Clear();
        GamePlayScene.Build(scene);
        var c = SceneManager.Find(ObjectNames.TimerBg)!.GetComponent<GamePlayScript>()!;
        NameFieldsAndParts(c);
        // The fields are called LevelWinPanel and GameWinPanel; these second names let a test use
        // the same words on the real and the hand-wired scene.
        named["LevelComplete"] = c.LevelWinPanel;
        named["GameComplete"] = c.GameWinPanel;
        // Takes the value of each public static string in ObjectNames, then adds one intro panel
        // name per row of the level table, so a new constant or level is covered without a change
        // here.
        var lookedUp = typeof(ObjectNames).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.GetValue(null)).OfType<string>()
            .Concat(LevelTable.All.Select(r => ObjectNames.Intro(r.Number)));
        // Comes after the fields and parts, so where names coincide the object found by name wins.
        foreach (var name in lookedUp) named[name] = SceneManager.Find(name)!;
        // Needs the parts named above. It overrides the state the scene was built with, so by
        // default even a part built hidden starts shown.
        foreach (var name in Arranged) named[name].SetActive(startsActive(name));
        Controller = c;
    }

    /// <summary>Each object the controller holds, by its field name (with the slot for a list) and by its part's name.</summary>
    void NameFieldsAndParts(GamePlayScript c)
    {
        foreach (var field in typeof(GamePlayScript).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Matches on the value, not the declared type: a null field or a list of anything else
            // fits no case and gets no name.
            switch (field.GetValue(c))
            {
                case SceneObject o: named[field.Name] = o; break;
                // The name leads to the object that carries the component, so a component must
                // already be attached when this runs.
                case Component k: named[field.Name] = k.Object; break;
                case List<SceneObject> list:
                    // The slot is appended without a separator: three entries in consrtuctiontruck
                    // become "consrtuctiontruck0" to "consrtuctiontruck2", and an empty list adds
                    // no name.
                    for (int i = 0; i < list.Count; i++) named[field.Name + i] = list[i];
                    break;
            }
        }
        // Runs after the fields, so a part replaces a field's object of the same name.
        foreach (var part in typeof(LevelParts).GetProperties().Where(p => p.PropertyType == typeof(SceneObject)))
            named[part.Name] = (SceneObject)part.GetValue(c.Parts)!;
    }

    void BuildHandWired(Scene scene)
    {
        named.Clear();
        // Kept in a local because the controller is attached to this object at the very end.
        var timerBg = Make("TimerBg", y: 2f);
        Make("Timer").Add(new TextMesh());
        foreach (var control in new[] { "Gas", "Brake", "Steering Wheel" }) Make(control).Add(new Image());
        Make("Pause", y: 2f);
        Make("BgCrane", y: 5f);
        Make("PauseMenu", y: 10f);
        for (int level = 1; level <= LevelTable.Count; level++) Make("Level" + level);
        // A turned site, so that local and world placements of the delivery point differ.
        var site = Make("Site");
        // With the parent at 30 degrees, a local yaw of 90 is a world yaw of 120, so a turn
        // applied in the wrong space is seen.
        site.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        // Made directly because Make only creates objects without a parent; it therefore has to
        // enter itself in the dictionary.
        named["DeliveryPoint"] = new SceneObject("DeliveryPoint", site);

        var c = new GamePlayScript
        {
            wall = Make("wall", active: false),
            Truck = null!,
            Loading = Make("Loading", active: false),
            LoadingAdText = Make("LoadingAdText", active: false),
            LoadingText = Make("LoadingText", active: false),
            PauseButton = Make("PauseButton"),
            PausePanel = Make("PausePanel", active: false),
            DriveCanvas = Make("DriveCanvas"),
            CraneSound = Make("CraneSound").Add(new AudioSource()),
            TimerSound = Make("TimerSound", active: false).Add(new AudioSource()),
            GameOver = Make("GameOver", y: 10f),
            TimeOver = Make("TimeOver", y: 10f),
            LevelWinPanel = Make("LevelComplete", y: 10f),
            GameWinPanel = Make("GameComplete", y: 10f),
            CheckInternet = Make("CheckInternet", active: false),
            PermissionForAd = Make("PermissionForAd", active: false),
            youAreRewarded = Make("youAreRewarded", active: false),
            WatchVideoBtn = Make("WatchVideoBtn", active: false),
            CurrentPlayer = Make("CurrentPlayer"),
        };
        // The part names must equal those in Arranged, since Make looks there to decide whether
        // startsActive applies; nameof keeps them in step.
        var parts = c.Parts;
        parts.DriveCamera = Make(nameof(parts.DriveCamera));
        parts.Minimap = Make(nameof(parts.Minimap));
        parts.Dumper = Make(nameof(parts.Dumper));
        parts.SandPitCamera = Make(nameof(parts.SandPitCamera));
        parts.LoadingTruck = Make(nameof(parts.LoadingTruck));
        parts.LoadingMarker = Make(nameof(parts.LoadingMarker));
        parts.SiteBSlabs = Make(nameof(parts.SiteBSlabs));
        parts.Walls = Make(nameof(parts.Walls));
        parts.HopperSand = Make(nameof(parts.HopperSand));
        parts.LoaderYardCamera = Make(nameof(parts.LoaderYardCamera));
        parts.SiteBBanner = Make(nameof(parts.SiteBBanner));
        // Starts below height 0, where level 7's setup puts it, so that move can be seen.
        parts.SlewPanel = Make(nameof(parts.SlewPanel), y: -4f);
        parts.WaterTowerCamera = Make(nameof(parts.WaterTowerCamera));
        parts.Level1Route = Make(nameof(parts.Level1Route));
        parts.Level1Arrow = Make(nameof(parts.Level1Arrow));
        parts.GateArrow = Make(nameof(parts.GateArrow));
        parts.SlabRouteArrow = Make(nameof(parts.SlabRouteArrow));
        parts.SiteBArrow = Make(nameof(parts.SiteBArrow));
        parts.SlabTruck = MakeVehicle(nameof(parts.SlabTruck));
        parts.LoadedTruck = MakeVehicle(nameof(parts.LoadedTruck));
        parts.SiteTruck = MakeVehicle(nameof(parts.SiteTruck));
        parts.CraneTruck = MakeVehicle(nameof(parts.CraneTruck));
        parts.SandTruck = MakeVehicle(nameof(parts.SandTruck));
        parts.ExcavatorButtons = Make(nameof(parts.ExcavatorButtons));
        parts.MachinePanels = Make(nameof(parts.MachinePanels));
        parts.TowerCraneControls = Make(nameof(parts.TowerCraneControls));
        parts.ExcavatorPanel = Make(nameof(parts.ExcavatorPanel));
        parts.LoaderControls = Make(nameof(parts.LoaderControls));
        // Shares the slab truck's object, which did not exist when the initializer ran. It must be
        // set before the loop over null fields below, which would fill it with a plain object.
        c.Truck = parts.SlabTruck;
        // Comes after the parts because the tests find this component on the DriveCamera part, and
        // the next one on Minimap. Both start without a target, so the one setup chooses shows.
        c.camer.Add(new CarCamera());
        c.map.Add(new Minimap());
        c.DriveCanvas.Add(new Canvas());
        c.PauseButton.Add(new MeshRenderer { Enabled = false });
        c.PauseButton.Add(new Sprite { Enabled = false });
        for (int i = 0; i < 2; i++) c.levelimage.Add(Make("levelimage" + i));
        c.levelimage[1].Add(new Sprite { Index = 99 });
        for (int i = 0; i < 4; i++)
        {
            var wheel = Make("trye" + i);
            // Both wheel scripts start disabled, so the wheels stay still until something enables
            // them.
            wheel.Add(new tryeror { Enabled = false });
            wheel.Add(new tryerotate { Enabled = false });
            c.trye.Add(wheel);
        }
        // All three start hidden, so the one that setup picks at random is the only one shown.
        for (int i = 0; i < 3; i++) c.consrtuctiontruck.Add(Make("consrtuctiontruck" + i, active: false));

        var popup = Make("RateUsPopup", active: false);
        Make("RateUs").Add(new RateUs { RateUsPopup = popup, LevelWin = c.LevelWinPanel });

        // A field the controller gains later gets a plain object of its name until a test needs more.
        foreach (var field in typeof(GamePlayScript).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.FieldType == typeof(SceneObject) && field.GetValue(c) is null) field.SetValue(c, Make(field.Name));

        // Must follow the loop above, or the objects it has just made would have no field name
        // here. Panels made under another name gain a second one, as "LevelComplete" gains
        // "LevelWinPanel".
        NameFieldsAndParts(c);
        // Attached last, so the controller has its fields and parts from the moment it is in the
        // scene.
        Controller = timerBg.Add(c);
    }

    SceneObject MakeVehicle(string name)
    {
        var vehicle = Make(name);
        // Kinematic, so that a release by the controller can be seen; without gravity, so that a
        // released truck does not fall while Run steps the game.
        vehicle.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        return vehicle;
    }

    SceneObject Make(string name, float y = 0f, bool active = true)
    {
        // There is no parent, so y is the local and the world height alike.
        var o = new SceneObject(name, null, new Vector3(0f, y, 0f));
        // For a name in Arranged the active argument is ignored and startsActive decides; for any
        // other name it is the other way round.
        o.SetActive(Array.IndexOf(Arranged, name) >= 0 ? startsActive(name) : active);
        named[name] = o;
        return o;
    }
}
