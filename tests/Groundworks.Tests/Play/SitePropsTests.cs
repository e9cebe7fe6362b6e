using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;

namespace Groundworks.Tests.Play;

/// <summary>
/// The zones' dressing in the real game-play scene: it stays off the roads, the solid part of it far
/// off, and it is plain scenery that nothing in the game reacts to.
/// </summary>
public sealed class SitePropsTests : LevelTest
{
    /// <summary>A loose prop may stand this near a road's edge (a cone on the verge); huts, stores and fences keep this far, so a driver who runs wide misses them.</summary>
    const float VergeClearance = 1.5f;
    const float SolidClearance = 8f;

    [Fact]
    public void Every_zone_is_dressed_and_no_prop_stands_on_or_near_a_road()
    {
        Play(1);
        var dressings = SceneManager.ActiveScene.Objects.Where(o => o.Name == ObjectNames.SiteProps).ToArray();
        Assert.Equal(
            ["Crane Site A", "Crane Site B", "Demolition Yard", "Depot", "Loader Yard", "Roads", "Sand Pit", "Water Tower Zone"],
            dressings.Select(d => d.Parent!.Name).Order());

        var roads = SceneManager.ActiveScene.Objects.Where(o => o.Name == "Road").Select(o => o.Transform.LocalToWorld).ToArray();
        var tooNear = new List<string>();
        foreach (var dressing in dressings)
            foreach (var prop in dressing.Transform.Children.Select(t => t.Object))
            {
                float clearance = prop.GetComponent<BoxCollider>() is null ? VergeClearance : SolidClearance;
                foreach (var shape in prop.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                {
                    var world = shape.Transform.LocalToWorld;
                    float gap = roads.Min(road => GapToRoad(road, world.Translation)) - FootprintRadius(world);
                    if (gap < clearance) tooNear.Add($"{dressing.Parent!.Name}/{prop.Name}/{shape.Object.Name} at {world.Translation}: {gap:0.0} m from a road's edge");
                }
            }
        Assert.True(tooNear.Count == 0, string.Join("\n", tooNear));
    }

    [Fact]
    public void Props_are_static_opaque_scenery_with_no_trigger_body_or_tag()
    {
        Play(1);
        foreach (var dressing in SceneManager.ActiveScene.Objects.Where(o => o.Name == ObjectNames.SiteProps))
        {
            Assert.Empty(dressing.GetComponentsInChildren<Rigidbody>(includeInactive: true));
            Assert.All(dressing.GetComponentsInChildren<Collider>(includeInactive: true), c => Assert.False(c.IsTrigger, $"{c.Object.Name} is a trigger"));
            Assert.All(dressing.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r =>
            {
                // Static and opaque: merged into the scenery's batches, never drawn one by one.
                Assert.True(r.IsStatic && r.Color.A >= 0.999f, $"{r.Object.Name} would be drawn on its own");
                Assert.Equal(SceneObject.Untagged, r.Object.Tag);
            });
        }
    }

    /// <summary>How far a point is outside a road's asphalt on the ground; the road is a box scaled to its width (x) and length (z).</summary>
    static float GapToRoad(Matrix4x4 road, Vector3 point)
    {
        var across = new Vector3(road.M11, 0f, road.M13);
        var along = new Vector3(road.M31, 0f, road.M33);
        var offset = (point - road.Translation) with { Y = 0f };
        float outsideAcross = MathF.Abs(Vector3.Dot(offset, Vector3.Normalize(across))) - across.Length() / 2f;
        float outsideAlong = MathF.Abs(Vector3.Dot(offset, Vector3.Normalize(along))) - along.Length() / 2f;
        return new Vector2(MathF.Max(0f, outsideAcross), MathF.Max(0f, outsideAlong)).Length() + MathF.Min(0f, MathF.Max(outsideAcross, outsideAlong));
    }

    /// <summary>Half the diagonal of a unit shape's footprint under this transform.</summary>
    static float FootprintRadius(Matrix4x4 world) =>
        0.5f * MathF.Sqrt(new Vector3(world.M11, 0f, world.M13).LengthSquared() + new Vector3(world.M31, 0f, world.M33).LengthSquared() + new Vector3(world.M21, 0f, world.M23).LengthSquared());
}
