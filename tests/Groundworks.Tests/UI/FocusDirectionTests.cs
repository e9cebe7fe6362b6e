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

    /// <summary>The level list: PLAY under the card, the browse arrows beside it, BACK in the top corner.</summary>
    static readonly Dictionary<string, ScreenRect> LevelList = new()
    {
        ["Play"] = new(new Vector2(0f, -2.5f), new Vector2(2.6f, 0.7f)),
        ["Left"] = new(new Vector2(-4.1f, -1.35f), new Vector2(0.9f, 1.2f)),
        ["Back"] = new(new Vector2(-4.3f, 1.95f), new Vector2(1.8f, 0.7f)),
    };

    static string? Chosen(Dictionary<string, ScreenRect> layout, string from, UiAction arrow)
    {
        var names = layout.Keys.ToArray();
        int chosen = FocusDirection.Nearest(layout[from], layout.Values.ToArray(), FocusDirection.Of(arrow));
        return chosen < 0 ? null : names[chosen];
    }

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
    public void An_arrow_goes_to_the_nearest_button_on_its_side(string from, UiAction arrow, string? expected) =>
        Assert.Equal(expected, Chosen(Layout, from, arrow));

    [Theory]
    // Only far out to the side is there anything below the browse arrow: it is still in reach.
    [InlineData("Left", UiAction.Down, "Play")]
    [InlineData("Back", UiAction.Down, "Left")]
    [InlineData("Play", UiAction.Up, "Back")]
    [InlineData("Left", UiAction.Up, "Back")]
    [InlineData("Back", UiAction.Right, "Play")]
    public void A_button_far_to_the_side_is_reached_when_nothing_is_nearer_in_line(string from, UiAction arrow, string expected) =>
        Assert.Equal(expected, Chosen(LevelList, from, arrow));
}
