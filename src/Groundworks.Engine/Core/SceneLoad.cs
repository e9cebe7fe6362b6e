namespace Groundworks.Engine;

/// <summary>A background scene load; it completes at the start of a later frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition scene, int buildIndex, long requestedOnFrame)
    {
        Scene = scene;
        BuildIndex = buildIndex;
        RequestedOnFrame = requestedOnFrame;
    }

    public SceneDefinition Scene { get; }

    public int BuildIndex { get; }

    internal long RequestedOnFrame { get; }

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : 0.9f;
}
