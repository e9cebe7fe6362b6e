using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Game.Machines;

/// <summary>
/// Keeps a hook hanging straight down from its jib's tip at one working height, as if the winch
/// paid the line out while the jib rises, and stretches the line from the tip down to the hook.
/// Runs after the tweens of the frame, so the hook follows the jib in the frame it moves.
/// </summary>
public sealed class HookLine : Behaviour
{
    /// <summary>The jib's tip, where the line leaves the jib.</summary>
    public SceneObject Tip = null!;

    /// <summary>A thin upright cylinder, one unit tall before it is stretched.</summary>
    public SceneObject Line = null!;

    /// <summary>The hook's world height.</summary>
    public float Height;

    /// <summary>How far above the hook's centre the line meets it.</summary>
    public float LineFoot = 0.25f;

    protected override void LateUpdate() => Hang();

    public void Hang()
    {
        var tip = Tip.Transform.Position;
        Transform.Position = tip with { Y = Height };
        float foot = Height + LineFoot;
        float length = MathF.Max(tip.Y - foot, 0.01f);
        Line.Transform.Position = tip with { Y = foot + length / 2f };
        var scale = Line.Transform.LocalScale;
        Line.Transform.LocalScale = scale with { Y = length };
    }
}
