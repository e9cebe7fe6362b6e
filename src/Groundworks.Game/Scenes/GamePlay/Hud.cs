using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Machines;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using Groundworks.Game.Services;
using static Groundworks.Game.Scenes.Prefabs.ScreenKit;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The HUD: stage 1's driving controls ("Steering Wheel", "Brake", "Gas"), the timer plate "TimerBg"
/// with "Timer", "Pause" and the minimap; the control groups of stages 2 to 4 (hidden until their
/// stage), the crane panel "BgCrane" parked at y 5, and the wall intro.
/// </summary>
internal static class Hud
{
    /// <summary>
    /// Builds the HUD; the minimap follows <paramref name="followed"/> and the hold buttons swing both
    /// tower cranes, the loader crane, the excavator and the two wrecking-ball cranes.
    /// </summary>
    public static HudParts Build(SceneObject followed, TowerCrane craneA, TowerCrane craneB, LoaderCrane loader, excavatorcontrol excavator,
        CraneController demolitionCrane, CraneController truckCrane)
    {
        var parts = new HudParts();
        var drive = Canvas("DriveCanvas", 10);
        parts.DriveCanvas = drive;

        var wheel = Plate(ObjectNames.SteeringWheel, drive, new Vector2(-4f, -1.75f), new Vector2(2.1f), Color.White, ScreenEdge.Left | ScreenEdge.Bottom, corner: 1.05f);
        wheel.Add(new SteeringWheel());
        wheel.Add(new FadeWithParent());
        Plate("Rim", wheel, Vector2.Zero, new Vector2(1.5f), Color.FromHex(0x50555C, 0.9f), corner: 0.75f, order: 1);
        Plate("Spoke", wheel, Vector2.Zero, new Vector2(1.9f, 0.22f), Color.FromHex(0x9AA0A8), corner: 0f, order: 2);
        Plate("Top Mark", wheel, new Vector2(0f, 0.78f), new Vector2(0.22f, 0.5f), Color.SafetyYellow, corner: 0f, order: 3);
        Pedal(drive, ObjectNames.Brake, PedalKind.Brake, new Vector2(3.05f, -2.05f), new Vector2(1.1f, 1.3f), "BRAKE");
        Pedal(drive, ObjectNames.Gas, PedalKind.Gas, new Vector2(4.45f, -1.9f), new Vector2(1.1f, 1.7f), "GAS");

        // Large enough to steer by, wholly below the banner's strip, and beside the timer plate and its goal arrow even in the narrowest window.
        const float mapSize = 1.95f;
        parts.Map = new SceneObject("map", drive, new Vector3(5.23f - mapSize / 2f, AdCard.BannerBottom - 0.08f - mapSize / 2f, 0f));
        parts.Map.Add(new ScreenAnchor { Edge = ScreenEdge.Right | ScreenEdge.Top });
        var minimap = parts.Map.Add(new Minimap { AreaCentre = new Vector2(180f, 30f), AreaSize = 900f, ViewSize = 260f, ScreenSize = mapSize, HeadingUp = true });
        minimap.Target = followed.Transform;

        var hud = Canvas("HudCanvas", 11);
        parts.TimerBg = Plate(ObjectNames.TimerBg, hud, new Vector2(0f, 2f), new Vector2(2.1f, 0.8f), PlateColor, ScreenEdge.Top, corner: 0.25f, raised: true);
        parts.Timer = Label<TextMesh>(parts.TimerBg, ObjectNames.Timer, "00:00", Vector2.Zero, 0.5f, Color.White, 2f);
        parts.GoalPointer = GoalPointer(parts.TimerBg);
        parts.Toast = Toast(parts.TimerBg);
        parts.Pause = Plate(ObjectNames.Pause, hud, new Vector2(-4.7f, 2f), new Vector2(0.8f, 0.8f), PlateColor, ScreenEdge.Left | ScreenEdge.Top, corner: 0.25f);
        parts.Pause.Add(new Sprite { Size = new Vector2(0.8f), Color = Color.Clear });
        parts.Pause.GetComponent<Image>()!.Raised = true;
        // The picture says pause at a glance; the word and its key under it.
        new SceneObject("Pause Icon", parts.Pause, new Vector3(0f, 0.08f, 0f)).Add(new Icon { Shape = IconShape.Pause, Size = new Vector2(0.36f), Color = Color.White, Order = 1 });
        BindingLabel(parts.Pause, "Pause Label", GameActions.Pause, new Vector2(0f, -0.26f), 0.13f, Muted, 0.76f, prefix: "PAUSE ");

        parts.CraneSound = Sound("CraneSound", hud, AudioClip.CraneMotor);
        parts.TimerSound = Sound("TimerSound", hud, AudioClip.WarningTick);
        // The clock switches the tick by showing its object.
        parts.TimerSound.GetComponent<AudioSource>()!.PlayOnEnable = true;
        parts.TimerSound.SetActive(false);
        parts.PickUpSound = Sound("PickUpSound", hud, AudioClip.Pickup);

        StageGroups(parts, craneA, craneB, loader, excavator);
        BallPanels(parts, demolitionCrane, truckCrane);
        return parts;
    }

    static void Pedal(SceneObject canvas, string name, PedalKind kind, Vector2 at, Vector2 size, string text)
    {
        var o = Plate(name, canvas, at, size, Color.White, ScreenEdge.Right | ScreenEdge.Bottom, corner: PanelStyle.ButtonCorner, raised: true);
        o.Add(new Pedal { Kind = kind }).Bind(o.Add(new Button()));
        o.Add(new FadeWithParent());
        // The plate is white so that the controller's fades show through; the colour is the face above it.
        var role = kind == PedalKind.Gas ? MarkRole.Gas : MarkRole.Brake;
        Plate(name + " Face", o, Vector2.Zero, size - new Vector2(0.08f), MarkColors.Current.Of(role), corner: 0.16f, order: 1).Add(new MarkTint { Role = role });
        Label(o, name + " Label", text, Vector2.Zero, 0.3f, Color.White, size.X);
        BindingLabel(o, name + " Keys", kind == PedalKind.Gas ? GameActions.Gas : GameActions.Brake, new Vector2(0f, -size.Y * 0.33f), 0.16f, Color.White, size.X);
    }

    static SceneObject Sound(string name, SceneObject parent, AudioClip clip)
    {
        var o = new SceneObject(name, parent);
        o.Add(new AudioSource { Clip = clip, Loop = clip != AudioClip.Pickup });
        return o;
    }

    static void StageGroups(HudParts parts, TowerCrane craneA, TowerCrane craneB, LoaderCrane loaderCrane, excavatorcontrol excavator)
    {
        var stages = Canvas("StageCanvas", 12);
        parts.StageCanvas = stages;

        // Stage 2: the excavator's panel, shown by level 2's setup, holds its tip and its six hold buttons (a group of their own,
        // which the sand loading's hand-over jumps off screen).
        var excavatorPanel = new SceneObject("Excavator Panel", stages);
        var excavatorButtons = new SceneObject("Excavator Buttons", excavatorPanel);
        ExcavatorButtons(excavatorButtons, excavator);
        // Below the timer plate, clear of it.
        var excavatorTip = Plate("Excavator Tip", excavatorPanel, new Vector2(0f, 1.15f), new Vector2(6.2f, 0.6f), PlateColor, ScreenEdge.Top);
        var excavatorHint = Label(excavatorTip, "Excavator Hint", "Lower the bucket into the sand and SCOOP; lift it, swing RIGHT over the truck, hold TIP", Vector2.Zero, 0.19f, Color.White, 6f);
        parts.SandProgress = Progress(excavatorPanel, "Sand", excavatorHint, "Lower the bucket into the sand and SCOOP", "Now lift it, swing RIGHT over the truck and hold TIP");

        // Stage 3: the hopper's lever (level 2) and the crane truck's slew panel (level 7), each parked off to the right.
        var stage3 = new SceneObject("Machine Panels", stages);
        stage3.Add(new ScreenAnchor { Edge = ScreenEdge.Right });
        // The lever is the whole panel, its handle low in it so the crane panel the level 2 intro brings in (y -0.85 to 0.25)
        // leaves it clear, and its top below the timer plate: the pull jumps the lever away, and the panel goes with it.
        parts.LeverPanel = new SceneObject("Lever Panel", stage3, new Vector3(20f, 0f, 0f));
        parts.Lever = Plate("Lever", parts.LeverPanel, new Vector2(0f, -0.45f), new Vector2(1.6f, 3.4f), PlateColor);
        parts.Lever.Add(new Button());
        parts.Lever.Add(new HoldKeys { Action = GameActions.Lever });
        var handle = Plate("Lever Handle", parts.Lever, new Vector2(0f, -1f), new Vector2(1.3f, 1.05f), Color.SafetyYellow, corner: 0.18f, order: 1);
        Label<TextLabel>(handle, "Lever Label", "PULL", Vector2.Zero, 0.34f, Ink, 1.3f, order: 2);
        Label(parts.Lever, "Lever Title", "HOPPER", new Vector2(0f, 0.95f), 0.26f, Color.White, 1.5f);
        Label(parts.Lever, "Lever Hint", "Open it", new Vector2(0f, 0.55f), 0.2f, Color.White, 1.5f);
        BindingLabel(parts.Lever, "Lever Keys", GameActions.Lever, new Vector2(0f, -1.62f), 0.17f, Color.White, 1.5f);
        parts.SlewPanel = Plate("control3", stage3, new Vector2(20f, 0f), new Vector2(1.9f, 2.2f), PlateColor);

        // Stage 4: the tower crane's hold buttons; each swings both cranes, of which only the one in view has a job.
        var crane = new SceneObject("Tower Crane Canvas", stages);
        // Stage 4 is the loader crane's too: in its levels this canvas comes back on a resume, empty.
        var craneControls = new SceneObject("Tower Crane Controls", crane);
        crane.Add(new ShownInLevels { Content = craneControls, When = static row => row.Arrival is DeliveryArrival.TowerCraneA or DeliveryArrival.TowerCraneB });
        // The job lies on the camera's side of the mast, where a clockwise slew carries the hook to the left
        // of the view: each button swings the way it points on screen.
        HoldButton(craneControls, "Crane Left", "< LEFT", new Vector2(-4f, -1.9f), ScreenEdge.Left | ScreenEdge.Bottom, nameof(CraneController.right), craneA, craneB,
            GameActions.SlewLeft);
        HoldButton(craneControls, "Crane Right", "RIGHT >", new Vector2(4f, -1.9f), ScreenEdge.Right | ScreenEdge.Bottom, nameof(CraneController.left), craneA, craneB,
            GameActions.SlewRight);
        // Below the timer plate, clear of it.
        var tip = Plate("Crane Tip", craneControls, new Vector2(0f, 1.15f), new Vector2(6.2f, 0.6f), PlateColor, ScreenEdge.Top);
        var craneHint = Label(tip, "Crane Tip Text", "Hold LEFT or RIGHT: hook each slab, then swing it over its yellow place", Vector2.Zero, 0.2f, Color.White, 6f);
        parts.SlabProgress = Progress(craneControls, "Slab", craneHint, "Hold LEFT or RIGHT: swing the hook to the next slab", "On the hook: swing it over its yellow place");
        var tipHolder = new SceneObject("Crane Job Holder", craneControls, new Vector3(0f, 1.5f, 0f));
        tipHolder.Add(new ScreenAnchor { Edge = ScreenEdge.Top });
        parts.CraneTip = Plate("Crane Job", tipHolder, new Vector2(0f, 10f), new Vector2(3.6f, 0.55f), Color.SafetyYellow.WithAlpha(0.92f));
        Label(parts.CraneTip, "Crane Job Text", "Three slabs to set", Vector2.Zero, 0.24f, Ink, 3.4f);

        // Stage 4 of the loader-crane levels, above the steering wheel and the pedals: the level offers the drive as well.
        parts.LoaderPanel = LoaderPanel.Build(stages, loaderCrane, out var loader, out parts.DriveToWalls, out parts.LoadProgress);

        (parts.ExcavatorButtons, parts.MachinePanels, parts.TowerCraneControls, parts.ExcavatorPanel, parts.LoaderControls) =
            (excavatorButtons, stage3, crane, excavatorPanel, loader);
        foreach (var group in new[] { excavatorButtons, stage3, crane, excavatorPanel, loader }) group.SetActive(false);
        // Inside the excavator's panel: it comes and goes with the panel.
        excavatorButtons.SetActive(true);
        // Its panels wait parked off to the right, so a stage's move brings them in at once (motions wait while hidden).
        stage3.SetActive(true);

        parts.BgCrane = new SceneObject(ObjectNames.BgCrane, stages, new Vector3(0f, 5f, 0f));

        // Shown for the first seconds of levels 2 and 4 (the excavator's and crane site B's), before their panels come in:
        // small, under the hint lines and the goal arrow, so the machine stays in sight.
        parts.WallIntro = Plate("Wall Intro", stages, new Vector2(0f, 0.5f), new Vector2(1.6f, 0.5f), PlateColor, ScreenEdge.Top);
        Label(parts.WallIntro, "Wall Intro Text", "Get ready!", Vector2.Zero, 0.28f, Color.SafetyYellow, 1.5f);
        parts.WallIntro.SetActive(false);
    }

    /// <summary>
    /// The excavator's six hold buttons: slew LEFT and RIGHT at the bottom left, the boom's UP and DOWN
    /// and the bucket's SCOOP (curl) and TIP (open) at the bottom right; each release stops its part.
    /// </summary>
    static void ExcavatorButtons(SceneObject group, excavatorcontrol excavator)
    {
        var leftCorner = ScreenEdge.Left | ScreenEdge.Bottom;
        var rightCorner = ScreenEdge.Right | ScreenEdge.Bottom;
        var size = new Vector2(1.3f, 0.9f);
        (string Name, string Text, Vector2 At, ScreenEdge Edge, string Press, string Release, InputAction Keys)[] buttons =
        [
            ("Excavator Left", "< LEFT", new(-4.45f, -2.4f), leftCorner, nameof(excavatorcontrol.bodyleft), nameof(excavatorcontrol.stop),
                GameActions.SlewLeft),
            ("Excavator Right", "RIGHT >", new(-3.05f, -2.4f), leftCorner, nameof(excavatorcontrol.bodyright), nameof(excavatorcontrol.stop),
                GameActions.SlewRight),
            ("Boom Up", "BOOM UP", new(2.95f, -1.42f), rightCorner, nameof(excavatorcontrol.handup), nameof(excavatorcontrol.stop1),
                GameActions.BoomUp),
            ("Boom Down", "BOOM DOWN", new(2.95f, -2.4f), rightCorner, nameof(excavatorcontrol.handdown), nameof(excavatorcontrol.stop1),
                GameActions.BoomDown),
            ("Bucket Scoop", "SCOOP", new(4.35f, -1.42f), rightCorner, nameof(excavatorcontrol.hand1down), nameof(excavatorcontrol.stop2),
                GameActions.BucketCurl),
            ("Bucket Tip", "TIP", new(4.35f, -2.4f), rightCorner, nameof(excavatorcontrol.hand1up), nameof(excavatorcontrol.stop2),
                GameActions.BucketOpen),
        ];
        foreach (var (name, text, at, edge, press, release, keys) in buttons)
        {
            var o = Plate(name, group, at, size, Color.SafetyYellow, edge, corner: PanelStyle.ButtonCorner, raised: true);
            var button = o.Add(new Button());
            button.OnPress.Add(Bind.To(excavator, press));
            button.OnRelease.Add(Bind.To(excavator, release));
            o.Add(new HoldKeys { Action = keys });
            Label(o, name + " Label", text, new Vector2(0f, 0.12f), 0.25f, Ink, WordRoom(size.X));
            BindingLabel(o, name + " Keys", keys, new Vector2(0f, -0.25f), 0.19f, Ink, size.X);
        }
    }

    static void HoldButton(SceneObject parent, string name, string text, Vector2 at, ScreenEdge edge, string swing, TowerCrane craneA, TowerCrane craneB, InputAction keys) =>
        SwingButton(parent, name, text, at, edge, [craneA.Controller, craneB.Controller], swing, keys);

    /// <summary>
    /// The wrecking-ball cranes' hold buttons: the demolition crane's on the crane panel "BgCrane" (shown
    /// while it is on screen in the wall levels only: the level 2 and 4 intros bring the panel in too), low at the sides: no
    /// lower, or the panel parked at y 5 would leave them peeping in at the top; kept to the top edge, so
    /// that parked they stay above a tall window too; and the crane truck's on its slew panel.
    /// </summary>
    static void BallPanels(HudParts parts, CraneController demolitionCrane, CraneController truckCrane)
    {
        var ball = new SceneObject("Ball Controls", parts.BgCrane);
        parts.BgCrane.Add(new ShownInLevels { Content = ball, When = static row => row.Arrival == DeliveryArrival.DemolitionCrane });
        parts.BallLeft = SwingButton(ball, "Ball Left", "< LEFT", new Vector2(-4.2f, -1.3f), ScreenEdge.Left | ScreenEdge.Top, [demolitionCrane], nameof(CraneController.left), GameActions.SlewLeft);
        parts.BallRight = SwingButton(ball, "Ball Right", "RIGHT >", new Vector2(4.2f, -1.3f), ScreenEdge.Right | ScreenEdge.Top, [demolitionCrane], nameof(CraneController.right), GameActions.SlewRight);
        // Between the two, a grip a finger can nudge sideways; it springs back when let go.
        var grip = new SceneObject("Crane Grip", ball, new Vector3(0f, -1.3f, 0f));
        grip.Add(new ScreenAnchor { Edge = ScreenEdge.Top });
        var handle = Plate(ObjectNames.CraneButton, grip, Vector2.Zero, new Vector2(0.9f, 0.45f), PlateColor, corner: 0.2f);
        handle.Add(new Drag());
        Label(handle, "Crane Grip Label", "< >", Vector2.Zero, 0.22f, Color.White, 0.8f);
        var tip = Plate("Ball Tip", ball, new Vector2(0f, 1.15f), new Vector2(6.2f, 0.6f), PlateColor, ScreenEdge.Top);
        var ballHint = Label(tip, "Ball Tip Text", "Hold LEFT or RIGHT: swing the ball into the wall under the arrow", Vector2.Zero, 0.2f, Color.White, 6f);
        parts.WallProgress = Progress(ball, "Wall", ballHint, "", "");
        // Short, so that it stays clear of the pedals below it.
        SwingButton(parts.SlewPanel, "Slew Left", "< LEFT", new Vector2(0f, 0.5f), null, [truckCrane], nameof(CraneController.left), GameActions.SlewLeft, height: 0.92f);
        SwingButton(parts.SlewPanel, "Slew Right", "RIGHT >", new Vector2(0f, -0.5f), null, [truckCrane], nameof(CraneController.right), GameActions.SlewRight, height: 0.92f);
    }

    /// <summary>Under the timer plate, travelling with it: an arrow to the goal of the drive and how far it is.</summary>
    static GoalPointer GoalPointer(SceneObject timerPlate)
    {
        var plate = Plate("Goal Pointer", timerPlate, new Vector2(0f, -0.75f), new Vector2(1.8f, 0.6f), Color.SafetyYellow, corner: 0.25f);
        var arrow = new SceneObject("Goal Arrow", plate, new Vector3(-0.5f, 0f, 0f));
        var pointer = arrow.Add(new DirectionArrow { Size = new Vector2(0.46f), Color = Ink });
        var distance = Label(plate, "Goal Distance", "", new Vector2(0.3f, 0f), 0.28f, Ink, 1.1f);
        return plate.Add(new GoalPointer { Arrow = pointer, Distance = distance, Plate = plate.GetComponent<Image>()! });
    }

    /// <summary>
    /// Under the goal arrow, travelling with the timer plate: a short message, with a bar for a step the player
    /// waits on; narrow enough to stay clear of the minimap in a 4:3 window.
    /// </summary>
    static HudToast Toast(SceneObject timerPlate)
    {
        var plate = Plate("Hud Toast", timerPlate, new Vector2(0f, -1.5f), new Vector2(3.8f, 0.64f), PlateColor, corner: 0.25f);
        var text = Label(plate, "Hud Toast Text", "", Vector2.Zero, 0.17f, Color.White, 3.7f);
        var track = Plate("Hud Toast Track", plate, new Vector2(0f, -0.17f), new Vector2(3.4f, 0.12f), Color.FromHex(0x50555C), corner: 0.06f, order: 1);
        var bar = Plate("Hud Toast Bar", plate, new Vector2(0f, -0.17f), new Vector2(0f, 0.12f), Color.SafetyYellow, corner: 0.06f, order: 2);
        return plate.Add(new HudToast { Plate = plate.GetComponent<Image>()!, Text = text, Track = track.GetComponent<Image>()!, Bar = bar.GetComponent<Image>()! });
    }

    /// <summary>
    /// A machine job's count, top right in its stage's controls (so it comes and goes with them), and
    /// what its hint line says before a step and while one is carried; the wiring tells it the job's size.
    /// </summary>
    internal static JobProgress Progress(SceneObject stageControls, string noun, TextLabel hint, string next, string carry)
    {
        var pill = Plate(noun + " Progress", stageControls, new Vector2(4.3f, 1.95f), new Vector2(2f, 0.6f), Color.SafetyYellow, ScreenEdge.Top | ScreenEdge.Right, corner: 0.25f);
        var count = Label(pill, noun + " Count", "", Vector2.Zero, 0.3f, Ink, 1.9f);
        return pill.Add(new JobProgress { Noun = noun, Count = count, Hint = hint, Next = next, Carry = carry });
    }

    /// <summary>A hold button that swings each of <paramref name="cranes"/> while it is held, with its keys' hint under its text.</summary>
    static SceneObject SwingButton(SceneObject parent, string name, string text, Vector2 at, ScreenEdge? edge, CraneController[] cranes, string swing, InputAction keys, float height = 1.3f)
    {
        var o = Plate(name, parent, at, new Vector2(1.7f, height), Color.SafetyYellow, edge, corner: PanelStyle.ButtonCorner, raised: true);
        var button = o.Add(new Button());
        foreach (var crane in cranes)
        {
            button.OnPress.Add(Bind.To(crane, swing));
            button.OnRelease.Add(Bind.To(crane, nameof(CraneController.stop)));
        }
        o.Add(new HoldKeys { Action = keys });
        Label(o, name + " Label", text, new Vector2(0f, height * 0.12f), 0.32f, Ink, 1.7f);
        BindingLabel(o, name + " Keys", keys, new Vector2(0f, -height * 0.27f), 0.22f, Ink, 1.6f);
        return o;
    }
}
