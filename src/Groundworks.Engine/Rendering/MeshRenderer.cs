using System.Numerics;

namespace Groundworks.Engine.Rendering;

/// <summary>
/// Draws one of the built-in shapes at its object, sized by the object's scale. Static renderers are
/// scenery that never moves: the window merges them into a few big meshes when they appear, which is
/// what lets a whole building site draw quickly; everything else is drawn one by one each frame.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    MeshShape shape;
    Color color = Color.White;
    Material material = new();
    bool isStatic;

    public MeshShape Shape
    {
        get => shape;
        set { shape = value; NoteLookChanged(); }
    }

    public Color Color
    {
        get => color;
        set { color = value; NoteLookChanged(); }
    }

    /// <summary>Scenery that never moves: merged with other static renderers.</summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            isStatic = value;
            if (IsLive) RenderWorld.NoteStaticLookChanged();
        }
    }

    /// <summary>Texture pattern and offset; may be shared with other renderers.</summary>
    public Material Material
    {
        get => material;
        set { material = value; NoteLookChanged(); }
    }

    /// <summary>The corners of the shape's box in the object's own space.</summary>
    public static (Vector3 Min, Vector3 Max) LocalBounds(MeshShape shape) => shape switch
    {
        MeshShape.Plane => (new Vector3(-0.5f, -0.01f, -0.5f), new Vector3(0.5f, 0.01f, 0.5f)),
        MeshShape.Capsule => (new Vector3(-0.25f, -0.5f, -0.25f), new Vector3(0.25f, 0.5f, 0.25f)),
        _ => (new Vector3(-0.5f), new Vector3(0.5f)),
    };

    void NoteLookChanged()
    {
        if (isStatic && IsLive) RenderWorld.NoteStaticLookChanged();
    }
}
