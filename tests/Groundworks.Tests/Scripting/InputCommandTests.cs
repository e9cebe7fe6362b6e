/*
 * Plays short scripts of button, key, pad and call commands through Run, then compares the ordered
 * list of operations that a Probe in the scene recorded. Starting the scene already adds Start to
 * that list, so the expected lists begin with it. Where Succeeded is chained, an error line also
 * fails the test, so a case that expects no calls still proves its command was accepted.
 */
namespace Groundworks.Tests.Scripting;

/// <summary>Buttons, keys and calls reach game code as the window and the scene wiring would.</summary>
public sealed class InputCommandTests : RunnerTest
{
    [Theory]
    [InlineData("click Lever", "Down,Up,Play")]
    [InlineData("press Lever\nframes 3\nrelease Lever", "Down,Up")]
    [InlineData("press Lever\npress Lever\nclick Lever", "Down,Up,Play")]
    [InlineData("release Lever", "")]
    [InlineData("release Secret", "")]
    [InlineData("click Probe.Play", "Down,Up,Play")]
    [InlineData("press Probe.Down\nrelease Probe.Up", "Down,Up")]
    [InlineData("click OK", "Ping")]
    [InlineData("click Probe.Ping", "Ping")]
    [InlineData("key tap Escape\nframes 1", "Escape down,Escape up")]
    [InlineData("key down escape\nframes 3\nkey up ESCAPE\nframes 1", "Escape down,Escape up")]
    [InlineData("key down Escape\nkey down Escape\nframes 2", "Escape down")]
    [InlineData("pad tap East\nframes 1", "East down,East up")]
    [InlineData("pad down east\nframes 3\npad up EAST\nframes 1", "East down,East up")]
    [InlineData("call Probe.Ping\ncall Probe/Probe.Ping", "Ping,Ping")]
    public void Commands_reach_the_bound_operations(string script, string calls)
    {
        Run(script).Succeeded();

        // Splitting an empty string would give one empty entry rather than none, so a script that
        // should cause no calls needs its own branch.
        string[] expected = calls.Length == 0 ? [] : calls.Split(',');
        Assert.Equal(["Start", .. expected], FixtureScene.Probe.Calls);
    }

    [Theory]
    [InlineData("press Lever\nactive Hud false\nrelease Lever")]
    [InlineData("press Lever\nactive Lever false\nrelease Lever")]
    [InlineData("press Probe.Down\nactive Hud false\nrelease Probe.Down")]
    public void A_held_button_can_be_released_after_it_was_hidden(string script)
    {
        Run(script).Succeeded();

        Assert.Equal(["Start", "Down", "Up"], FixtureScene.Probe.Calls);
    }

    [Theory]
    [InlineData("press Lever\nscene First\nrelease Lever")]
    [InlineData("press Probe.Down\nscene First\nrelease Probe.Down")]
    public void Releasing_a_pressed_button_whose_scene_has_gone_only_lifts_the_pointer(string script)
    {
        // The added dump would print an error if Greeter did not exist, so its report shows that
        // First is loaded and that the run went on past the release.
        var run = Run(script + "\ndump Greeter").Succeeded();

        Assert.Equal("Greeter", run.Lines[^1].GetProperty("dump").GetString());
    }

    [Fact]
    public void Call_without_an_object_wants_an_active_instance_and_with_one_takes_it_as_it_is()
    {
        var run = Run("active Greeter false\ncall Probe.Ping\ncall Greeter/Probe.Ping", startScene: First);

        Assert.Equal("line 2 (call): no Probe is active (the one on 'Greeter' is disabled or its object hidden)", Assert.Single(run.Errors));
        Assert.Equal(["Start", "Ping"], Groundworks.Engine.SceneObject.Find("Greeter")!.GetComponent<Probe>()!.Calls);
    }
}
