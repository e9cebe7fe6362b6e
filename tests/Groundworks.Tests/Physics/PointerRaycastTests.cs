/*
 * Checks what a pointer ray along z picks from three objects in a row: a trigger volume, a solid
 * collider and a plain mesh. The collider is then switched off to let the ray reach the mesh.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.Physics;

public sealed class PointerRaycastTests : EngineTest
{
    static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void A_press_finds_the_nearest_collider_or_mesh_and_passes_through_trigger_volumes()
    {
        var zone = new SceneObject("Zone", null, new Vector3(0f, 0f, 3f));
        zone.Add(new BoxCollider { Size = new Vector3(2f), IsTrigger = true });
        var lever = new SceneObject("Lever", null, new Vector3(0f, 0f, 6f));
        lever.Add(new BoxCollider());
        var sign = new SceneObject("Sign", null, new Vector3(0f, 0f, 10f));
        sign.Add(new MeshRenderer());
        var raycaster = new ColliderPointerRaycaster();

        Assert.IsType<ColliderPointerRaycaster>(ScreenLayer.WorldRaycaster);
        Assert.True(raycaster.TryHit(AlongZ, out var target, out float distance));
        Assert.Same(lever, target);
        // The lever is a unit cube at z = 6, so its near face is at 5.5. The zone's face at 2 is
        // closer but must not count.
        Assert.Equal(5.5f, distance, 0.001f);

        lever.SetActive(false);
        Assert.True(raycaster.TryHit(AlongZ, out target, out _));
        Assert.Same(sign, target);
    }
}
