using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Machines;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.ScreenKit;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The loader crane's control panel: an object shown in every level that carries the crane's
/// controls (so level play can always stop them) and its motor sound, and under it the canvas of
/// stage 4 in the dumper levels: LEFT and RIGHT above the steering wheel, JIB DOWN and JIB UP above
/// the pedals, a line on the job under the timer, and under it the way to the other job of those
/// levels, the truck and the walls.
/// </summary>
internal static class LoaderPanel
{
    /// <summary>Builds the panel on <paramref name="stages"/>; returns it and puts the canvas in <paramref name="canvas"/>.</summary>
    public static SceneObject Build(SceneObject stages, LoaderCrane crane, out SceneObject canvas, out SceneObject driveToWalls, out JobProgress progress)
    {
        var panel = new SceneObject("Loader Panel", stages);
        var motor = new SceneObject("Loader Motor", panel);
        motor.Add(new AudioSource { Clip = AudioClip.CraneMotor, Loop = true });
        motor.Add(new PlayWhileActive());
        motor.SetActive(false);
        var controls = panel.Add(new loadercrane { CraneMoveSound = motor, body = crane.Body, hand = crane.Jib });

        canvas = new SceneObject("Loader Crane Canvas", panel);
        // Stage 4 is the tower cranes' too: in their levels this canvas comes back on a resume, empty.
        var buttons = new SceneObject("Loader Controls", canvas);
        panel.Add(new ShownInLevels { Content = buttons, When = static row => row.LoaderJob });
        HoldButton(buttons, "Loader Left", "< LEFT", new Vector2(-4.55f, 0.1f), ScreenEdge.Left | ScreenEdge.Bottom, controls, nameof(loadercrane.bodyleft), nameof(loadercrane.stop),
            GameActions.SlewLeft);
        HoldButton(buttons, "Loader Right", "RIGHT >", new Vector2(-3.15f, 0.1f), ScreenEdge.Left | ScreenEdge.Bottom, controls, nameof(loadercrane.bodyright), nameof(loadercrane.stop),
            GameActions.SlewRight);
        HoldButton(buttons, "Jib Up", "JIB UP", new Vector2(4.55f, 0.1f), ScreenEdge.Right | ScreenEdge.Bottom, controls, nameof(loadercrane.handup), nameof(loadercrane.stop1),
            GameActions.BoomUp);
        HoldButton(buttons, "Jib Down", "JIB DOWN", new Vector2(3.15f, 0.1f), ScreenEdge.Right | ScreenEdge.Bottom, controls, nameof(loadercrane.handdown), nameof(loadercrane.stop1),
            GameActions.BoomDown);
        // Below the timer plate, clear of it.
        var tip = Plate("Loader Tip", buttons, new Vector2(0f, 1.2f), new Vector2(5.2f, 0.5f), PlateColor, ScreenEdge.Top);
        var hint = Label(tip, "Loader Tip Text", "Hook the marked load, then set it under its arrow in the dumper", Vector2.Zero, 0.19f, Color.White, 5f);
        progress = Hud.Progress(buttons, "Load", hint, "Swing the jib's tip across the marked load to hook it", "On the hook: swing it over the dumper, under its arrow");
        // Low in the middle, clear of the jib, which swings through the top of the view.
        driveToWalls = Plate("Drive To Walls", buttons, new Vector2(0f, -2.45f), new Vector2(2.3f, 0.7f), Go, ScreenEdge.Bottom, corner: 0.2f);
        driveToWalls.Add(new ScreenKey { Action = GameActions.DriveAway });
        Label(driveToWalls, "Drive To Walls Label", "OR DRIVE TO THE WALLS", new Vector2(0f, 0.1f), 0.19f, Color.White, 2.2f);
        BindingLabel(driveToWalls, "Drive To Walls Keys", GameActions.DriveAway, new Vector2(0f, -0.19f), 0.15f, Color.White, 2.1f);
        return panel;
    }

    /// <summary>A hold button: pressed it starts the part's turn, released (or let go of by its keys) it stops the part.</summary>
    static void HoldButton(SceneObject parent, string name, string text, Vector2 at, ScreenEdge edge, loadercrane controls, string press, string release, InputAction keys)
    {
        var o = Plate(name, parent, at, new Vector2(1.3f, 1.1f), Color.SafetyYellow, edge, corner: 0.22f);
        var button = o.Add(new Button());
        button.OnPress.Add(Bind.To(controls, press));
        button.OnRelease.Add(Bind.To(controls, release));
        o.Add(new HoldKeys { Action = keys });
        Label(o, name + " Label", text, new Vector2(0f, 0.14f), 0.28f, Ink, WordRoom(1.3f));
        BindingLabel(o, name + " Keys", keys, new Vector2(0f, -0.3f), 0.2f, Ink, 1.25f);
    }
}
