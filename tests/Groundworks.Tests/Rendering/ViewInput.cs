using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;

namespace Groundworks.Tests.Rendering;

/// <summary>Frames as the window runs them, for the view tests: the input set before, its edges forgotten after.</summary>
internal static class ViewInput
{
    public static void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            GameLoop.Step(Physics.PhysicsWorld.Step);
            Keyboard.EndFrame();
            Pointer.EndFrame();
            Gamepad.EndFrame();
        }
    }

    public static void Hold(Key key, float seconds)
    {
        Keyboard.Set(key, true);
        Frames((int)(seconds * 60f));
        Keyboard.Set(key, false);
    }

    /// <summary>A boom's angle above level, in degrees.</summary>
    public static float Elevation(Vector3 boom) => MathF.Atan2(boom.Y, new Vector2(boom.X, boom.Z).Length()) * 180f / MathF.PI;
}
