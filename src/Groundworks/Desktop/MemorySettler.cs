using System.Runtime.InteropServices;
using Groundworks.Engine;

namespace Groundworks.Desktop;

/// <summary>
/// Gives memory back once the window has stood still for <see cref="Settle"/> seconds after a scene
/// loaded or its size changed. Building a level leaves megabytes of garbage the collector would keep
/// for minutes, and the renderer's buffers for a larger window, freed when it shrinks, stay with the
/// C library unless it is asked to hand its free pages back. One collection and one trim, at a moment
/// nothing is changing: a few milliseconds, once. Only on Linux, where it was measured: the Windows build under
/// Wine dies in the forced collection ("Internal CLR error" in a dynamic method's finalizer).
/// </summary>
internal sealed class MemorySettler
{
    public const double Settle = 1.0;

    Scene? scene;
    (int Width, int Height) size;
    double changedAt;
    bool due;
    bool canTrim = true;

    /// <summary>Once a frame: the scene and the window's size at <paramref name="now"/> seconds.</summary>
    public void Note(Scene current, int width, int height, double now)
    {
        if (!ReferenceEquals(current, scene) || (width, height) != size)
        {
            scene = current;
            size = (width, height);
            changedAt = now;
            due = OperatingSystem.IsLinux();
            return;
        }
        if (!due || now - changedAt < Settle) return;
        due = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        if (canTrim) Trim();
    }

    void Trim()
    {
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it (not glibc): its memory is its own business.
            canTrim = false;
        }
    }

#pragma warning disable SYSLIB1054 // classic imports keep the program free of unsafe code
    [DllImport("libc")] static extern int malloc_trim(nuint keep);
#pragma warning restore SYSLIB1054
}
