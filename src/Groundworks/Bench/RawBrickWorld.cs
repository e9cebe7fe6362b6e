using Groundworks.Engine;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Groundworks.Bench;

/// <summary>
/// The brick pile in a bare physics world, with the game's solver, threads and body settings and no
/// game around it: the yardstick of what the game's physics step should cost.
/// </summary>
public sealed class RawBrickWorld : IDisposable
{
    readonly World world;

    public RawBrickWorld(int bricks)
    {
        PhysicsThreads.Use();
        world = new World { SolveMode = SolveMode.Deterministic };
        world.Gravity = ToJitter(Physics.Gravity);
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(BrickPile.GroundSize.X, BrickPile.GroundSize.Y, BrickPile.GroundSize.Z));
        ground.Position = ToJitter(BrickPile.GroundCentre);
        ground.MotionType = MotionType.Static;

        // A brick as the game makes one: its defaults of friction, bounce and drag.
        var settings = new Rigidbody { Mass = BrickPile.Mass };
        float dt = GameTime.FixedDeltaTime;
        for (int w = 0; w < BrickPile.Walls(bricks); w++)
        {
            var centre = BrickPile.WallCentre(w);
            for (int i = 0; i < BrickPile.BricksIn(w, bricks); i++)
            {
                var body = world.CreateRigidBody();
                body.AddShape(new BoxShape(BrickPile.BrickSize.X, BrickPile.BrickSize.Y, BrickPile.BrickSize.Z));
                body.SetMassInertia(settings.Mass);
                body.Position = ToJitter(centre + BrickPile.BrickInWall(i));
                body.Friction = settings.Friction;
                body.Restitution = settings.Bounciness;
                body.Damping = (Math.Clamp(settings.Drag * dt, 0f, 1f), Math.Clamp(settings.AngularDrag * dt, 0f, 1f));
            }
        }
    }

    static JVector ToJitter(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public int Awake => world.RigidBodies.ActiveCount;

    public void Step() => world.Step(GameTime.FixedDeltaTime, multiThread: world.RigidBodies.ActiveCount >= PhysicsThreads.SharedStepBodies);

    public void Dispose() => world.Dispose();
}
