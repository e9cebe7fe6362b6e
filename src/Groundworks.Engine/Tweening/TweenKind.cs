/*
 * Keys an object's motions, at most one per kind.
 */
namespace Groundworks.Engine.Tweening;

/// <summary>
/// TweenSystem loops from Move through Scale, so new kinds belong between them.
/// </summary>
public enum TweenKind
{
    Move,
    Rotate,
    Scale,
}
