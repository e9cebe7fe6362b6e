using System.Numerics;
using Groundworks.Engine.Input;

namespace Groundworks.Engine.Rendering;

/// <summary>Picks the nearest visible mesh renderer whose shape's box the ray passes through.</summary>
public sealed class RendererBoundsRaycaster : IPointerRaycaster
{
    public bool TryHit(Ray ray, out SceneObject? target, out float distance)
    {
        target = null;
        distance = float.PositiveInfinity;
        var meshes = RenderWorld.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            if (!mesh.IsVisible) continue;
            if (!TryHitBox(ray, mesh, out float d) || d >= distance) continue;
            distance = d;
            target = mesh.Object;
        }
        return target is not null;
    }

    /// <summary>Slab test in the object's own space, so rotated and stretched boxes are hit exactly.</summary>
    static bool TryHitBox(Ray ray, MeshRenderer mesh, out float distance)
    {
        distance = 0f;
        var toLocal = mesh.Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (min, max) = MeshRenderer.LocalBounds(mesh.Shape);

        float enter = 0f, exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            float t1 = (min[axis] - o) / d, t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        // Back to world distance: the local direction is not unit length under scale.
        var hitWorld = Vector3.Transform(origin + direction * enter, mesh.Transform.LocalToWorld);
        distance = Vector3.Distance(ray.Origin, hitWorld);
        return true;
    }
}
