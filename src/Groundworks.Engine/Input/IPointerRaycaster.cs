using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.Input;

/// <summary>
/// Finds the 3D object a press lands on when no screen-layer element is under the pointer.
/// Physics can answer with real colliders; until then the renderers' boxes answer.
/// </summary>
public interface IPointerRaycaster
{
    /// <summary>The nearest object the ray meets, and how far along the ray it is.</summary>
    bool TryHit(Ray ray, out SceneObject? target, out float distance);
}
