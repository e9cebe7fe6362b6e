using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// Brings the chosen level's intro panel on screen when the scene starts, so that its OK can start the
/// level. The tutorial overlay takes this over when it exists; until then nothing else shows the panel.
/// </summary>
public sealed class IntroPanelStandIn : Behaviour
{
    protected override void Start()
    {
        int level = Preferences.GetInt(StoredKeys.LevelConditions);
        if (LevelTable.Of(level) is null) return;
        if (SceneObject.Find(ObjectNames.Intro(level)) is { } panel) panel.Transform.LocalPosition = Vector3.Zero;
    }
}
