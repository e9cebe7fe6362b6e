namespace Groundworks.Engine;

/// <summary>Whether a step of rotation or translation is taken in the object's own axes or the world's.</summary>
public enum Space
{
    Self,
    World,
}
