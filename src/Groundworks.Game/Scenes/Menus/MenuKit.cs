using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.ScreenKit;

namespace Groundworks.Game.Scenes.Menus;

/// <summary>What both menu scenes draw alike: the sky, ground and light of the site, keyed buttons and modal panels.</summary>
internal static class MenuKit
{
    public static readonly Color Blue = Color.FromHex(0x3C6E9E);

    /// <summary>The camera, the sun and the ground every menu view stands on.</summary>
    public static SceneObject Ground(Vector3 cameraAt, Vector3 lookAt, float groundSize = 400f)
    {
        var camera = new SceneObject("Main Camera", null, cameraAt);
        camera.Add(new Camera { FieldOfView = 50f });
        camera.Transform.LookAt(lookAt);
        new SceneObject("Sun").Add(new Sun());
        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(groundSize, 1f, groundSize);
        ground.Add(new MeshRenderer { Shape = MeshShape.Plane, Color = Color.GrassGreen, IsStatic = true });
        return camera;
    }

    /// <summary>
    /// A button that its letters (named on the label) and actions of the input map click too, while it
    /// is the topmost one with them on screen.
    /// </summary>
    public static Button Keyed(SceneObject parent, string name, string text, Vector2 at, Vector2 size, Color color, Operation click, Key[] keys, InputAction[]? actions = null, int order = 3, ScreenEdge? edge = null, IconShape? icon = null)
    {
        var button = Button(parent, name, text, at, size, color, click, order, edge, icon);
        foreach (var key in keys) button.Object.Add(new ScreenKey { Key = key });
        foreach (var action in actions ?? []) button.Object.Add(new ScreenKey { Action = action });
        return button;
    }

    /// <summary>A modal panel: a shade over the whole layer that takes every press, with a plate, a title strip and lines of text; its buttons take the arrows.</summary>
    public static (SceneObject Shade, SceneObject Plate) Modal(string name, SceneObject canvas, string title, string[] lines, Color accent, Vector2 size)
    {
        var shade = Plate(name, canvas, Vector2.Zero, Engine.UI.ScreenUnits.MaxSize, new Color(0f, 0f, 0f, 0.55f), corner: 0f, order: 20);
        shade.Add(new FocusGroup());
        var plate = Card(name + " Plate", shade, Vector2.Zero, size, accent, title, order: 21);
        float top = size.Y / 2f - PanelStyle.StripHeight / 2f;
        for (int i = 0; i < lines.Length; i++)
            Label<TextLabel>(plate, name + " Line " + (i + 1), lines[i], new Vector2(0f, top - 0.8f - i * 0.42f), PanelStyle.LineSize * 0.9f, Muted, size.X - 2f * PanelStyle.Padding, order: 23);
        return (shade, plate);
    }
}
