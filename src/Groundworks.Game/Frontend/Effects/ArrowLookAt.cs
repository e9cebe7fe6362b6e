using Groundworks.Engine;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>Keeps the object's forward axis pointing at the delivery point.</summary>
public sealed class ArrowLookAt : Behaviour
{
    SceneObject? target;

    protected override void Update()
    {
        // Looked up again only once the one found is gone or switched off: a search runs through every object on the site.
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) target = SceneObject.Find(ObjectNames.DeliveryPoint);
        if (target is not null) Transform.LookAt(target.Transform.Position);
    }
}
