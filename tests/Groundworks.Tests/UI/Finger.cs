using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>Works the pointer the way the window does: set it, run one frame, forget the frame's edges.</summary>
internal static class Finger
{
    public static void Down(Vector2 units) => Frame(units, held: true);

    public static void MoveTo(Vector2 units) => Frame(units, held: true);

    public static void Up(Vector2 units) => Frame(units, held: false);

    public static void Tap(Vector2 units)
    {
        Down(units);
        Up(units);
    }

    /// <summary>The window loses focus with the finger down.</summary>
    public static void LoseFocus()
    {
        WindowFocus.Set(false);
        Step();
        WindowFocus.EndFrame();
    }

    public static void DownAtPixel(Vector2 pixels)
    {
        Pointer.Set(pixels, true);
        Step();
    }

    public static void Step()
    {
        GameLoop.Step(1f / 60f);
        Pointer.EndFrame();
    }

    static void Frame(Vector2 units, bool held)
    {
        Pointer.Set(ScreenUnits.ToPixels(units), held);
        Step();
    }
}
