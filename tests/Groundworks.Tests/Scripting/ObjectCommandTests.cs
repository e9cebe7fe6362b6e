/*
 * Checks the commands that create, place and hide objects by reading their effect back through
 * dump. Each test plays one script and picks its reports by index, in the order of the script's
 * dump lines. Vectors are compared through AssertVector, except where the printed text itself is
 * the subject.
 */
using System.Numerics;

namespace Groundworks.Tests.Scripting;

public sealed class ObjectCommandTests : RunnerTest
{
    [Fact]
    public void Spawned_objects_are_placed_and_dumped_in_local_and_world_terms()
    {
        var run = Run("""
            spawn Base
            spawn Arm Base
            set Base position 1 2 3
            set Base rotation 0 90 0
            set Arm position 0 0 2 local
            set Arm scale 2 2 2
            dump Arm
            set Arm position 0 0 0
            dump Arm
            active Base false
            dump Arm
            """).Succeeded();

        var arm = run.Dump(0);
        Assert.True(arm.GetProperty("active").GetBoolean());
        Assert.True(arm.GetProperty("activeInHierarchy").GetBoolean());
        AssertVector(new Vector3(0, 0, 2), arm.GetProperty("localPosition"));
        // Base's quarter turn about y carries the local offset (0,0,2) to (2,0,0), and adding
        // Base's position (1,2,3) gives (3,2,3). The second dump goes the other way: the world
        // offset (-1,-2,-3) turned back is (3,-2,-1).
        AssertVector(new Vector3(3, 2, 3), arm.GetProperty("position"));
        AssertVector(Vector3.Zero, arm.GetProperty("localEuler"));
        AssertVector(new Vector3(0, 90, 0), arm.GetProperty("euler"));
        AssertVector(new Vector3(2, 2, 2), arm.GetProperty("localScale"));
        Assert.Equal("Untagged", arm.GetProperty("tag").GetString());
        Assert.False(arm.TryGetProperty("tweens", out _));

        // World is the default: the arm goes to the world origin, whatever its parent.
        AssertVector(new Vector3(3, -2, -1), run.Dump(1).GetProperty("localPosition"));

        // Hiding Base leaves Arm's own flag as it was; only activeInHierarchy takes the parent
        // into account.
        var hidden = run.Dump(2);
        Assert.True(hidden.GetProperty("active").GetBoolean());
        Assert.False(hidden.GetProperty("activeInHierarchy").GetBoolean());
    }

    [Theory]
    [InlineData("0 -92 0", 0, 268, 0)]
    [InlineData("0 360 0", 0, 0, 0)]
    [InlineData("-30 0 0", 330, 0, 0)]
    [InlineData("10 20 30", 10, 20, 30)]
    public void Euler_angles_read_back_in_0_to_360(string written, float x, float y, float z)
    {
        // Angles wrap by full turns: -92 + 360 = 268, and 360 becomes 0. Probe has no parent, so
        // its world and local angles agree.
        var dump = Run($"set Probe rotation {written}\ndump Probe").Succeeded().Dump();

        AssertVector(new Vector3(x, y, z), dump.GetProperty("euler"));
        AssertVector(new Vector3(x, y, z), dump.GetProperty("localEuler"));
    }

    [Fact]
    public void Numbers_are_printed_compactly_rounded_to_four_decimals()
    {
        var run = Run("set Probe position 0.1 -0.00001 12.345678\ndump Probe").Succeeded();

        // The raw text is compared because a parsed number would hide the format: -0.00001 has to
        // print as 0, without a minus sign.
        Assert.Equal("[0.1,0,12.3457]", run.Dump().GetProperty("position").GetRawText());
    }

    [Fact]
    public void Components_add_what_they_show_and_behaviours_whether_they_are_enabled()
    {
        var run = Run("dump Label\ndump Probe\nspawn Empty\ndump Empty").Succeeded();

        var label = run.Dump(0);
        Assert.Equal("Ready", label.GetProperty("text").GetString());
        Assert.Equal(0.5f, label.GetProperty("alpha").GetSingle());
        Assert.False(label.GetProperty("enabled").GetBoolean());
        Assert.True(run.Dump(1).GetProperty("enabled").GetBoolean());
        // An object without a behaviour has no enabled key at all, which differs from false.
        Assert.False(run.Dump(2).TryGetProperty("enabled", out _));
    }

    [Fact]
    public void Dump_and_set_take_the_active_object_of_a_name_before_an_inactive_one()
    {
        var run = Run("""
            spawn Twin
            active Twin false
            spawn Twin
            set Twin position 5 0 0
            dump Twin
            """).Succeeded();

        // The hidden Twin was spawned first, so a plain search by name could find it. Both checks
        // are needed: set and dump must agree on the shown one.
        Assert.True(run.Dump().GetProperty("activeInHierarchy").GetBoolean());
        AssertVector(new Vector3(5, 0, 0), run.Dump().GetProperty("position"));
    }
}
