/*
 * Reads the render world's static version before and after a change to a mesh renderer. Each
 * listed change to a static renderer must move the version, while adding, recolouring and hiding a
 * non-static one must not.
 */
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Tests.Rendering;

/// <summary>The window merges static scenery again whenever it changes; the version tells it when.</summary>
public sealed class StaticSceneryTests : EngineTest
{
    /// <summary>
    /// Each string must match a case in the switch below; an unmatched one would change nothing and
    /// fail the test.
    /// </summary>
    public static TheoryData<string> Changes => ["hide", "switch off", "recolour", "new pattern", "destroy", "add another"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Changing_static_scenery_changes_the_version(string change)
    {
        var wall = new SceneObject("Wall").Add(new MeshRenderer { IsStatic = true });
        // Read after the wall is added, so its own arrival cannot pass for the change under test.
        int before = RenderWorld.StaticVersion;

        switch (change)
        {
            case "hide": wall.Object.SetActive(false); break;
            case "switch off": wall.Enabled = false; break;
            case "recolour": wall.Color = Color.ConeOrange; break;
            case "new pattern": wall.Material = new Material { Pattern = TexturePattern.Stripes }; break;
            case "destroy": SceneObject.Destroy(wall.Object); GameLoop.Step(1f / 60f); break;
            case "add another": new SceneObject("Kerb").Add(new MeshRenderer { IsStatic = true }); break;
        }

        Assert.NotEqual(before, RenderWorld.StaticVersion);
    }

    [Fact]
    public void Moving_parts_leave_the_version_alone()
    {
        // Read before the arm exists, so creating it is covered as well.
        int before = RenderWorld.StaticVersion;
        var arm = new SceneObject("Arm").Add(new MeshRenderer());
        arm.Color = Color.SafetyYellow;
        arm.Object.SetActive(false);

        Assert.Equal(before, RenderWorld.StaticVersion);
    }
}
