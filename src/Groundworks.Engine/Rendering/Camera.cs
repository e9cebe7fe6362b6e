using System.Numerics;

namespace Groundworks.Engine.Rendering;

/// <summary>
/// A point of view in the scene, looking along its object's forward (+z) axis. Of the enabled cameras
/// on active objects, the one with the highest depth draws the 3D view and is <see cref="Main"/>.
/// Screen points are in pixels from the top-left corner of the window, x right and y down; the depth
/// of a screen point is its distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    static readonly List<Camera> Live = new();

    /// <summary>Drawn by the camera of highest depth.</summary>
    public float Depth { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in metres, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1200f;

    /// <summary>Colour at the horizon, and the colour distant things fade into.</summary>
    public Color BackgroundColor { get; set; } = Color.HazeWhite;

    /// <summary>Colour at the top of the sky; with <see cref="ShowSky"/> off the background is plain.</summary>
    public Color SkyColor { get; set; } = Color.SkyBlue;

    public bool ShowSky { get; set; } = true;

    /// <summary>Distances in metres where fog begins and where it hides everything.</summary>
    public float FogStart { get; set; } = 250f;

    public float FogEnd { get; set; } = 1000f;

    /// <summary>The enabled camera of highest depth on an active object; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var c in Live)
                if (best is null || c.Depth > best.Depth) best = c;
            return best;
        }
    }

    /// <summary>World to view space (the camera at the origin looking down -z), row-vector convention.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var worldToCamera);
            // Our forward is +z; the view space the projection expects looks down -z.
            return worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    /// <summary>View to clip space with depth from -1 (near) to 1 (far), for the window's current aspect.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float aspect = Screen.Aspect;
            float n = NearClip, f = FarClip;
            if (Orthographic)
            {
                float h = OrthographicSize, w = h * aspect;
                return new Matrix4x4(
                    1f / w, 0f, 0f, 0f,
                    0f, 1f / h, 0f, 0f,
                    0f, 0f, -2f / (f - n), 0f,
                    0f, 0f, -(f + n) / (f - n), 1f);
            }
            float y = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            return new Matrix4x4(
                y / aspect, 0f, 0f, 0f,
                0f, y, 0f, 0f,
                0f, 0f, (f + n) / (n - f), -1f,
                0f, 0f, 2f * f * n / (n - f), 0f);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>Where a world point shows on the screen: pixels x and y, and its depth in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        float x = (clip.X / w + 1f) * 0.5f * Screen.Width;
        float y = (1f - clip.Y / w) * 0.5f * Screen.Height;
        return new Vector3(x, y, Vector3.Dot(world - Transform.Position, Transform.Forward));
    }

    /// <summary>
    /// The world point at a screen point (pixels) and depth (metres in front of the camera). At depth 0 a
    /// perspective camera gives its own position; an orthographic one gives the point on its own plane.
    /// </summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var (near, far) = UnprojectLine(new Vector2(screen.X, screen.Y));
        var position = Transform.Position;
        var forward = Transform.Forward;
        float nearDepth = Vector3.Dot(near - position, forward);
        float farDepth = Vector3.Dot(far - position, forward);
        float t = (screen.Z - nearDepth) / (farDepth - nearDepth);
        return near + (far - near) * t;
    }

    /// <summary>The line of sight through a screen point, from the near plane outwards.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var (near, far) = UnprojectLine(screen);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    (Vector3 Near, Vector3 Far) UnprojectLine(Vector2 screen)
    {
        Matrix4x4.Invert(ViewProjectionMatrix, out var inverse);
        float x = screen.X / Screen.Width * 2f - 1f;
        float y = 1f - screen.Y / Screen.Height * 2f;
        return (Unproject(new Vector4(x, y, -1f, 1f), inverse), Unproject(new Vector4(x, y, 1f, 1f), inverse));
    }

    static Vector3 Unproject(Vector4 ndc, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
