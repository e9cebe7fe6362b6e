/*
 * Builds the common objects of the physics tests and steps the game loop at a fixed 60 frames per
 * second. Box and Ball return the Rigidbody, through which a test reaches the object; Ground and
 * Trigger have no body and return the object itself.
 */
using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Tests.Physics;

/// <summary>Small builders for physics tests: ground, boxes, balls, and stepping the loop.</summary>
public static class PhysicsWorld
{
    public const float Step = 1f / 60f;

    /// <summary>A static ground slab whose top face is at y = 0.</summary>
    public static SceneObject Ground(float size = 200f)
    {
        // The slab is 1 m thick and centred at -0.5, which brings its top to 0.
        var ground = new SceneObject("Ground", null, new Vector3(0f, -0.5f, 0f));
        ground.Add(new BoxCollider { Size = new Vector3(size, 1f, size) });
        return ground;
    }

    /// <summary>
    /// A null size means a unit cube, since Vector3.One cannot be a default parameter value.
    /// </summary>
    public static Rigidbody Box(string name, Vector3 position, Vector3? size = null, float mass = 1f, bool kinematic = false)
    {
        var o = new SceneObject(name, null, position);
        o.Add(new BoxCollider { Size = size ?? Vector3.One });
        return o.Add(new Rigidbody { Mass = mass, IsKinematic = kinematic });
    }

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var o = new SceneObject(name, null, position);
        o.Add(new SphereCollider { Radius = radius });
        return o.Add(new Rigidbody { Mass = mass });
    }

    public static SceneObject Trigger(string name, Vector3 position, Vector3 size)
    {
        var o = new SceneObject(name, null, position);
        o.Add(new BoxCollider { Size = size, IsTrigger = true });
        return o;
    }

    public static void Run(float seconds)
    {
        // Rounding keeps a float product just below a whole number from losing a frame: 0.1 s
        // gives 6 steps and 0.75 s gives 45.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) GameLoop.Step(Step);
    }
}
