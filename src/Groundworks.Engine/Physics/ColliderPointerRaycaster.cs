using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine;

/// <summary>
/// Finds the object a press lands on in the 3D view: the nearest solid collider or shown mesh along
/// the ray, so a lever with a collider and a sign with only a mesh can both be pressed. Trigger
/// volumes are passed through: an invisible zone never swallows a press.
/// </summary>
public sealed class ColliderPointerRaycaster : IPointerRaycaster
{
    const float Reach = 2000f;

    readonly RendererBoundsRaycaster meshes = new();

    public bool TryHit(Ray ray, out SceneObject? target, out float distance)
    {
        bool onMesh = meshes.TryHit(ray, out target, out distance);
        if (Physics.Raycast(ray.Origin, ray.Direction, Reach, out var hit) && (!onMesh || hit.Distance < distance))
        {
            target = hit.Collider.Object;
            distance = hit.Distance;
            return true;
        }
        return onMesh;
    }
}
