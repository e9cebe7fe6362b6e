using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Objectives;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// A new job added the way the next one will be: a level row, a zone builder and a behaviour of its
/// own, and nothing else. The slab truck drives up the depot's road through three concrete forms, and
/// each form it crosses is filled.
/// </summary>
public sealed class NinthLevelTests : ScenarioTest
{
    const int Ninth = 9;

    readonly int before = LevelTable.Count;
    readonly IDisposable ninth;

    public NinthLevelTests()
    {
        // The row is the next one after whatever the table has today.
        ninth = LevelTable.Add(Row(LevelTable.Count + 1));
    }

    static LevelRow Row(int number, string story = "The new block needs its footings: fill all three forms.") => new()
    {
        Number = number, TimeLimit = 60f, HudStage = HudStage.Driving, Job = "Drive the truck through the three forms.",
        Story = story, Machine = "FORM TRUCK",
        Setup = static (s, p) => s.Show(p.SlabTruck).Follow(p.SlabTruck),
        Showcase = static (row, at) => Game.Scenes.Prefabs.MachinesPrefabs.ParkedTruck("Card Form Truck", row, at, 90f, Color.ConeOrange),
        Zone = FormsZone.Build,
        Routes = [["ninth-forms.gw"]],
    };

    protected override void Ending() => ninth.Dispose();

    [Fact]
    public void A_ninth_level_from_its_row_plays_from_its_story_to_the_game_s_end_panel()
    {
        Assert.Equal(Ninth, before + 1);
        var run = Play(Assert.Single(Assert.Single(LevelTable.Of(Ninth)!.Routes)));

        Assert.Equal("The new block needs its footings: fill all three forms.", Text(Dump(run, "Story Line")));
        Assert.True(Shown(run, "Form 3 Concrete"));
        // The ninth is the last level now: its win ends on the game's own panel.
        Assert.Equal(0f, Y(Dump(run, "GameComplete")));
        Assert.Equal(10f, Y(Dump(run, "LevelComplete")));
        var manager = Manager(run);
        Assert.True(manager.GetProperty("win").GetBoolean());
        Assert.False(manager.GetProperty("gameover").GetBoolean());
        Assert.Single(EventLines(), l => l.Contains("LevelCompleted") && l.Contains('9'));
    }

    [Theory]
    // Level 8 is no longer the last: both its routes lead on to the ninth.
    [InlineData("loader8.gw", "LevelComplete")]
    [InlineData("level8-walls.gw", "LevelComplete")]
    public void Level_8_won_by_either_route_unlocks_the_ninth(string script, string panel)
    {
        var run = Run(Script(script) + $"\ndump {panel}\nstate\n", null).Succeeded();

        Assert.Equal(Ninth, Pref(run, "Level", run.Reports("state").Count - 1));
        Assert.Equal(0f, Y(Dump(run, panel, run.Reports("dump").Count(d => d.GetProperty("dump").GetString() == panel) - 1)));
    }

    [Fact]
    public void The_level_list_has_a_card_for_the_ninth()
    {
        var run = Run("pref set Level int 9\npref set ConsentSet int 1\npref set levelConditions int 9\nscene 1_Levels\ndump Card9\ndump \"Card Machine\"\n", null).Succeeded();

        Assert.True(Shown(run, "Card9"));
        Assert.Equal("FORM TRUCK", Text(Dump(run, "Card Machine")));
    }

    [Fact]
    public void A_row_with_no_story_line_stops_the_scene_s_build_with_a_sentence_naming_it()
    {
        ninth.Dispose();
        using var blank = LevelTable.Add(Row(Ninth, story: " "));

        var run = Run("scene 2_GamePlay\nlog\n", null);

        var log = Assert.Single(run.Reports("log")).GetProperty("log").EnumerateArray().Select(l => l.GetString()!);
        Assert.Contains(log, l => l.Contains("Level 9 has no story line in the level table."));
    }

    /// <summary>The ninth level's zone: three forms across the depot's north-east road, each a trigger that fills.</summary>
    static class FormsZone
    {
        public static void Build(LevelZone zone)
        {
            var root = new SceneObject("Forms");
            var road = Vector3.Normalize(new Vector3(0.664f, 0f, 0.748f));
            var forms = new List<SceneObject>();
            for (int i = 1; i <= 3; i++)
            {
                var form = new SceneObject("Form " + i, root, new Vector3(4f, 0f, -4f) + road * (14f + i * 8f));
                form.Add(new BoxCollider { Size = new Vector3(8f, 3f, 2f), Center = new Vector3(0f, 1.5f, 0f), IsTrigger = true });
                form.Transform.LocalEulerAngles = new Vector3(0f, 41.65f, 0f);
                var concrete = new SceneObject("Form " + i + " Concrete", form);
                concrete.SetActive(false);
                forms.Add(form);
                form.Add(new FormFill { concrete = concrete, forms = forms, level = [zone.LevelCompleteNumber] });
            }
            // The zone is the ninth level's alone.
            root.Add(new ShownInLevels { Content = root, When = static row => row.Zone == Build });
        }
    }

    /// <summary>A form a player's vehicle crosses is filled; the last of them filled ends the level won.</summary>
    public sealed class FormFill : Behaviour
    {
        public SceneObject concrete = null!;
        public List<SceneObject> forms = new();
        public List<SceneObject> level = new();
        public bool filled;

        protected internal override void OnTriggerEnter(Collider other)
        {
            if (filled || other.AttachedRigidbody?.Object.GetComponent<DeliveryPointScript>() is null) return;
            if (GameManager.Instance.ObjectiveBlocked) return;
            filled = true;
            concrete.SetActive(true);
            if (forms.All(f => f.GetComponent<FormFill>()!.filled))
                LevelEnd.Win(level[0], Object, nameof(ad), LevelTable.EndPanel(LevelPlay.ChosenLevel));
        }

        public void ad() { }
    }
}
