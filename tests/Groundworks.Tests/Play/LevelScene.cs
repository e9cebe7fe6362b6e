using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Frontend;
using Groundworks.Game.Machines;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Play;

/// <summary>
/// A small "2_GamePlay": every field of the level controller wired with plain objects, the objects
/// it looks up by name, and stand-in "0_MainMenu" and "1_Levels" scenes to leave to. Reloading
/// the scene (Replay) builds it again and this fixture follows the new objects.
/// </summary>
internal sealed class LevelScene
{
    public const float Frame = 1f / 60f;

    /// <summary>Objects setup shows or hides, with the state they are built in unless a test says otherwise.</summary>
    public static readonly string[] Arranged =
    [
        "dumper", "camer1", "dumper1", "indicates", "slables", "damobject", "sand", "camer2", "complete", "camer3",
        "camer", "map", "LPlay0", "arrows0", "arrows1", "arrows2", "arrows3",
        "truck0", "truck1", "truck2", "truck3", "hidecontrol0", "hidecontrol1", "hidecontrol2", "hidecontrol3", "hidecontrol4",
    ];

    readonly Dictionary<string, SceneObject> named = new();
    readonly Func<string, bool> startsActive;

    public LevelScene(Func<string, bool>? startsActive = null)
    {
        this.startsActive = startsActive ?? (_ => true);
        SceneManager.Register(new SceneDefinition("0_MainMenu", _ => new SceneObject("MainMenuStandIn")));
        SceneManager.Register(new SceneDefinition("1_Levels", _ => new SceneObject("LevelsStandIn")));
        SceneManager.Register(new SceneDefinition("2_GamePlay", Build));
        SceneManager.LoadImmediately("2_GamePlay");
    }

    public GamePlayScript Controller { get; private set; } = null!;

    public SceneObject this[string name] => named[name];

    public Image ImageOn(string name) => named[name].GetComponent<Image>()!;

    public Rigidbody BodyOf(string name) => named[name].GetComponent<Rigidbody>()!;

    public static void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++) GameLoop.Step(Frame);
    }

    void Build(Scene scene)
    {
        named.Clear();
        var timerBg = Make("TimerBg", y: 2f);
        Make("Timer").Add(new TextMesh());
        foreach (var control in new[] { "Gas", "Brake", "Steering Wheel" }) Make(control).Add(new Image());
        Make("Pause", y: 2f);
        Make("BgCrane", y: 5f);
        Make("PauseMenu", y: 10f);
        for (int level = 1; level <= 8; level++) Make("Level" + level);
        // A turned site, so that local and world placements of the delivery point differ.
        var site = Make("Site");
        site.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        named["DeliveryPoint"] = new SceneObject("DeliveryPoint", site);

        var c = new GamePlayScript
        {
            wall = Make("wall", active: false),
            Truck = null!,
            camer = Make("camer"),
            map = Make("map"),
            dumper = Make("dumper"),
            camer1 = Make("camer1"),
            dumper1 = Make("dumper1"),
            indicates = Make("indicates"),
            slables = Make("slables"),
            damobject = Make("damobject"),
            sand = Make("sand"),
            camer2 = Make("camer2"),
            complete = Make("complete"),
            control3 = Make("control3", y: -4f),
            camer3 = Make("camer3"),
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
        c.camer.Add(new CarCamera());
        c.map.Add(new Minimap());
        c.DriveCanvas.Add(new Canvas());
        c.PauseButton.Add(new MeshRenderer { Enabled = false });
        c.PauseButton.Add(new Sprite { Enabled = false });
        c.LPlay.Add(Make("LPlay0"));
        for (int i = 0; i < 4; i++) c.arrows.Add(Make("arrows" + i));
        for (int i = 0; i < 2; i++) c.levelimage.Add(Make("levelimage" + i));
        c.levelimage[1].Add(new Sprite { Index = 99 });
        for (int i = 0; i < 4; i++)
        {
            var wheel = Make("trye" + i);
            wheel.Add(new tryeror { Enabled = false });
            wheel.Add(new tryerotate { Enabled = false });
            c.trye.Add(wheel);
        }
        for (int i = 0; i < 3; i++) c.consrtuctiontruck.Add(Make("consrtuctiontruck" + i, active: false));
        for (int i = 0; i < 4; i++)
        {
            var vehicle = Make("truck" + i);
            vehicle.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
            c.truck.Add(vehicle);
        }
        c.Truck = c.truck[0];
        for (int i = 0; i < 5; i++) c.hidecontrol.Add(Make("hidecontrol" + i));

        var popup = Make("RateUsPopup", active: false);
        Make("RateUs").Add(new RateUs { RateUsPopup = popup, LevelWin = c.LevelWinPanel });

        Controller = timerBg.Add(c);
    }

    SceneObject Make(string name, float y = 0f, bool active = true)
    {
        var o = new SceneObject(name, null, new Vector3(0f, y, 0f));
        o.SetActive(Array.IndexOf(Arranged, name) >= 0 ? startsActive(name) : active);
        named[name] = o;
        return o;
    }
}
