using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>Shorthands for scenery in every scene: a shape of a size and colour at a place.</summary>
internal static class Scenery
{
    /// <summary>A shown shape sized by its scale; static scenery is merged by the window and never moves.</summary>
    public static SceneObject Shape(string name, SceneObject? parent, MeshShape shape, Vector3 localPosition, Vector3 size, Color color, bool isStatic = false)
    {
        var o = new SceneObject(name, parent, localPosition);
        o.Transform.LocalScale = size;
        o.Add(new MeshRenderer { Shape = shape, Color = color, IsStatic = isStatic });
        return o;
    }

    /// <summary>A static shape turned about the vertical by <paramref name="yawDegrees"/>.</summary>
    public static SceneObject Flat(string name, SceneObject parent, Vector3 position, Vector3 size, float yawDegrees, Color color)
    {
        var o = Shape(name, parent, MeshShape.Box, position, size, color, isStatic: true);
        o.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        return o;
    }
}
