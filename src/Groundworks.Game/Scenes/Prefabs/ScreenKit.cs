using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Frontend;
using Groundworks.Game.Play;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>Shorthands for the screen layer: plates, labels and buttons in screen units (the screen is 6 units tall).</summary>
public static class ScreenKit
{
    public static readonly Color PlateColor = new(0.09f, 0.12f, 0.17f, 0.9f);
    public static readonly Color Ink = new(0.11f, 0.11f, 0.12f);
    public static readonly Color Muted = new(0.78f, 0.82f, 0.88f);
    public static readonly Color Go = Color.FromHex(0x2E9E4F);
    public static readonly Color Stop = Color.FromHex(0xC0392B);

    public static SceneObject Canvas(string name, int order)
    {
        var canvas = new SceneObject(name);
        canvas.Add(new Engine.UI.Canvas { SortingOrder = order });
        return canvas;
    }

    public static SceneObject Plate(string name, SceneObject parent, Vector2 at, Vector2 size, Color color, ScreenEdge? edge = null, float corner = 0.2f, int order = 0)
    {
        var o = new SceneObject(name, parent, new Vector3(at, 0f));
        if (edge is { } e) o.Add(new ScreenAnchor { Edge = e });
        o.Add(new Image { Size = size, Color = color, CornerRadius = corner, Order = order });
        return o;
    }

    public static T Label<T>(SceneObject parent, string name, string text, Vector2 at, float size, Color color, float width = 4f, int order = 2) where T : TextLabel, new()
    {
        var o = new SceneObject(name, parent, new Vector3(at, 0f));
        return o.Add(new T { Text = text, FontSize = size, Color = color, Size = new Vector2(width, LineHeight(size) * LineCount(text)), Order = order });
    }

    static float LineHeight(float size) => size * 1.5f;

    /// <summary>A text of several lines has the room of as many.</summary>
    static int LineCount(string text) => 1 + text.Count(c => c == '\n');

    public static TextLabel Label(SceneObject parent, string name, string text, Vector2 at, float size, Color color, float width = 4f) =>
        Label<TextLabel>(parent, name, text, at, size, color, width);

    /// <summary>A label that shows what works <paramref name="action"/> now, kept up to date through rebindings and a pad coming or going.</summary>
    public static TextLabel BindingLabel(SceneObject parent, string name, InputAction action, Vector2 at, float size, Color color, float width = 4f, string prefix = "") =>
        BindingLabel<TextLabel>(parent, name, prefix + "{0}", [action], at, size, color, width);

    /// <summary>A label of words around the hints of <paramref name="actions"/> (<paramref name="format"/>'s {0}, {1}, ...), kept up to date.</summary>
    public static T BindingLabel<T>(SceneObject parent, string name, string format, InputAction[] actions, Vector2 at, float size, Color color, float width = 4f, int order = 2) where T : TextLabel, new()
    {
        var label = Label<T>(parent, name, "", at, size, color, width, order);
        label.Size = new Vector2(width, LineHeight(size) * LineCount(format));
        label.Object.Add(new BindingHint { Actions = actions, Format = format });
        return label;
    }

    /// <summary>The button's label names what works <paramref name="action"/> now: <paramref name="format"/>'s {0}, e.g. "START  ({0})".</summary>
    public static Button Naming(this Button button, string format, InputAction action)
    {
        button.Object.GetComponentInChildren<TextLabel>(includeInactive: true)?.Object.Add(new BindingHint { Actions = [action], Format = format });
        return button;
    }

    /// <summary>A rounded button with a label, bound on click to the operations given.</summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 at, Vector2 size, Color color, Operation? onClick = null, int order = 1, ScreenEdge? edge = null)
    {
        var o = Plate(name, parent, at, size, color, edge, corner: 0.18f, order: order);
        var button = o.Add(new Button());
        if (onClick is { } click) button.OnClick.Add(click);
        Label<TextLabel>(o, name + " Label", text, Vector2.Zero, MathF.Min(0.34f, size.Y * 0.45f), color == Color.SafetyYellow ? Ink : Color.White, size.X, order + 1);
        return button;
    }

    /// <summary>
    /// A row of <see cref="LevelStars.Most"/> drawn stars centred on <paramref name="at"/>, each <paramref name="size"/>
    /// across, all empty until shown; the row is called NAMEs, its stars NAME1, NAME2 and NAME3.
    /// </summary>
    public static StarRow Stars(SceneObject parent, string name, Vector2 at, float size, float spacing, int order)
    {
        var o = new SceneObject(name + "s", parent, new Vector3(at, 0f));
        var row = o.Add(new StarRow());
        for (int i = 0; i < LevelStars.Most; i++)
        {
            var star = new SceneObject(name + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), o, new Vector3((i - (LevelStars.Most - 1) / 2f) * spacing, 0f, 0f));
            row.Stars.Add(star.Add(new Star { Size = new Vector2(size), Color = Color.SafetyYellow, Filled = false, Order = order }));
        }
        return row;
    }
}
