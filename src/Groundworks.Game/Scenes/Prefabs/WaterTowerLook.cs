/*
 * Builds a water tower from static shapes under one root object, placed by hand-matched heights so
 * that legs, tank and roof meet.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>A water tower to look at (the level cards): a tank on four braced legs, static shapes only.</summary>
public static class WaterTowerLook
{
    public static SceneObject Build(SceneObject parent, Vector3 at)
    {
        var tower = new SceneObject("WaterTower", parent, at);
        // One leg at each corner of a 4.4 square; centred at height 5 and 10 tall, they run from
        // the root's level up to the tank's underside.
        foreach (var (x, z) in new[] { (-2.2f, -2.2f), (2.2f, -2.2f), (-2.2f, 2.2f), (2.2f, 2.2f) })
            Shape("Leg", tower, MeshShape.Box, new Vector3(x, 5f, z), new Vector3(0.4f, 10f, 0.4f), Color.SteelGrey, isStatic: true);
        // The tank spans heights 10 to 15, and the roof's base also lies at 15 (15.8 less half of
        // 1.6). A change to one height must be carried through to the others.
        Shape("Tank", tower, MeshShape.Cylinder, new Vector3(0f, 12.5f, 0f), new Vector3(6.4f, 5f, 6.4f), Color.HazeWhite, isStatic: true);
        Shape("Tank Band", tower, MeshShape.Cylinder, new Vector3(0f, 11.5f, 0f), new Vector3(6.5f, 0.4f, 6.5f), Color.WaterBlue, isStatic: true);
        Shape("Tank Roof", tower, MeshShape.Cone, new Vector3(0f, 15.8f, 0f), new Vector3(6.8f, 1.6f, 6.8f), Color.WaterBlue, isStatic: true);
        return tower;
    }
}
