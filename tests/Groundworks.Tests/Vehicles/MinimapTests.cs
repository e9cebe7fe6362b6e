/*
 * Checks the map's arithmetic: where its view centres, where a world position falls on it, and
 * which way its target faces. World x and z become map x and y, with 0 at the centre and 1 at an
 * edge. The constructor sets up a map and a plain object as the truck; tests assign the target
 * themselves.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Vehicles;

namespace Groundworks.Tests.Vehicles;

public sealed class MinimapTests : EngineTest
{
    readonly SceneObject truck;
    readonly Minimap map;

    public MinimapTests()
    {
        truck = new SceneObject("Truck", null, new Vector3(10f, 0f, 20f));
        // The view reaches 50 m from its centre and the site 400 m from the origin, so the centre
        // may go no further than 350 on either axis.
        map = new SceneObject("map").Add(new Minimap { ViewSize = 100f, AreaSize = 800f });
    }

    [Fact]
    public void The_map_centres_on_its_target_and_keeps_inside_the_site()
    {
        map.Target = truck.Transform;
        Assert.Equal(new Vector2(10f, 20f), map.ViewCentre);
        Assert.Equal(Vector2.Zero, map.ToMap(truck.Transform.Position, out bool inside));
        Assert.True(inside);

        // Both coordinates pass the limit: 390 is held at 350 and -395 at -350, so the view ends
        // at the site's border.
        truck.Transform.Position = new Vector3(390f, 0f, -395f);
        Assert.Equal(new Vector2(350f, -350f), map.ViewCentre);
    }

    [Fact]
    public void A_mark_beyond_the_map_is_pinned_to_its_edge_in_its_direction()
    {
        map.Target = truck.Transform;
        var delivery = new SceneObject("DeliveryPoint", null, new Vector3(10f + 200f, 0f, 20f + 100f));
        map.Marks.Add(delivery.Transform);

        // The offset of (200, 100) over 50 is (4, 2). Dividing both by the larger, 4, gives (1,
        // 0.5): on the edge, with the direction kept. Clamping each axis alone would give (1, 1)
        // and point the wrong way.
        var p = map.ToMap(delivery.Transform.Position, out bool inside);

        Assert.False(inside);
        Assert.Equal(1f, p.X, 0.0001f);
        Assert.Equal(0.5f, p.Y, 0.0001f);
    }

    [Fact]
    public void Only_shown_maps_are_drawn()
    {
        Assert.Contains(map, Minimap.Shown);
        map.Object.SetActive(false);
        Assert.DoesNotContain(map, Minimap.Shown);
    }

    [Fact]
    public void The_bearing_of_a_vehicle_is_its_model_frames()
    {
        // The roll of 180 degrees turns the root upside down; the bearing must still be the 90
        // degrees of its heading, given in radians.
        var car = VehicleRig.Build("Truck", null, Vector3.Zero, new Vector3(0f, 90f, 180f), new VehicleLayout());
        map.Target = car.Transform;
        Assert.Equal(MathF.PI / 2f, map.TargetBearing, 0.001f);
    }
}
