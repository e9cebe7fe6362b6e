using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The cameras each machine stage hands over to.</summary>
internal static class StageCameras
{
    /// <summary>
    /// A hidden camera that frames one machine's job; it draws over the driving camera when shown.
    /// The player may swing it a little about what it looks at and zoom it.
    /// </summary>
    public static SceneObject Make(string name, Vector3 at, Vector3 lookAt)
    {
        var camera = new SceneObject(name, null, at);
        camera.Add(new Camera { Depth = 1f, FieldOfView = 55f });
        camera.Transform.LookAt(lookAt);
        camera.Add(new PivotCamera { Pivot = lookAt });
        camera.SetActive(false);
        return camera;
    }
}
