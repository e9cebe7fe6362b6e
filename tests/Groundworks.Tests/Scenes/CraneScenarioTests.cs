using System.Numerics;
using System.Text.Json;
using Groundworks.Engine.Input;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.GamePlay;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// Levels 3 and 4 played from the intro's OK with the real controls: the truck driven to its crane
/// site, then the tower crane swung with its hold buttons to take each slab and set it on its place.
/// </summary>
public sealed class CraneScenarioTests : ScenarioTest
{
    // The seed picks which of the three site trucks stands on the site (seeds 1, 2, 5 show trucks 1, 3, 2); none may be in the way.
    [Theory]
    [InlineData("level3.gw", 3, 4, 1)]
    [InlineData("level3.gw", 3, 4, 2)]
    [InlineData("level3.gw", 3, 4, 5)]
    [InlineData("level4.gw", 4, 5, 1)]
    [InlineData("level4.gw", 4, 5, 2)]
    [InlineData("level4.gw", 4, 5, 5)]
    public void The_crane_sets_three_slabs_and_the_third_completes_the_level(string script, int level, int nextLevel, int seed)
    {
        GamePlayScript.Random = new Random(seed);
        Assert3Slabs(Play(script), level, nextLevel);
    }

    /// <summary>In the tower crane's view each hold button carries the hook the way its arrow points on the screen.</summary>
    [Theory]
    [InlineData("Crane Left", -1)]
    [InlineData("Crane Right", 1)]
    public void Each_crane_button_swings_the_hook_the_way_it_points_in_the_view(string button, int way)
    {
        GamePlayScript.Random = new Random(1);
        string drive = string.Concat(Script("level3.gw").Split('\n').TakeWhile(l => !l.StartsWith("# The tower crane stage", StringComparison.Ordinal)).Select(l => l + "\n"));
        var run = Run(drive + $"frames 29\ndump CraneAHook\ndump \"Crane A Camera\"\npress \"{button}\"\nwait 1\nrelease \"{button}\"\ndump CraneAHook\n", null).Succeeded();

        static Vector3 At(JsonElement dump) => new(dump.GetProperty("position")[0].GetSingle(), 0f, dump.GetProperty("position")[2].GetSingle());
        float yaw = Dump(run, "Crane A Camera").GetProperty("euler")[1].GetSingle() * MathF.PI / 180f;
        var screenRight = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        float moved = Vector3.Dot(At(Dump(run, "CraneAHook", 1)) - At(Dump(run, "CraneAHook", 0)), screenRight);
        Assert.True(moved * way > 1f, $"the hook moved {moved} m along the view's right");
    }

    // The same job with the keys the buttons show in place of the pointer: a held key is a held button.
    // The runner's press and release each run the frame they land in; so does each key change here. The job
    // lies on the camera's side of the mast, so the swing towards 90 (left()) is the button at the right.
    [Theory]
    [InlineData("level3.gw", 3, 4, "A", "D")]
    [InlineData("level4.gw", 4, 5, "Left", "Right")]
    public void The_crane_keys_hold_its_buttons(string script, int level, int nextLevel, string leftKey, string rightKey)
    {
        GamePlayScript.Random = new Random(1);
        string keyed = Script(script)
            .Replace("press CraneController.left", $"key down {rightKey}\nframes 1").Replace("release CraneController.left", $"key up {rightKey}\nframes 1")
            .Replace("press CraneController.right", $"key down {leftKey}\nframes 1").Replace("release CraneController.right", $"key up {leftKey}\nframes 1");
        Assert.DoesNotContain("CraneController", keyed);
        Assert3Slabs(Run(keyed, null).Succeeded(), level, nextLevel);
    }

    // The whole level, the drive too, on one device alone.
    [Theory]
    [InlineData("level3.gw", 3, 4, "keys")]
    [InlineData("level3.gw", 3, 4, "pad")]
    [InlineData("level4.gw", 4, 5, "keys")]
    [InlineData("level4.gw", 4, 5, "pad")]
    public void The_crane_levels_play_on_the_keyboard_alone_and_on_the_pad_alone(string script, int level, int nextLevel, string device)
    {
        GamePlayScript.Random = new Random(1);
        Assert3Slabs(Run(ControlDevice.Only(Script(script), device), null).Succeeded(), level, nextLevel);
    }

    [Fact]
    public void Keys_rebound_in_the_settings_file_work_the_crane_and_its_buttons_show_them()
    {
        string data = Path.Combine(Path.GetTempPath(), "gw-rebind-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, SettingsFile.FileName), """
            { "controls": { "SlewLeft": { "keys": ["G"] }, "SlewRight": { "keys": ["H"] }, "Gas": { "keys": ["V"] }, "Confirm": { "keys": ["X"] } } }
            """);
        try
        {
            // As the program starts: the settings file of the data directory, then the bindings in it.
            SettingsFile.Current = SettingsFile.Open(data, canWrite: true);
            ControlSettings.Load(SettingsFile.Current);
            GamePlayScript.Random = new Random(1);
            string keyed = ControlDevice.Only(Script("level3.gw"), "keys").Replace("scene 2_GamePlay\n", "scene 2_GamePlay\ndump \"OK Label\"\n", StringComparison.Ordinal)
                + "\ndump \"Crane Left Keys\"\ndump \"Crane Right Keys\"\n";
            Assert.Contains("key down G", keyed);
            Assert.Contains("key down H", keyed);
            Assert.Contains("key down V", keyed);
            Assert.Contains("key tap X", keyed);

            var run = Run(keyed, null).Succeeded();

            Assert3Slabs(run, 3, 4);
            Assert.Equal("G", Text(Dump(run, "Crane Left Keys")));
            Assert.Equal("H", Text(Dump(run, "Crane Right Keys")));
            Assert.Equal("START  (X)", Text(Dump(run, "OK Label")));
        }
        finally
        {
            SettingsFile.Current = SettingsFile.InMemory();
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_old_key_of_a_rebound_action_no_longer_works_it()
    {
        Assert.True(InputMap.TrySet(GameActions.SlewRight, InputBinding.Of([Key.G]), out _));
        GamePlayScript.Random = new Random(1);
        // The crane's first hold by D, the key it had before: the hook stays where it was.
        string script = Script("level3.gw");
        string beforeCrane = script[..script.IndexOf("press CraneController.left", StringComparison.Ordinal)];
        var run = Run(beforeCrane + "key down D\nframes 120\nkey up D\ndump \"Hanging Slab\"\n", null).Succeeded();

        Assert.False(Shown(run, "Hanging Slab", 1));
    }

    void Assert3Slabs(RunResult run, int level, int nextLevel)
    {
        // The crane's mast on the ground; its hook hangs 14 m out.
        var centre = level == 3 ? CraneSite.CentreA : CraneSite.CentreB;
        var mast = new Vector2(centre.X, centre.Z);

        // The drive handed over to the crane stage.
        var arrival = Manager(run, 0);
        Assert.True(arrival.GetProperty("win").GetBoolean());
        Assert.Equal(4, arrival.GetProperty("arrow").GetInt32());
        Assert.False(arrival.GetProperty("gameover").GetBoolean());

        // Each pick hangs the slab from the hook; each drop sets it down on its place at this site.
        Assert.False(Shown(run, "Hanging Slab", 0));
        Assert.True(Shown(run, "Hanging Slab", 1));
        Assert.True(Shown(run, "Place Arrow 1"));
        Assert.False(Shown(run, "Hanging Slab", 2));
        Assert.True(Shown(run, "Hanging Slab", 3));
        Assert.True(Shown(run, "Hanging Slab", 4));
        Assert.False(Shown(run, "Hanging Slab", 5));
        for (int i = 0; i < 3; i++)
        {
            var placed = Dump(run, $"Placed Slab {i + 1}");
            Assert.True(placed.GetProperty("activeInHierarchy").GetBoolean());
            Assert.InRange(Vector2.Distance(mast, Flat(placed)), 13.5f, 14.5f);
        }

        // The slab job never runs the win routine, so the crane levels report no completion event.
        AssertWon(run, endState: 1, stage: HudStage.Cranes, nextLevel);
    }

    static Vector2 Flat(JsonElement dump) => new(dump.GetProperty("position")[0].GetSingle(), dump.GetProperty("position")[2].GetSingle());
}
