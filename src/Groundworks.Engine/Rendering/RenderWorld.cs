namespace Groundworks.Engine.Rendering;

/// <summary>
/// Everything live that the window draws in 3D, kept up to date by the renderers themselves,
/// so the desktop never walks the scene to find them.
/// </summary>
public static class RenderWorld
{
    static readonly LiveSet<MeshRenderer> meshes = new();
    static readonly LiveSet<ParticleSystem> particles = new();

    /// <summary>Mesh renderers on active objects, enabled or not, in no particular order.</summary>
    public static IReadOnlyList<MeshRenderer> Meshes => meshes.Items;

    public static IReadOnlyList<ParticleSystem> ParticleSystems => particles.Items;

    /// <summary>
    /// Changes whenever static scenery appears, disappears or changes look, so the desktop knows
    /// when to merge it again.
    /// </summary>
    public static int StaticVersion { get; private set; }

    internal static void Add(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer mesh:
                if (meshes.Add(mesh) && mesh.IsStatic) StaticVersion++;
                break;
            case ParticleSystem system:
                particles.Add(system);
                ParticleSimulation.Install();
                break;
        }
    }

    internal static void Remove(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer mesh:
                if (meshes.Remove(mesh) && mesh.IsStatic) StaticVersion++;
                break;
            case ParticleSystem system:
                particles.Remove(system);
                break;
        }
    }

    internal static void NoteVisibilityChanged(Renderer renderer)
    {
        if (renderer is MeshRenderer { IsStatic: true }) StaticVersion++;
    }

    internal static void NoteStaticLookChanged() => StaticVersion++;
}
