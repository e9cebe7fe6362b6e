using Groundworks.Engine;

namespace Groundworks.Desktop;

/// <summary>
/// When an uncapped frame may be drawn before it is stepped. Then the game draws what the last step
/// left, hands it to the renderer and steps the next frame while the renderer fills in the pixels:
/// a software renderer's threads and the game's thread work at once, as a graphics card and the game
/// do, and what the player sees is one frame behind the step. Only once the scene on show has been
/// stepped, so a scene just loaded is never seen before its behaviours have started.
/// </summary>
internal sealed class FrameOverlap
{
    Scene? stepping;
    Scene? stepped;

    public bool MayDrawFirst => stepped is not null && stepped == SceneManager.ActiveScene;

    public void BeforeStep() => stepping = SceneManager.ActiveScene;

    /// <summary>A step that loaded another scene has stepped none of it.</summary>
    public void AfterStep() => stepped = SceneManager.ActiveScene == stepping ? stepping : null;
}
