/*
 * Pins down the rules InputMap keeps when a binding changes, and how held keys and triggers are
 * then read through the bindings. TrySet either binds and gives no message, or refuses with a
 * sentence for the player and leaves the old binding in place. The map, Keyboard and Gamepad are
 * shared by the whole process, so the tests rely on EngineTest's constructor to register the
 * actions on their defaults and release the input before each case.
 */
using Groundworks.Engine.Input;
using Groundworks.Game.Catalogue;

namespace Groundworks.Tests.Input;

/// <summary>Rebinding refuses a key that another action live at the same time already has, and keeps what was there.</summary>
public sealed class InputMapTests : EngineTest
{
    /// <summary>
    /// The last column is the exact refusal, or null where the rebinding must go through.
    /// </summary>
    public static TheoryData<InputAction, Key, string?> Rebinds => new()
    {
        // Same stage: the bucket's key on the boom.
        { GameActions.BoomUp, Key.Q, "Q already works bucket scoop; boom / jib up keeps what it had." },
        // The back key answers everywhere, so nothing else may have it.
        { GameActions.SlewLeft, Key.Escape, "Esc already works back / pause; slew left keeps what it had." },
        { InputAction.Back, Key.W, "W already works gas; back / pause keeps what it had." },
        // Driving and the machines keep to their own stages, as do the panels: one key serves both.
        { GameActions.Gas, Key.Q, null },
        { GameActions.Lever, Key.R, null },
        // The action's own key again is no clash.
        { GameActions.BucketCurl, Key.Q, null },
        { InputAction.Confirm, Key.Space, null },
    };

    [Theory]
    [MemberData(nameof(Rebinds))]
    public void A_key_another_live_action_has_is_refused(InputAction action, Key key, string? refusal)
    {
        // Kept so that a refusal can be shown to leave the same binding object in place, not one
        // rebuilt to look like it.
        var before = InputMap.Binding(action);

        bool bound = InputMap.TrySet(action, InputBinding.Of([key]), out string? said);

        Assert.Equal(refusal is null, bound);
        Assert.Equal(refusal, said);
        if (bound) Assert.Equal([key], InputMap.Binding(action).Keys);
        else Assert.Same(before, InputMap.Binding(action));
    }

    [Fact]
    public void A_pad_button_or_stick_clashes_as_a_key_does_and_nothing_bound_is_refused()
    {
        // All three attempts are refused, so none of them alters what the next one meets.
        Assert.False(InputMap.TrySet(GameActions.BucketOpen, InputBinding.Of([], [GamepadButton.DPadUp]), out string? button));
        Assert.Equal("D-pad ↑ already works boom / jib up; bucket tip keeps what it had.", button);
        Assert.False(InputMap.TrySet(GameActions.Gas, InputBinding.Of([], axes: [PadAxis.LeftTrigger]), out string? axis));
        Assert.Equal("LT already works brake / reverse; gas keeps what it had.", axis);
        Assert.False(InputMap.TrySet(GameActions.Lever, InputBinding.Of([]), out string? empty));
        Assert.Equal("Hopper lever needs at least one key or button.", empty);
    }

    [Fact]
    public void The_defaults_clash_nowhere()
    {
        // Checks the default of each registered action against the others, so a new action whose
        // default key is already taken in its stage fails here.
        foreach (var action in InputMap.Actions)
            Assert.Null(InputMap.Conflict(action, InputMap.Binding(action)));
    }

    [Fact]
    public void A_swap_goes_through_a_free_key_and_reset_brings_the_defaults_back()
    {
        // TrySet changes one action at a time and refuses a taken key, so Q and E cannot trade
        // places directly. Bucket scoop moves from Q to Z, bucket tip takes the freed Q, then
        // scoop takes the freed E.
        Assert.True(InputMap.TrySet(GameActions.BucketCurl, InputBinding.Of([Key.Z]), out _));
        Assert.True(InputMap.TrySet(GameActions.BucketOpen, InputBinding.Of([Key.Q]), out _));
        Assert.True(InputMap.TrySet(GameActions.BucketCurl, InputBinding.Of([Key.E]), out _));
        Keyboard.Set(Key.E, true);
        Assert.True(InputMap.IsHeld(GameActions.BucketCurl));
        Assert.False(InputMap.IsHeld(GameActions.BucketOpen));

        InputMap.ResetToDefaults();
        // E has been down since before the reset and no frame has run, so IsHeld must look the
        // binding up at the time of the call.
        Assert.True(InputMap.IsHeld(GameActions.BucketOpen));
        Assert.False(InputMap.IsHeld(GameActions.BucketCurl));
    }

    [Fact]
    public void A_trigger_gives_its_pull_and_a_held_key_gives_all_of_it()
    {
        Gamepad.SetAxes(default, default, 0f, 0.4f);
        Assert.Equal(0.4f, InputMap.Value(GameActions.Gas));
        // A pull of 0.4 counts as a value but is not enough to count as held.
        Assert.False(InputMap.IsHeld(GameActions.Gas));
        Keyboard.Set(Key.Up, true);
        // With the trigger still at 0.4 the key gives exactly 1; the two are not added up.
        Assert.Equal(1f, InputMap.Value(GameActions.Gas));
        InputMap.Suspended = true;
        // Suspending silences the action although the key and the trigger are both still down.
        Assert.Equal(0f, InputMap.Value(GameActions.Gas));
    }

    [Fact]
    public void The_view_turns_on_its_rebound_key_and_no_longer_on_the_old_one()
    {
        CameraInput.Install();
        Assert.True(InputMap.TrySet(InputAction.ViewRight, InputBinding.Of([Key.G]), out _));

        Keyboard.Set(Key.G, true);
        // Turn is read only after a frame has been stepped with the key down, and again after the
        // keys change.
        Groundworks.Engine.GameLoop.Step(1f / 60f);
        Assert.True(CameraInput.Turn.X > 0f);

        // G is let go first, so any turn left after the next frame could only come from the old
        // key or from movement carried over.
        Keyboard.Set(Key.G, false);
        Keyboard.Set(CameraInput.TurnRightKey, true);
        Groundworks.Engine.GameLoop.Step(1f / 60f);
        Assert.Equal(0f, CameraInput.Turn.X);
    }
}
