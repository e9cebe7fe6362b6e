using System.Numerics;

namespace Groundworks.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the
/// hierarchy of objects. The rotation is kept as a quaternion; Euler angles are read
/// and written in degrees (z, then x, then y) and read back in [0, 360).
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    Matrix4x4 worldToLocal = Matrix4x4.Identity;
    bool worldDirty = true;
    bool inverseDirty = true;
    List<ITransformWatcher>? watchers;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Bumped on every change of this transform or an ancestor; renderers use it to skip unchanged objects.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The object's +z axis in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics), cached until something changes.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>World-to-local matrix, cached like <see cref="LocalToWorld"/>: a wall's bricks all ask their parent for it every step they fall.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (inverseDirty)
            {
                worldToLocal = Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns by Euler angles in degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 degrees, Space space = Space.Self)
    {
        var step = Euler.ToQuaternion(degrees);
        if (space == Space.Self) LocalRotation = localRotation * step;
        else Rotation = step * Rotation;
    }

    /// <summary>Moves by a step, along the object's own axes or the world's.</summary>
    public void Translate(Vector3 step, Space space = Space.Self)
    {
        Position += space == Space.Self ? TransformDirection(step) : step;
    }

    /// <summary>Turns the object so that its +z axis points at a world point, keeping +y up.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        var d = worldPoint - Position;
        float flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        if (flat < 1e-6f && MathF.Abs(d.Y) < 1e-6f) return;
        float pitch = MathF.Atan2(-d.Y, flat) * 180f / MathF.PI;
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        EulerAngles = new Vector3(pitch, yaw, 0f);
    }

    /// <summary>Moves this transform under a new parent; by default the local values are kept.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = false)
    {
        if (parent == Parent) return;
        SceneChanges.Note();
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot be parented under its own child.");

        var worldPosition = Position;
        var worldRotation = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }
        MarkDirty();
        Object.ParentChanged();
    }

    /// <summary>The first descendant of that name (depth first), or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Object.Name == name) return child;
            var deeper = child.Find(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>Tells <paramref name="watcher"/> of every later change of this transform or an ancestor, until <see cref="Unwatch"/>.</summary>
    internal void Watch(ITransformWatcher watcher) => (watchers ??= new()).Add(watcher);

    internal void Unwatch(ITransformWatcher watcher) => watchers?.Remove(watcher);

    /// <summary>Sets the world pose at once, as setting <see cref="Rotation"/> then <see cref="Position"/> would, with one change to tell of.</summary>
    internal void SetWorldPose(Vector3 position, Quaternion rotation)
    {
        if (Parent is null)
        {
            localRotation = Quaternion.Normalize(rotation);
            localPosition = position;
        }
        else
        {
            localRotation = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation);
            localPosition = Vector3.Transform(position, Parent.WorldToLocal);
        }
        MarkDirty();
    }

    void MarkDirty()
    {
        worldDirty = inverseDirty = true;
        Version++;
        if (watchers is not null)
            foreach (var watcher in watchers) watcher.TransformChanged();
        foreach (var child in children) child.MarkDirty();
    }
}
