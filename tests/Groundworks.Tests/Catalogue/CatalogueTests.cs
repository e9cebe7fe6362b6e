/*
 * Holds the catalogues of names against what they refer to: scenes against the build order,
 * easings against the tweening library, an operation against its behaviour. Scene and easing names
 * are gathered by reflection, so a newly added constant is checked without editing a test.
 */
using System.Reflection;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Machines;
using Groundworks.Game.Scenes;

namespace Groundworks.Tests.Catalogue;

public sealed class CatalogueTests : EngineTest
{
    /// <summary>
    /// IsLiteral keeps const fields and drops static readonly ones, which have no raw constant to
    /// read.
    /// </summary>
    static IEnumerable<string> Constants(Type catalogue) =>
        catalogue.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void The_scenes_loaded_by_number_stand_at_that_place_in_the_build_order()
    {
        Assert.Equal(SceneNames.MainMenu, GameScenes.All[SceneNames.MainMenuIndex].Name);
        Assert.Equal(SceneNames.Levels, GameScenes.All[SceneNames.LevelsIndex].Name);
        // Sorted on both sides, so order is ignored but a scene without a constant, or the
        // reverse, fails.
        Assert.Equal(Constants(typeof(SceneNames)).Order(), GameScenes.All.Select(s => s.Name).Order());
    }

    [Fact]
    public void Every_catalogued_easing_is_a_curve_the_tweening_library_knows()
    {
        Assert.All(Constants(typeof(EasingNames)), name => Assert.True(Easing.TryGet(name, out _), name));
    }

    [Fact]
    public void A_binding_names_an_operation_the_behaviour_has()
    {
        var controller = new SceneObject("Crane").Add(new CraneController());

        Assert.Equal("CraneController.left", Bind.To(controller, nameof(CraneController.left)).Path);
        var missing = Assert.Throws<InvalidOperationException>(() => Bind.To(controller, "swing"));
        Assert.Contains("CraneController on \"Crane\" has no operation 'swing'", missing.Message);
    }
}
