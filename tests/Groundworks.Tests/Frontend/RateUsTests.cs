/*
 * Checks the rate-us prompt: wins go through CheckForRateUs, and the third shows the popup and
 * shrinks the level-win panel to zero scale. xUnit makes a new instance of the class for each
 * test, so the constructor builds a new scene each time and steps one frame before RateUs.instance
 * is used.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Frontend;

namespace Groundworks.Tests.Frontend;

public sealed class RateUsTests : EngineTest
{
    readonly RateUs prompt;
    readonly SceneObject popup;
    readonly SceneObject levelWin;

    public RateUsTests()
    {
        Preferences.Use(PreferenceStore.InMemory());
        // The count is static and outlives a test; left over, it would shift which win is the
        // third.
        RateUs.RateUsCount = 0;
        popup = new SceneObject("RateUsPopup");
        popup.SetActive(false);
        levelWin = new SceneObject("LevelComplete");
        prompt = new SceneObject("RateUs").Add(new RateUs { RateUsPopup = popup, LevelWin = levelWin, RateUsLink = "https://example.org/store/apps/details?id=com.groundworks.game" });
        GameLoop.Step(1f / 60f);
    }

    bool Win()
    {
        // A prompt leaves the panel at zero scale, so it is put back to one before each win.
        levelWin.Transform.LocalScale = Vector3.One;
        RateUs.instance!.CheckForRateUs();
        return popup.ActiveSelf;
    }

    [Fact]
    public void Every_third_win_of_a_run_prompts_until_the_player_rates()
    {
        Assert.Same(prompt, RateUs.instance);
        Assert.Equal([false, false, true], new[] { Win(), Win(), Win() });
        Assert.Equal(Vector3.Zero, levelWin.Transform.LocalScale);

        prompt.NotNow();
        Assert.Equal(Vector3.One, levelWin.Transform.LocalScale);
        Assert.Equal([false, false, true], new[] { Win(), Win(), Win() });

        prompt.GoToStoreLink();
        Assert.Equal(1, Preferences.GetInt("RateUsDone"));
        Assert.False(popup.ActiveSelf);
        Assert.Equal(Vector3.One, levelWin.Transform.LocalScale);
        // Nine wins would bring three prompts at one in three, so none here shows that rating ends
        // them.
        Assert.DoesNotContain(true, Enumerable.Range(0, 9).Select(_ => Win()));
    }

    [Fact]
    public void The_count_lives_for_the_run_of_the_app_not_for_a_scene()
    {
        Win();
        Win();
        // The game-play scene is reloaded: the class-wide count goes on.
        GameLoop.Reset();
        // Two wins came before the reset, so the one check below opens this popup only if the
        // count went on to three.
        var popup2 = new SceneObject("RateUsPopup");
        popup2.SetActive(false);
        new SceneObject("RateUs").Add(new RateUs { RateUsPopup = popup2, LevelWin = new SceneObject("LevelComplete") });
        GameLoop.Step(1f / 60f);

        RateUs.instance!.CheckForRateUs();
        Assert.True(popup2.ActiveSelf);
    }
}
