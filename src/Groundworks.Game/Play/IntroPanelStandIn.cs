using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Storage;

namespace Groundworks.Game.Play;

/// <summary>
/// Brings the chosen level's intro panel on screen when the scene starts, so that its OK can start the
/// level. The tutorial overlay takes this over when it exists; until then nothing else shows the panel.
/// </summary>
public sealed class IntroPanelStandIn : Behaviour
{
    protected override void Start()
    {
        int level = Preferences.GetInt("levelConditions");
        if (level is < 1 or > 8) return;
        if (SceneObject.Find($"Level{level}") is { } panel) panel.Transform.LocalPosition = Vector3.Zero;
    }
}
