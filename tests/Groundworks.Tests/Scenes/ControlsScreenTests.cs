/*
 * Each test plays a script on the controls screen, then compares the label texts in the run's
 * dumps and the bindings in the shared InputMap. Repeated dumps of one object are told apart by
 * index, so adding or moving a dump in a script shifts the numbers used here. The two tests about
 * saving give SettingsFile.Current a temporary directory before the play, then reset the map and
 * load that directory's file again.
 */
using Groundworks.Engine.Input;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;

namespace Groundworks.Tests.Scenes;

/// <summary>The controls screen of the settings panel, played: a rebinding, refusals in plain words, back and reset, each saved.</summary>
public sealed class ControlsScreenTests : ScenarioTest
{
    [Fact]
    public void A_picked_control_takes_the_next_key_refuses_a_clash_and_every_change_is_saved()
    {
        string data = Path.Combine(Path.GetTempPath(), "gw-controls-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            // Set before the play, so the screen's changes are saved in the directory that is
            // opened again below.
            SettingsFile.Current = SettingsFile.Open(data, canWrite: true);
            var run = Play("controls.gw");

            Assert.Equal("A / ←", Text(Dump(run, "Control SlewLeft Keys", 0)));
            Assert.Equal("press a key…", Text(Dump(run, "Control SlewLeft Keys", 1)));
            // The one key pressed replaces both earlier keys, A and ←, while the message below
            // still lists the pad inputs unchanged.
            Assert.Equal("G", Text(Dump(run, "Control SlewLeft Keys", 2)));
            Assert.Equal("Slew left: G, D-pad ← / LS ←.", Text(Dump(run, "Controls Message", 0)));

            Assert.Equal("W / ↑", Text(Dump(run, "Control BoomUp Keys")));
            Assert.Equal("Q already works bucket scoop; boom / jib up keeps what it had.", Text(Dump(run, "Controls Message", 1)));
            // While a control listens, Esc is taken as its new key and refused as a clash, so the
            // screen stays open.
            Assert.True(Shown(run, "Controls", 0));
            Assert.Equal("Esc already works back / pause; bucket tip keeps what it had.", Text(Dump(run, "Controls Message", 2)));

            Assert.Equal("Space / Enter", Text(Dump(run, "Control Lever Keys")));
            Assert.Equal("Pad X", Text(Dump(run, "Control Lever Pad", 0)));

            // Not listening, Escape is the back action again: the screen closes onto the settings panel.
            Assert.False(Shown(run, "Controls", 1));
            Assert.True(Shown(run, "Settings"));

            Assert.Equal("A / ←", Text(Dump(run, "Control SlewLeft Keys", 3)));
            Assert.Equal("Pad A", Text(Dump(run, "Control Lever Pad", 1)));
            Assert.Equal("A / ←", Text(Dump(run, "Control SlewLeft Keys", 4)));
            // X differs from the default, so after the reset below only the saved file can bring
            // it back.
            Assert.Equal("X", Text(Dump(run, "Control SlewRight Keys")));

            // The file holds the map as it was left: what a restart reads.
            InputMap.ResetToDefaults();
            ControlSettings.Load(SettingsFile.Open(data, canWrite: true));
            Assert.Equal([Key.A, Key.Left], InputMap.Binding(GameActions.SlewLeft).Keys);
            Assert.Equal([Key.X], InputMap.Binding(GameActions.SlewRight).Keys);
            Assert.Contains("\"controls\"", File.ReadAllText(Path.Combine(data, SettingsFile.FileName)));
        }
        finally
        {
            // The setting is shared by the whole process, so it must leave this directory before
            // the directory is deleted, even when an assertion fails.
            SettingsFile.Current = SettingsFile.InMemory();
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_rebinding_on_the_screen_survives_a_restart()
    {
        string data = Path.Combine(Path.GetTempPath(), "gw-controls-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            SettingsFile.Current = SettingsFile.Open(data, canWrite: true);
            Run("scene 0_MainMenu\nwait 4.5\nclick MainMenuEfftecs.setting\nclick SettingsControls\nclick \"Control BucketCurl\"\nkey tap Z\nframes 1\n", null).Succeeded();

            // Without this reset the Z still held in memory would pass the check even if nothing
            // had been saved.
            InputMap.ResetToDefaults();
            ControlSettings.Load(SettingsFile.Open(data, canWrite: true));

            Assert.Equal([Key.Z], InputMap.Binding(GameActions.BucketCurl).Keys);
        }
        finally
        {
            SettingsFile.Current = SettingsFile.InMemory();
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_screen_is_reached_and_worked_on_the_keyboard_alone()
    {
        var run = Play("controls-keys.gw");

        Assert.True(Shown(run, "Controls", 0));
        Assert.Equal("press a key…", Text(Dump(run, "Control Screenshot Keys", 0)));
        Assert.Equal("X", Text(Dump(run, "Control Screenshot Keys", 1)));
        // The map is checked besides the label, since a label could change without the binding
        // behind it.
        Assert.Equal([Key.X], InputMap.Binding(GameActions.Screenshot).Keys);
        Assert.False(Shown(run, "Controls", 1));
    }
}
