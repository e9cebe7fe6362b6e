using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Bench;

/// <summary>
/// The window's stress case: thousands of loose bricks, drawn and stepped, most of them falling at
/// any moment. The bench's pile (<see cref="BrickPile"/>) is let go over a field, and every frame a few
/// of the bricks, in turn, are lifted back up and dropped again, so the fall never settles.
/// </summary>
internal sealed class BrickRain : Behaviour
{
    public const string SceneName = "Bench Brick Rain";
    public const int Bricks = 2_000;

    // Each brick goes up again every Bricks / LiftedAFrame frames: under two seconds, less than its fall.
    const int LiftedAFrame = 20;
    const float DropHeight = 25f;

    static readonly Color BrickRed = Color.FromHex(0xA8482F);

    readonly List<Rigidbody> bricks = new();
    int next;

    public static SceneDefinition Scene => new(SceneName, _ => Build());

    static void Build()
    {
        var camera = new SceneObject("Main Camera", null, new Vector3(0f, 18f, -45f));
        camera.Add(new Camera { FieldOfView = 55f });
        camera.Transform.LookAt(new Vector3(0f, 4f, 10f));
        new SceneObject("Sun").Add(new Sun());
        var ground = new SceneObject("Ground", null, BrickPile.GroundCentre);
        ground.Add(new BoxCollider { Size = BrickPile.GroundSize });
        var field = new SceneObject("Field", ground, new Vector3(0f, 0.5f, 0f));
        field.Transform.LocalScale = new Vector3(BrickPile.GroundSize.X, 1f, BrickPile.GroundSize.Z);
        field.Add(new MeshRenderer { Shape = MeshShape.Plane, Color = Color.GrassGreen, IsStatic = true });

        var rain = new SceneObject("Rain").Add(new BrickRain());
        for (int w = 0; w < BrickPile.Walls(Bricks); w++)
        {
            var wall = new SceneObject("Wall", null, BrickPile.WallCentre(w));
            for (int i = 0; i < BrickPile.BricksIn(w, Bricks); i++)
            {
                var brick = new SceneObject("Brick", wall, BrickPile.BrickInWall(i));
                brick.Add(new BoxCollider { Size = BrickPile.BrickSize });
                var look = new SceneObject("Look", brick);
                look.Transform.LocalScale = BrickPile.BrickSize;
                look.Add(new MeshRenderer { Shape = MeshShape.Box, Color = BrickRed });
                rain.bricks.Add(brick.Add(new Rigidbody { Mass = BrickPile.Mass }));
            }
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < LiftedAFrame; i++)
        {
            var body = bricks[next];
            next = (next + 1) % bricks.Count;
            var at = body.Transform.Position;
            body.Transform.Position = new Vector3(at.X, DropHeight, at.Z);
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
