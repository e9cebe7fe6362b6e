using System.Numerics;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>Which button an arrow goes to, on a pause-menu-like layout: a row of three, a wide button above, a small one far up left.</summary>
public sealed class FocusDirectionTests
{
    static readonly Dictionary<string, ScreenRect> Layout = new()
    {
        ["Resume"] = new(new Vector2(-2f, -1.3f), new Vector2(1.8f, 0.8f)),
        ["Replay"] = new(new Vector2(0f, -1.3f), new Vector2(1.8f, 0.8f)),
        ["Menu"] = new(new Vector2(2f, -1.3f), new Vector2(1.8f, 0.8f)),
        ["Settings"] = new(new Vector2(0f, -0.4f), new Vector2(2.8f, 0.6f)),
        ["Corner"] = new(new Vector2(-2.5f, 1.5f), new Vector2(1f, 0.6f)),
    };

    [Theory]
    [InlineData("Resume", UiAction.Right, "Replay")]
    [InlineData("Replay", UiAction.Right, "Menu")]
    [InlineData("Menu", UiAction.Left, "Replay")]
    [InlineData("Menu", UiAction.Right, null)]
    [InlineData("Resume", UiAction.Left, null)]
    // Overlapping spans count as straight ahead: up from either end of the row is the wide button, not the far corner.
    [InlineData("Resume", UiAction.Up, "Settings")]
    [InlineData("Menu", UiAction.Up, "Settings")]
    // Two straight ahead at the same distance: the one in line with the middle.
    [InlineData("Settings", UiAction.Down, "Replay")]
    [InlineData("Settings", UiAction.Up, "Corner")]
    // A button beside, at the same height, is not above or below.
    [InlineData("Replay", UiAction.Down, null)]
    [InlineData("Corner", UiAction.Down, "Resume")]
    [InlineData("Corner", UiAction.Right, "Settings")]
    [InlineData("Corner", UiAction.Up, null)]
    public void An_arrow_goes_to_the_nearest_button_on_its_side(string from, UiAction arrow, string? expected)
    {
        var names = Layout.Keys.ToArray();
        var rects = Layout.Values.ToArray();

        int chosen = FocusDirection.Nearest(Layout[from], rects, FocusDirection.Of(arrow));

        Assert.Equal(expected, chosen < 0 ? null : names[chosen]);
    }
}
