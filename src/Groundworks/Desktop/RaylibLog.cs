using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Groundworks.Engine;
using Raylib_cs;

namespace Groundworks.Desktop;

/// <summary>
/// raylib's own messages go to the game's log instead of the terminal: its warnings while the window,
/// the GL context, the sound device and the shaders are made, only its errors after that. Each line
/// is written as it comes, so a start-up that ends in a native crash still shows how far it came.
/// </summary>
internal static unsafe class RaylibLog
{
    public static void DuringStartUp()
    {
        Raylib.SetTraceLogCallback(&Write);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    public static void AfterStartUp() => Raylib.SetTraceLogLevel(TraceLogLevel.Error);

    /// <summary>The GL version raylib drives, as a person writes it.</summary>
    public static string Describe(GlVersion version) => version switch
    {
        GlVersion.OpenGl11 => "OpenGL 1.1",
        GlVersion.OpenGl21 => "OpenGL 2.1",
        GlVersion.OpenGl33 => "OpenGL 3.3",
        GlVersion.OpenGl43 => "OpenGL 4.3",
        GlVersion.OpenGlEs20 => "OpenGL ES 2.0",
        _ => version.ToString(),
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* text, sbyte* args)
    {
        // Nothing may be thrown back into native code.
        try
        {
            string message = "raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
            if (level >= (int)TraceLogLevel.Error) Log.Error(message);
            else Log.Warning(message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
        }
    }
}
