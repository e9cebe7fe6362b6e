namespace Groundworks.Engine.Rendering;

/// <summary>
/// The size of the window's drawing area in pixels. The desktop sets it every frame; headless runs
/// and tests keep the default 1280x720, so cameras and the screen layer map points the same way everywhere.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static float Aspect => (float)Width / Height;

    public static void SetSize(int width, int height)
    {
        // A minimised window reports 0; keep the last usable size rather than divide by zero.
        if (width <= 0 || height <= 0) return;
        Width = width;
        Height = height;
    }
}
