using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Services;
using static Groundworks.Game.Scenes.Prefabs.ScreenKit;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>
/// The controls screen over the settings panel: a row an action in two columns (its name, keys and pad side; a click
/// picks it for rebinding), a line that tells what happened, RESET and BACK. It fits the narrowest
/// window the layer allows (6.4 × 6 units), below the ad banner along the top.
/// </summary>
public static class ControlsPanel
{
    public const string Name = "Controls";

    /// <summary>The most a row is given, and the height the rows of a column share between the heads and the message line.</summary>
    const float TallestRow = 0.25f, ColumnHeight = 3.75f;
    const float FirstRow = 1.78f;

    /// <summary>Each column's centre, and where its three cells start from it.</summary>
    const float ColumnX = 1.55f, NameAt = -1.45f, KeysAt = -0.2f, PadAt = 0.56f;

    static readonly Color Blue = Color.FromHex(0x3C6E9E);

    /// <summary>Builds the screen (hidden) on its own canvas under <paramref name="parent"/>, above the settings panel's.</summary>
    public static ControlsScreen Build(SceneObject parent, int canvasOrder)
    {
        var canvas = new SceneObject(Name + "Canvas", parent);
        canvas.Add(new Engine.UI.Canvas { SortingOrder = canvasOrder });
        var shade = Plate(Name, canvas, Vector2.Zero, ScreenUnits.MaxSize, new Color(0f, 0f, 0f, 0.6f), corner: 0f);
        // The arrows move between the rows and the two buttons; the focus starts on BACK.
        shade.Add(new FocusGroup());
        // A slim header: the rows need the room.
        var panel = Card(Name + " Panel", shade, new Vector2(0f, -0.3f), new Vector2(6.2f, 5.3f), Color.SafetyYellow, "Controls", order: 1, strip: 0.5f);
        foreach (float x in new[] { -ColumnX, ColumnX })
        {
            Cell(panel, "Head Action", "CONTROL", x + NameAt, 2.02f, Muted, 1.2f);
            Cell(panel, "Head Keys", "KEYS", x + KeysAt, 2.02f, Muted, 0.75f);
            Cell(panel, "Head Pad", "GAMEPAD", x + PadAt, 2.02f, Muted, 0.9f);
        }

        var screen = panel.Add(new ControlsScreen { Panel = shade });
        var actions = InputMap.Actions;
        screen.KeyLabels = new TextLabel[actions.Count];
        screen.PadLabels = new TextLabel[actions.Count];
        // The actions fill the left column, then the right; a longer list packs its rows closer.
        int rowsPerColumn = (actions.Count + 1) / 2;
        float rowHeight = MathF.Min(TallestRow, ColumnHeight / rowsPerColumn);
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var at = new Vector2(i < rowsPerColumn ? -ColumnX : ColumnX, FirstRow - i % rowsPerColumn * rowHeight);
            var row = Plate($"Control {action.Name}", panel, at, new Vector2(3.0f, rowHeight - 0.05f),
                new Color(1f, 1f, 1f, i % 2 == 0 ? 0.07f : 0.03f), corner: 0.06f, order: 2);
            row.Add(new Button()).OnClick.Add(Bind.To(row.Add(new ControlsRow { Action = action, Screen = screen }), nameof(ControlsRow.Pick)));
            Cell(row, $"Control {action.Name} Name", action.Label, NameAt, 0f, Color.White, 1.25f);
            screen.KeyLabels[i] = Cell(row, $"Control {action.Name} Keys", "", KeysAt, 0f, Color.SafetyYellow, 0.76f);
            screen.PadLabels[i] = Cell(row, $"Control {action.Name} Pad", "", PadAt, 0f, Color.SafetyYellow, 0.9f);
        }
        screen.Message = Label<TextLabel>(panel, Name + " Message", "", new Vector2(0f, -1.98f), 0.14f, Color.White, 6f, order: 3);

        Button(panel, "ControlsReset", "RESET ALL", new Vector2(-1.45f, -2.43f), new Vector2(2.2f, 0.34f), Blue, Bind.To(screen, nameof(ControlsScreen.ResetToDefaults)), order: 3);
        var back = Button(panel, "ControlsBack", "BACK", new Vector2(1.45f, -2.43f), new Vector2(2.2f, 0.34f), Go, Bind.To(screen, nameof(ControlsScreen.Close)), order: 3);
        back.Object.Add(new BackChoice());
        back.Object.Add(new MainChoice());
        shade.SetActive(false);
        return screen;
    }

    /// <summary>A left-aligned cell starting at <paramref name="left"/>.</summary>
    static TextLabel Cell(SceneObject parent, string name, string text, float left, float y, Color color, float width)
    {
        var label = Label<TextLabel>(parent, name, text, new Vector2(left + width / 2f, y), 0.115f, color, width, order: 3);
        label.Alignment = TextAlignment.Left;
        return label;
    }
}
