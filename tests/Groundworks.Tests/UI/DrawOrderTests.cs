/*
 * Checks the back-to-front list that ScreenLayer.CollectShown returns and, in one case, the
 * element that TargetAt finds from it at a point. Canvases are compared by sorting order first,
 * then objects by their place in the hierarchy, and Order counts only among the elements of one
 * object. The last test collects once, makes a single change and collects again, so an order that
 * was kept too long shows up as a failure.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>How the screen layer stacks elements: canvases by sorting order, then the hierarchy, whole subtrees at a time.</summary>
public sealed class DrawOrderTests : EngineTest
{
    [Fact]
    public void A_panel_later_in_the_canvas_covers_an_earlier_one_whole_whatever_their_childrens_order()
    {
        var canvas = Layer.Canvas();
        // As the game builds them: a plate of order 10 with a button of order 13 on it.
        var intro = Layer.Panel(canvas, Vector2.Zero, new Vector2(6f, 4f), order: 10);
        var ok = Layer.Panel(intro, new Vector2(0f, -1.2f), new Vector2(2f, 0.8f), order: 13);
        var pause = Layer.Panel(canvas, Vector2.Zero, new Vector2(6f, 4f), order: 10);
        var resume = Layer.Panel(pause, new Vector2(0f, -1.3f), new Vector2(2f, 0.8f), order: 13);

        // Sorting by order alone would give intro, pause, ok, resume, with the intro's button
        // showing through the pause plate.
        var shown = ScreenLayer.CollectShown().Select(e => e.Object).ToList();

        Assert.Equal([intro, ok, pause, resume], shown);
        // The intro's OK under the pause menu's plate takes no press.
        Assert.Same(pause, ScreenLayer.TargetAt(new Vector2(0.8f, -0.85f)));
    }

    /// <summary>
    /// The higher canvas is made first and still comes last. The badge is added after the plate's
    /// image but has order 1 against 3, so it is drawn first. The hidden panel is left out.
    /// </summary>
    [Fact]
    public void A_higher_canvas_draws_above_and_order_sorts_the_elements_of_one_object()
    {
        var above = Layer.Canvas("Above", sortingOrder: 5);
        var high = Layer.Panel(above, Vector2.Zero, Vector2.One);
        var below = Layer.Canvas("Below");
        var plate = Layer.Panel(below, Vector2.Zero, Vector2.One, order: 3);
        var badge = plate.Add(new Image { Order = 1 });
        var hidden = Layer.Panel(below, Vector2.Zero, Vector2.One);
        hidden.SetActive(false);

        var shown = ScreenLayer.CollectShown();

        Assert.Equal<ScreenElement>([badge, plate.GetComponent<Image>()!, high.GetComponent<Image>()!], shown);
    }

    /// <summary>The drawing order is kept from frame to frame; each change of the scene's make-up must show in the next one.</summary>
    public static TheoryData<string> Changes() => new(["panel hidden", "canvas off", "canvas raised", "element off", "element reordered", "panel moved", "element added", "panel destroyed"]);

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_what_is_shown_reaches_the_next_collected_order(string change)
    {
        var back = Layer.Canvas("Back");
        var front = Layer.Canvas("Front", sortingOrder: 1);
        var plate = Layer.Panel(back, Vector2.Zero, Vector2.One, order: 2);
        var plateImage = plate.GetComponent<Image>()!;
        var badge = plate.Add(new Image());
        var card = Layer.Panel(front, Vector2.Zero, Vector2.One);
        var cardImage = card.GetComponent<Image>()!;
        // This first collection makes sure there is a kept order for the change to outdate;
        // without it, the final check would only test a fresh one.
        Assert.Equal<ScreenElement>([badge, plateImage, cardImage], ScreenLayer.CollectShown());

        Image? added = null;
        // The numbers just pass their neighbours: canvas order 2 beats the front's 1, badge order
        // 3 beats the plate's 2, and −1 goes below the card's own image.
        switch (change)
        {
            case "panel hidden": plate.SetActive(false); break;
            case "canvas off": front.GetComponent<Canvas>()!.Enabled = false; break;
            case "canvas raised": back.GetComponent<Canvas>()!.SortingOrder = 2; break;
            case "element off": cardImage.Enabled = false; break;
            case "element reordered": badge.Order = 3; break;
            case "panel moved": plate.Transform.SetParent(card.Transform); break;
            case "element added": added = card.Add(new Image { Order = -1 }); break;
            // One loop step follows the destruction, so the order is collected after that frame
            // rather than at once.
            case "panel destroyed": SceneObject.Destroy(card); GameLoop.Step(GameTime.FixedDeltaTime); break;
        }

        // Moving the plate under the card puts its whole subtree after the card's image, with
        // badge and plate still in their own order. The last branch stands for "panel destroyed".
        ScreenElement[] expected = change switch
        {
            "panel hidden" => [cardImage],
            "canvas off" => [badge, plateImage],
            "canvas raised" => [cardImage, badge, plateImage],
            "element off" => [badge, plateImage],
            "element reordered" => [plateImage, badge, cardImage],
            "panel moved" => [cardImage, badge, plateImage],
            "element added" => [badge, plateImage, added!, cardImage],
            _ => [badge, plateImage],
        };
        Assert.Equal(expected, ScreenLayer.CollectShown());
    }
}
