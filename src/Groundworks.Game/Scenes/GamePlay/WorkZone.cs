using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The work zone tagged "working" across the two roads out of the depot (levels 1 and 6 drive
/// through it), and beside it the excavator that starts digging by itself when a truck comes by.
/// </summary>
internal static class WorkZone
{
    public static readonly Vector3 Centre = new(28.2f, 0f, 28.4f);

    /// <summary>Builds the zone; the excavator it returns carries the work sequence.</summary>
    public static SceneObject Build()
    {
        var zone = new SceneObject("Work Zone", null, Centre) { Tag = Tags.WorkZone };
        zone.Transform.EulerAngles = new Vector3(0f, 44.7f, 0f);
        zone.Add(new BoxCollider { Size = new Vector3(26f, 4f, 8f), Center = new Vector3(0f, 2f, 0f), IsTrigger = true });
        // Yellow hatching across the roads says "men at work".
        for (int i = -2; i <= 2; i++)
            Shape("Work Stripe", zone, MeshShape.Box, new Vector3(i * 4.5f, 0.07f, 0f), new Vector3(1.2f, 0.02f, 7f), Color.SafetyYellow, isStatic: true);

        var work = MachinesPrefabs.Excavator("Road Excavator", null, new Vector3(40f, 0f, 18f), 225f);
        Shape("Dig Pile", null, MeshShape.Sphere, new Vector3(44f, 0f, 14f), new Vector3(5f, 2.4f, 5f), Color.SandBrown, isStatic: true);
        Props.Cone(zone, new Vector3(-13f, 0f, 4.5f));
        Props.Cone(zone, new Vector3(13f, 0f, 4.5f));
        return work.Object;
    }
}
