namespace Groundworks.Engine;

/// <summary>The per-frame calls a behaviour may have; a site of thousands of bricks has few that want any.</summary>
[Flags]
internal enum FramePhases
{
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
