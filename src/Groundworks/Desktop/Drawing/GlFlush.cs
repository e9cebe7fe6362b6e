using System.Runtime.InteropServices;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Hands the commands given so far, raylib's pending batch included, to the renderer without waiting
/// for them to be drawn; raylib has no call for it. Where the system's OpenGL library cannot be found
/// only the batch goes, and the frame is handed over when it is shown, as before.
/// </summary>
internal static unsafe class GlFlush
{
    static readonly delegate* unmanaged<void> Flush = Find();

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null) Flush();
    }

    static delegate* unmanaged<void> Find()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        return null;
    }
}
