using Groundworks.Engine;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>Keeps the object's forward axis pointing at the delivery point.</summary>
public sealed class ArrowLookAt : Behaviour
{
    protected override void Update()
    {
        if (SceneObject.Find(ObjectNames.DeliveryPoint) is { } target) Transform.LookAt(target.Transform.Position);
    }
}
