using System.Numerics;
using System.Reflection;
using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Storage;
using Groundworks.Engine.UI;
using Groundworks.Game.Frontend;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Objectives;

/// <summary>
/// The little of the game-play scene that objectives look up by name: the level controller on
/// "TimerBg" (a real one, every field wired to a plain object, its own frame routines off so
/// only what the objectives call runs), the level-complete panel parked at y 10, the delivery
/// marker, the three driving-control images and the rate-us prompt. Fresh preferences and flags for every fixture.
/// </summary>
internal sealed class ObjectiveSite
{
    public GamePlayScript Controller { get; }

    public SceneObject LevelComplete { get; }

    /// <summary>The delivery marker, far from everything so no physics step finds it by accident.</summary>
    public SceneObject DeliveryPoint { get; }

    public Image[] DrivingControls { get; }

    public static readonly Vector3 MarkerStart = new(60f, 0f, 60f);

    public ObjectiveSite(int level, int unlocked)
    {
        Preferences.Use(PreferenceStore.InMemory());
        Preferences.SetInt("levelConditions", level);
        Preferences.SetInt("Level", unlocked);
        GameManager.ResetForNewRun();

        Controller = new SceneObject("TimerBg").Add(StandInController());
        // The win routine asks the rate-us prompt without looking whether there is one.
        RateUs.instance = new SceneObject("RateUs").Add(new RateUs { RateUsPopup = new SceneObject("RateUsPopup"), LevelWin = new SceneObject("stand-in win panel") });
        LevelComplete = new SceneObject("LevelComplete", null, new Vector3(0f, 10f, 0f));
        DeliveryPoint = new SceneObject("DeliveryPoint", null, MarkerStart);
        DeliveryPoint.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        DeliveryPoint.Add(new BoxCollider { Size = new Vector3(4f, 4f, 4f), IsTrigger = true });
        DrivingControls = new[] { "Gas", "Brake", "Steering Wheel" }
            .Select(name => new SceneObject(name).Add(new Image())).ToArray();
    }

    /// <summary>A level-number holder as the end panels carry it.</summary>
    public static SceneObject LevelNumber() => Holder("level number", new Sprite { Index = 7 });

    static SceneObject Holder(string name, Component part)
    {
        var holder = new SceneObject(name);
        holder.Add(part);
        return holder;
    }

    /// <summary>
    /// The engine's own contact dispatch, as a physics step would deliver it: <paramref name="other"/>
    /// has entered a trigger volume of <paramref name="receiver"/> (one is added when it has none).
    /// </summary>
    public static void Enter(SceneObject receiver, Collider other)
    {
        var own = receiver.GetComponent<Collider>() ?? receiver.Add(new BoxCollider { IsTrigger = true });
        new ContactDispatch().Deliver([new ContactEvent(ContactKind.TriggerEnter, own, other)]);
    }

    /// <summary>A body with the given name and tag, far off, entering <paramref name="receiver"/>'s volume.</summary>
    public static void Enter(SceneObject receiver, string name, string tag = SceneObject.Untagged)
    {
        var visitor = new SceneObject(name, null, new Vector3(-500f, -500f, -500f)) { Tag = tag };
        Enter(receiver, visitor.Add(new BoxCollider()));
    }

    public static void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) GameLoop.Step(1f / 60f);
    }

    public static bool Played(SceneObject holder) => holder.GetComponent<AudioSource>()!.IsPlaying;

    public static SceneObject Sound(string name) => Holder(name, new AudioSource { Clip = AudioClip.Pickup });

    /// <summary>
    /// A real controller with every object, list and sound field wired to plain stand-ins, so that
    /// whatever its operations touch exists; kept disabled so its setup and countdown stay out of the way.
    /// </summary>
    static GamePlayScript StandInController()
    {
        var controller = new GamePlayScript { Enabled = false };
        foreach (var field in typeof(GamePlayScript).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            string name = "stand-in " + field.Name;
            if (field.FieldType == typeof(SceneObject)) field.SetValue(controller, new SceneObject(name));
            else if (field.FieldType == typeof(List<SceneObject>))
                field.SetValue(controller, Enumerable.Range(0, 8).Select(i => new SceneObject($"{name} {i}")).ToList());
            else if (field.FieldType == typeof(AudioSource)) field.SetValue(controller, Holder(name, new AudioSource()).GetComponent<AudioSource>());
            else if (field.FieldType == typeof(TextMesh)) field.SetValue(controller, Holder(name, new TextMesh()).GetComponent<TextMesh>());
        }
        return controller;
    }
}
