using System.Numerics;
using System.Text;
using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// On every drive the HUD's arrow points the way to the goal as the driving camera sees it, and says
/// how far it is; off the drive (a machine stage, the goal parked) it is gone.
/// </summary>
public sealed class GoalPointerScenarioTests : ScenarioTest
{
    /// <summary>Level 3 from its START, the gas held.</summary>
    const string Level3Drive = """
        pref set Level int 3
        pref set levelConditions int 3
        scene 2_GamePlay
        click GamePlayScript.btnOk
        frames 71
        press Gas

        """;

    /// <summary>
    /// The minimap draws the way along the roads while the arrow shows: from the truck (found again every
    /// few metres) to the goal; on a machine stage there is none.
    /// </summary>
    [Fact]
    public void The_minimap_s_way_runs_from_the_truck_to_the_goal_on_a_drive_and_is_gone_at_a_machine()
    {
        var script = new StringBuilder(Level3Drive);
        for (int i = 0; i < 8; i++) script.Append("wait 0.5\ndump map\ndump SlabTruck\ndump DeliveryPoint\n");
        script.Append("pref set levelConditions int 2\nscene 2_GamePlay\nclick GamePlayScript.btnOk\nframes 71\ndump map\n");
        var run = Run(script.ToString(), null).Succeeded();

        for (int i = 0; i < 8; i++)
        {
            var route = Points(Dump(run, "map", i));
            Assert.True(route.Length >= 3, $"sample {i}: {route.Length} points");
            var truck = Flat(Dump(run, "SlabTruck", i));
            var goal = Flat(Dump(run, "DeliveryPoint", i));
            Assert.True(Vector2.Distance(truck, route[0]) < 5f, $"sample {i}: the way starts {Vector2.Distance(truck, route[0])} m from the truck");
            Assert.True(Vector2.Distance(goal, route[^1]) < 0.01f, $"sample {i}: the way ends off the goal");
        }
        Assert.Empty(Points(Dump(run, "map", 8)));
    }

    static Vector2[] Points(JsonElement map) =>
        map.GetProperty("route").EnumerateArray().Select(p => new Vector2(p[0].GetSingle(), p[1].GetSingle())).ToArray();

    static Vector2 Flat(JsonElement dump) => new(dump.GetProperty("position")[0].GetSingle(), dump.GetProperty("position")[2].GetSingle());

    /// <summary>Level 3's slab truck driven round in a curve both ways: every sample's arrow is on the goal's bearing.</summary>
    [Fact]
    public void The_arrow_keeps_to_the_goal_s_bearing_as_the_truck_turns()
    {
        var script = new StringBuilder(Level3Drive + """
            key down Right

            """);
        script.Append("dump \"Goal Beacon\"\n");
        for (int i = 0; i < 60; i++)
        {
            if (i == 30) script.Append("key up Right\nkey down Left\n");
            script.Append("frames 4\ndump \"Goal Arrow\"\ndump \"Goal Distance\"\ndump \"Main Camera\"\ndump SlabTruck\ndump DeliveryPoint\n");
        }
        var run = Run(script.ToString(), null).Succeeded();

        // The goal's light is lit over it for the drive.
        Assert.True(Dump(run, "Goal Beacon").GetProperty("active").GetBoolean());
        float turned = 0f;
        for (int i = 0; i < 60; i++)
        {
            var arrow = Dump(run, "Goal Arrow", i);
            Assert.True(arrow.GetProperty("enabled").GetBoolean());
            float yaw = Dump(run, "Main Camera", i).GetProperty("euler")[1].GetSingle() * MathF.PI / 180f;
            var toGoal = Position(Dump(run, "DeliveryPoint", i)) - Position(Dump(run, "SlabTruck", i));
            // Clockwise from the camera's view ahead, seen from above.
            float bearing = MathF.Atan2(MathF.Cos(yaw) * toGoal.X - MathF.Sin(yaw) * toGoal.Z, MathF.Sin(yaw) * toGoal.X + MathF.Cos(yaw) * toGoal.Z) * 180f / MathF.PI;
            float shown = arrow.GetProperty("angle").GetSingle();
            Assert.True(MathF.Abs(Difference(shown, bearing)) < 3f, $"sample {i}: the arrow shows {shown:0.0}, the goal is at {bearing:0.0}");
            float metres = MathF.Sqrt(toGoal.X * toGoal.X + toGoal.Z * toGoal.Z);
            Assert.Equal($"{MathF.Round(metres / 10f) * 10f:0} m", Text(Dump(run, "Goal Distance", i)));
            if (i > 0) turned = MathF.Max(turned, MathF.Abs(Difference(shown, Dump(run, "Goal Arrow", 0).GetProperty("angle").GetSingle())));
        }
        // The drive swung the view about: the arrow was seen to turn with it.
        Assert.True(turned > 20f, $"the arrow turned only {turned:0.0} degrees");
    }

    /// <summary>The arrow is for the drive: the crane stage that the arrival hands over to has none.</summary>
    [Fact]
    public void At_the_crane_the_arrow_is_gone()
    {
        var run = Run(Script("level3.gw") + "\ndump \"Goal Arrow\"\ndump \"Goal Pointer\"\ndump \"Goal Beacon\"\n", null).Succeeded();

        Assert.False(Dump(run, "Goal Arrow").GetProperty("enabled").GetBoolean());
        Assert.False(Dump(run, "Goal Beacon").GetProperty("active").GetBoolean());
        Assert.False(Dump(run, "Goal Pointer").GetProperty("enabled").GetBoolean());
    }

    static System.Numerics.Vector3 Position(JsonElement dump)
    {
        var p = dump.GetProperty("position");
        return new(p[0].GetSingle(), 0f, p[2].GetSingle());
    }

    static float Difference(float a, float b) => ((a - b) % 360f + 540f) % 360f - 180f;

    /// <summary>The minimap stands wholly below the banner's strip, so its top is never under the ad.</summary>
    [Fact]
    public void The_minimap_is_below_the_banner()
    {
        Run("ads fill\nscene 0_MainMenu\nwait 2\npref set Level int 1\npref set levelConditions int 1\nscene 2_GamePlay\nclick GamePlayScript.btnOk\nwait 1\n", null).Succeeded();

        var map = SceneObject.Find("map")!;
        var minimap = map.GetComponent<Minimap>()!;
        var banner = SceneObject.Find("Banner")!;
        Assert.True(banner.ActiveInHierarchy);
        float bannerBottom = banner.Transform.Position.Y - banner.GetComponent<Image>()!.Size.Y / 2f;
        Assert.True(map.Transform.Position.Y + minimap.ScreenSize / 2f < bannerBottom, "the minimap's top reaches under the banner");
    }
}
