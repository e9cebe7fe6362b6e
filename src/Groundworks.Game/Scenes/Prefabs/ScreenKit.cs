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

    public static SceneObject Plate(string name, SceneObject parent, Vector2 at, Vector2 size, Color color, ScreenEdge? edge = null, float corner = 0.2f, int order = 0, bool raised = false)
    {
        var o = new SceneObject(name, parent, new Vector3(at, 0f));
        if (edge is { } e) o.Add(new ScreenAnchor { Edge = e });
        o.Add(new Image { Size = size, Color = color, CornerRadius = corner, Order = order, Raised = raised });
        return o;
    }

    /// <summary>
    /// A card in the one style of every panel: an opaque raised plate with a header strip of <paramref name="accent"/>
    /// across its top (rounded above, square where it meets the face) and the title on it; NAME Strip and NAME Title.
    /// A card packed with rows (the controls) may take a slimmer <paramref name="strip"/>, its title as much smaller.
    /// </summary>
    public static SceneObject Card(string name, SceneObject parent, Vector2 at, Vector2 size, Color accent, string title, int order, float strip = PanelStyle.StripHeight)
    {
        // Opaque, so that a card over another (the pause menu over an intro) shows nothing of it.
        var card = Plate(name, parent, at, size, PlateColor.WithAlpha(1f), corner: PanelStyle.CardCorner, order: order, raised: true);
        float top = size.Y / 2f - strip / 2f;
        var header = Plate(name + " Strip", card, new Vector2(0f, top), new Vector2(size.X, strip), accent, corner: PanelStyle.CardCorner, order: order + 1);
        var foot = Plate(name + " Strip Foot", header, new Vector2(0f, -strip / 4f), new Vector2(size.X, strip / 2f), accent, corner: 0f, order: order + 1);
        // On the foot, so it draws above both halves of the strip; centred on the whole strip.
        Label<TextLabel>(foot, name + " Title", title, new Vector2(0f, strip / 4f), PanelStyle.TitleSize * strip / PanelStyle.StripHeight, InkOn(accent), size.X - 2f * PanelStyle.Padding, order + 2);
        return card;
    }

    /// <summary>The ink that reads on a face of <paramref name="color"/>: dark on the safety yellow, white on the rest.</summary>
    public static Color InkOn(Color color) => color == Color.SafetyYellow ? Ink : Color.White;

    /// <summary>Where a key hint's centre sits under a button of <paramref name="buttonSize"/>: clear of the focus ring round the button.</summary>
    public static float HintBelow(Vector2 buttonSize) => -(buttonSize.Y / 2f + PanelStyle.HintClearance + LineHeight(PanelStyle.HintSize) / 2f);

    /// <summary>A key hint under the button, in the hints' one size, as wide as the button unless <paramref name="width"/> says more.</summary>
    public static TextLabel KeyHint(Button button, string text, Color color, int order = 2, float? width = null)
    {
        var size = button.Object.GetComponent<Image>()!.Size;
        return Label<TextLabel>(button.Object, button.Object.Name + " Key", text, new Vector2(0f, HintBelow(size)), PanelStyle.HintSize, color, width ?? size.X, order);
    }

    public static T Label<T>(SceneObject parent, string name, string text, Vector2 at, float size, Color color, float width = 4f, int order = 2) where T : TextLabel, new()
    {
        var o = new SceneObject(name, parent, new Vector3(at, 0f));
        return o.Add(new T { Text = text, FontSize = size, Color = color, Size = new Vector2(width, LineHeight(size) * LineCount(text)), Order = order });
    }

    /// <summary>The room a word has on a button <paramref name="buttonWidth"/> wide: its face less an inset each side.</summary>
    public static float WordRoom(float buttonWidth) => buttonWidth - 2f * PanelStyle.ButtonInset;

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

    /// <summary>
    /// A raised rounded button with a label, bound on click to the operations given. With an <paramref name="icon"/>
    /// (NAME Icon) the picture leads and the word follows it, so the button reads at a glance and still says what it does.
    /// </summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 at, Vector2 size, Color color, Operation? onClick = null, int order = 1, ScreenEdge? edge = null, IconShape? icon = null)
    {
        var o = Plate(name, parent, at, size, color, edge, corner: PanelStyle.ButtonCorner, order: order, raised: true);
        var button = o.Add(new Button());
        if (onClick is { } click) button.OnClick.Add(click);
        float textSize = MathF.Min(PanelStyle.ButtonTextSize, size.Y * PanelStyle.ButtonTextShare);
        if (icon is not { } shape)
        {
            Label<TextLabel>(o, name + " Label", text, Vector2.Zero, textSize, InkOn(color), size.X, order + 1);
            return button;
        }
        float iconSize = size.Y * PanelStyle.IconShare, inset = MathF.Min(PanelStyle.Padding, size.Y * 0.25f);
        float iconX = -size.X / 2f + inset + iconSize / 2f;
        new SceneObject(name + " Icon", o, new Vector3(iconX, 0f, 0f)).Add(new Icon { Shape = shape, Size = new Vector2(iconSize), Color = InkOn(color), Order = order + 1 });
        // The word takes the rest of the face, right of the picture.
        float wordLeft = iconX + iconSize / 2f + inset / 2f, wordRight = size.X / 2f - inset;
        Label<TextLabel>(o, name + " Label", text, new Vector2((wordLeft + wordRight) / 2f, 0f), textSize, InkOn(color), wordRight - wordLeft, order + 1);
        return button;
    }

    /// <summary>
    /// A row of <see cref="LevelStars.Most"/> drawn stars centred on <paramref name="at"/>, each <paramref name="size"/>
    /// across, all empty until shown; the row is called NAMEs, its stars NAME1, NAME2 and NAME3. A row that
    /// <paramref name="pops"/> (a win panel's) has an empty slot under each star and a burst of sparks on it.
    /// </summary>
    public static StarRow Stars(SceneObject parent, string name, Vector2 at, float size, float spacing, int order, bool pops = false)
    {
        var o = new SceneObject(name + "s", parent, new Vector3(at, 0f));
        var row = o.Add(new StarRow());
        for (int i = 0; i < LevelStars.Most; i++)
        {
            string n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var spot = new Vector3((i - (LevelStars.Most - 1) / 2f) * spacing, 0f, 0f);
            // Made first, so it draws beneath its star.
            if (pops) new SceneObject(name + n + " Slot", o, spot).Add(new Star { Size = new Vector2(size), Filled = false, Order = order });
            var star = new SceneObject(name + n, o, spot);
            row.Stars.Add(star.Add(new Star { Size = new Vector2(size), Color = Color.SafetyYellow, Filled = false, Order = order }));
            if (pops) Sparks(star, size, order);
        }
        return row;
    }

    /// <summary>The sparks a landing star throws out: small stars round it, hidden until it lands.</summary>
    static void Sparks(SceneObject star, float size, int order)
    {
        const int count = 6;
        var burst = star.Add(new StarBurst());
        for (int k = 0; k < count; k++)
        {
            var spark = new SceneObject(star.Name + " Spark", star);
            spark.Add(new Star { Size = new Vector2(size * 0.3f), Color = k % 2 == 0 ? Color.White : Color.SafetyYellow, Order = order + 1 });
            burst.Sparks.Add(spark);
        }
    }
}
