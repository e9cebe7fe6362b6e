/*
 * Builds two plain menu scenes, a title screen and a level chooser, from one shared setting. Each
 * build method first calls Backdrop, which sets up the camera, sun, ground, crane and title plate
 * and returns a StandInMenu placed on the canvas. The method then adds its buttons to that canvas
 * and binds them to the returned script by method name.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Frontend;
using static Groundworks.Game.Scenes.Prefabs.ScreenKit;

namespace Groundworks.Game.Scenes.Menus;

/// <summary>Stand-in "0_MainMenu" and "1_Levels": a title over a quiet site view and the buttons that lead into a level.</summary>
public static class MenuScenes
{
    public static void BuildMainMenu(Scene scene)
    {
        var menu = Backdrop("MenuCanvas", "GROUNDWORKS", "Eight jobs on a building site");
        Button(menu.Object, "Play", "PLAY", new Vector2(0f, -0.6f), new Vector2(2.8f, 0.9f), Go, Bind.To(menu, nameof(StandInMenu.OpenLevels)), order: 3);
    }

    public static void BuildLevels(Scene scene)
    {
        var menu = Backdrop("LevelsCanvas", "Choose a job", "");
        // Created empty and handed to the script, which holds it as the place to name the chosen
        // level.
        menu.Chosen = Label<Engine.UI.TextLabel>(menu.Object, "Chosen Level", "", new Vector2(0f, 0.3f), 0.4f, Color.White, 6f, order: 3);
        Button(menu.Object, "Previous", "<", new Vector2(-2.2f, -0.7f), new Vector2(0.9f, 0.9f), Color.FromHex(0x3C6E9E), Bind.To(menu, nameof(StandInMenu.Previous)), order: 3);
        Button(menu.Object, "Play", "PLAY", new Vector2(0f, -0.7f), new Vector2(2.6f, 0.9f), Go, Bind.To(menu, nameof(StandInMenu.Play)), order: 3);
        Button(menu.Object, "Next", ">", new Vector2(2.2f, -0.7f), new Vector2(0.9f, 0.9f), Color.FromHex(0x3C6E9E), Bind.To(menu, nameof(StandInMenu.Next)), order: 3);
        // Tied to the top left corner, and marked as the back choice for leaving the scene.
        Button(menu.Object, "Back", "BACK", new Vector2(-4.3f, 2.4f), new Vector2(1.4f, 0.7f), Color.FromHex(0x3C6E9E), Bind.To(menu, nameof(StandInMenu.BackToMenu)), order: 3, edge: Engine.UI.ScreenEdge.Left | Engine.UI.ScreenEdge.Top).Object.Add(new Engine.UI.BackChoice());
    }

    /// <summary>A camera over a grass field with a crane, and a plate with the title.</summary>
    static StandInMenu Backdrop(string canvasName, string title, string subtitle)
    {
        var camera = new SceneObject("Main Camera", null, new Vector3(0f, 6f, -18f));
        camera.Add(new Camera { FieldOfView = 50f });
        // The target has the camera's own height of 6, so the view is level and looks straight
        // along z.
        camera.Transform.LookAt(new Vector3(0f, 6f, 10f));
        new SceneObject("Sun").Add(new Sun());
        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(300f, 1f, 300f);
        ground.Add(new MeshRenderer { Shape = MeshShape.Plane, Color = Color.GrassGreen, IsStatic = true });
        Prefabs.MachinesPrefabs.TowerCrane("Menu Crane", null, new Vector3(6f, 0f, 24f), 14f, 230f);

        var canvas = Canvas(canvasName, 10);
        var plate = Plate("Title Plate", canvas, new Vector2(0f, 1.6f), new Vector2(6.2f, 1.5f), PlateColor, corner: 0.3f);
        Label<Engine.UI.TextLabel>(plate, "Title", title, new Vector2(0f, 0.2f), 0.62f, Color.SafetyYellow, 6f);
        Label<Engine.UI.TextLabel>(plate, "Subtitle", subtitle, new Vector2(0f, -0.45f), 0.24f, Muted, 6f);
        // Returning the script is enough for the callers, as its Object is the canvas they hang
        // their buttons on.
        return canvas.Add(new StandInMenu());
    }
}
