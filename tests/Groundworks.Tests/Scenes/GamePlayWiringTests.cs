using Groundworks.Engine;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Machines;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// The real "2_GamePlay" as its builder leaves it, before any behaviour starts: the wiring the
/// level controller, the objectives and the buttons rely on, and every name the code looks up.
/// </summary>
public sealed class GamePlayWiringTests : EngineTest
{
    /// <summary>The scene as built; a builder that throws (a binding to a missing operation does) fails here.</summary>
    static Scene Built()
    {
        foreach (var scene in GameScenes.All) SceneManager.Register(scene);
        Log.Capture = true;
        Log.TakeRecent();
        try
        {
            SceneManager.LoadImmediately(SceneNames.GamePlay);
            var errors = Log.TakeRecent().Where(line => line.StartsWith("error:", StringComparison.Ordinal)).ToList();
            Assert.True(errors.Count == 0, string.Join('\n', errors));
        }
        finally
        {
            Log.Capture = false;
        }
        return SceneManager.ActiveScene;
    }

    [Fact]
    public void Every_behaviour_s_scene_fields_are_wired()
    {
        Assert.Empty(SceneWiring.EmptyFields(Built()));
    }

    [Fact]
    public void Every_binding_reaches_an_operation_that_exists()
    {
        var scene = Built();

        Assert.Empty(SceneWiring.BrokenBindings(scene));
        // The runner presses the buttons a player would: the pause button, every intro's OK, the crane's hold buttons.
        var paths = scene.Objects.SelectMany(o => o.Components.OfType<Engine.UI.Button>()).SelectMany(b => b.Bindings).Select(b => b.Path).ToHashSet();
        Assert.Superset(new HashSet<string> { "GamePlayScript.btnPause", "GamePlayScript.btnOk", "CraneController.left", "CraneController.stop", "RateUs.NotNow" }, paths);
    }

    [Fact]
    public void Every_name_and_tag_the_code_looks_up_is_in_the_scene()
    {
        var scene = Built();
        var names = SceneWiring.Catalogued(typeof(ObjectNames)).Concat(LevelTable.All.Select(r => ObjectNames.Intro(r.Number)));

        Assert.Empty(SceneWiring.MissingNames(scene, names));
        Assert.Empty(SceneWiring.MissingTags(scene, SceneWiring.Catalogued(typeof(Tags))));
    }

    [Fact]
    public void A_wall_holds_its_bricks_and_nothing_else()
    {
        // The knock-down, the bench and its allocation count all take a wall's children for its bricks.
        var walls = Built().Objects.Where(o => Enumerable.Range(1, 4).Any(k => o.Name == ObjectNames.Wall(k))).ToList();

        Assert.NotEmpty(walls);
        Assert.All(walls, wall => Assert.All(wall.Transform.Children, child => Assert.NotNull(child.Object.GetComponent<Rigidbody>())));
    }

    [Fact]
    public void The_checks_name_an_unwired_field_an_empty_list_and_a_binding_to_nothing()
    {
        SceneManager.Register(new SceneDefinition("Miswired", _ =>
        {
            var crane = new SceneObject("Crane");
            var controller = crane.Add(new CraneController());
            crane.Add(new CollisionScript { gameover = [], map = crane, excavator = crane });
            new SceneObject("Swing").Add(new Engine.UI.Button()).OnClick.Add(new Operation(controller, "swing"));
        }));
        SceneManager.LoadImmediately("Miswired");
        var scene = SceneManager.ActiveScene;

        Assert.Equal(["CraneController.crane on \"Crane\" is not wired", "CollisionScript.gameover on \"Crane\" is an empty list"], SceneWiring.EmptyFields(scene));
        Assert.Equal(["Button on \"Swing\" calls CraneController.swing, which does not exist"], SceneWiring.BrokenBindings(scene));
        Assert.Equal(["no object \"Hook\""], SceneWiring.MissingNames(scene, ["Crane", "Hook"]));
    }
}
