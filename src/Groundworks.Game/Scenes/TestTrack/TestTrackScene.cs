using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Development;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.TestTrack;

/// <summary>
/// Flat ground with a looping road (two straights and two bends), a truck, a delivery box named
/// "DeliveryPoint" on the far straight, a wall of kinematic bricks with a wrecking ball on a rope
/// beside the first straight, a pool tagged "water" in the middle, the driving controls "Gas",
/// "Brake" and "Steering Wheel", a chase camera and the minimap. For trying out physics and driving.
/// </summary>
public static class TestTrackScene
{
    /// <summary>Half the distance between the two straights, which is the bends' radius; the straights run from z 0 to 120.</summary>
    const float BendRadius = 30f;
    const float StraightLength = 120f;
    const float RoadWidth = 8f;

    /// <summary>Where the wrecking ball's rope is tied, and its length.</summary>
    public static readonly Vector3 BallPivot = new(-14.5f, 5.8f, 45f);
    const float RopeLength = 4.8f;

    static readonly Color Brick = Color.FromHex(0xA5483A);
    static readonly Color DarkBrick = Color.FromHex(0x8C3B30);
    static readonly Color Paint = Color.FromHex(0xEDEDE6);
    static readonly Color DarkGrass = Color.FromHex(0x5E9040);

    public static void Build(Scene scene)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.Add(new Sun());

        BuildGround();
        BuildRoad();
        var truck = BuildTruck();
        var deliveryPoint = BuildDeliveryPoint();
        BuildWallAndBall();
        BuildPool();

        var camera = new SceneObject("Main Camera", null, new Vector3(0f, 5f, -5f));
        camera.Add(new Camera());
        camera.Add(new CarCamera { Target = truck.Transform });

        BuildControls(truck, deliveryPoint);
    }

    static void BuildGround()
    {
        var ground = new SceneObject("Ground", null, new Vector3(BendRadius, 0f, StraightLength / 2f));
        ground.Add(new BoxCollider { Size = new Vector3(600f, 1f, 600f), Center = new Vector3(0f, -0.5f, 0f) });
        var grass = Shape("Grass", ground, MeshShape.Plane, Vector3.Zero, new Vector3(600f, 1f, 600f), Color.GrassGreen, isStatic: true);
        grass.GetComponent<MeshRenderer>()!.Material = new Material
        {
            Pattern = TexturePattern.Checker,
            PatternColor = DarkGrass,
            TextureScale = new Vector2(60f, 60f),
        };
    }

    /// <summary>The road: a loop of two straights joined by two half-circle bends, with edge lines and a dashed centre line.</summary>
    static void BuildRoad()
    {
        var road = new SceneObject("Road");
        const float y = 0.02f;
        for (int side = 0; side < 2; side++)
        {
            float x = side * 2f * BendRadius;
            Flat("Straight", road, new Vector3(x, y, StraightLength / 2f), new Vector3(RoadWidth, 0.04f, StraightLength), 0f, Color.AsphaltGrey);
            foreach (float edge in new[] { -1f, 1f })
                Flat("Edge Line", road, new Vector3(x + edge * (RoadWidth / 2f - 0.3f), y + 0.025f, StraightLength / 2f), new Vector3(0.15f, 0.02f, StraightLength), 0f, Paint);
            for (float z = 4f; z < StraightLength; z += 8f)
                Flat("Centre Dash", road, new Vector3(x, y + 0.025f, z), new Vector3(0.15f, 0.02f, 3f), 0f, Paint);
        }
        BuildBend(road, new Vector3(BendRadius, y, StraightLength), top: true);
        BuildBend(road, new Vector3(BendRadius, y, 0f), top: false);

        var start = Flat("Start Line", road, new Vector3(0f, y + 0.03f, 6f), new Vector3(RoadWidth, 0.02f, 1f), 0f, Color.White);
        start.GetComponent<MeshRenderer>()!.Material = new Material { Pattern = TexturePattern.Checker, PatternColor = Color.Black, TextureScale = new Vector2(8f, 1f) };
    }

    /// <summary>A half circle of road pieces round a centre, bulging to +z (the top bend) or -z, with cones on its outside.</summary>
    static void BuildBend(SceneObject road, Vector3 centre, bool top)
    {
        const int pieces = 16;
        float sweep = MathF.PI / pieces;
        for (int i = 0; i < pieces; i++)
        {
            // Angle 0 is the straight at x = 0, pi the one at x = 2R.
            float a = (i + 0.5f) * sweep;
            var along = new Vector3(-MathF.Cos(a), 0f, top ? MathF.Sin(a) : -MathF.Sin(a));
            var place = centre + along * BendRadius;
            float yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
            float chord = 2f * (BendRadius + RoadWidth / 2f) * MathF.Sin(sweep / 2f) + 0.3f;
            Flat("Bend", road, place, new Vector3(RoadWidth, 0.04f, chord), yaw + 90f, Color.AsphaltGrey);
            float outer = 2f * (BendRadius + RoadWidth / 2f - 0.3f) * MathF.Sin(sweep / 2f);
            float inner = 2f * (BendRadius - RoadWidth / 2f + 0.3f) * MathF.Sin(sweep / 2f);
            Flat("Edge Line", road, centre + along * (BendRadius + RoadWidth / 2f - 0.3f) + Vector3.UnitY * 0.025f, new Vector3(0.15f, 0.02f, outer + 0.05f), yaw + 90f, Paint);
            Flat("Edge Line", road, centre + along * (BendRadius - RoadWidth / 2f + 0.3f) + Vector3.UnitY * 0.025f, new Vector3(0.15f, 0.02f, inner + 0.05f), yaw + 90f, Paint);
            if (i % 2 == 0)
                Shape("Cone", road, MeshShape.Cone, centre + along * (BendRadius + RoadWidth / 2f + 1.5f) + Vector3.UnitY * 0.4f, new Vector3(0.5f, 0.8f, 0.5f), Color.ConeOrange, isStatic: true);
        }
    }

    /// <summary>The truck stands at the start facing up the first straight; its root is set upside down under a parent 11 m below, as the game's vehicles are.</summary>
    static CarController BuildTruck()
    {
        var vehicles = new SceneObject("Vehicles", null, new Vector3(0f, -11f, 0f));
        var truck = TruckPrefab.Build("Truck", vehicles, new Vector3(0f, 11.3f, 10f), new Vector3(0f, 0f, 180f));
        truck.Object.Tag = "Player";
        truck.Object.Add(new BodyFreeze());
        return truck;
    }

    /// <summary>A box on the far straight that reports what drives into it; its parent sits 200 m down, so its local y 200.5 is just above the ground.</summary>
    static SceneObject BuildDeliveryPoint()
    {
        var markers = new SceneObject("Markers", null, new Vector3(0f, -200f, 0f));
        var point = new SceneObject("DeliveryPoint", markers, new Vector3(2f * BendRadius, 200.5f, 60f));
        point.Add(new BoxCollider { Size = new Vector3(7f, 4f, 7f), Center = new Vector3(0f, 1.5f, 0f), IsTrigger = true });
        point.Add(new TriggerLog());
        Shape("Pad", point, MeshShape.Box, new Vector3(0f, -0.44f, 0f), new Vector3(7f, 0.04f, 7f), Color.ConeOrange.WithAlpha(0.55f));
        foreach (var (x, z) in new[] { (-3.3f, -3.3f), (3.3f, -3.3f), (-3.3f, 3.3f), (3.3f, 3.3f) })
            Shape("Post", point, MeshShape.Cylinder, new Vector3(x, 0.6f, z), new Vector3(0.2f, 2.2f, 0.2f), Color.SafetyYellow);
        Shape("Flag", point, MeshShape.Box, new Vector3(3.3f, 1.45f, 2.8f), new Vector3(0.05f, 0.5f, 0.8f), Color.ConeOrange);
        return point;
    }

    /// <summary>
    /// Sixty-three kinematic bricks in six rows laid in bond beside the first straight, and a heavy ball hung
    /// from a gantry, held drawn back until <see cref="WreckingBall.Swing"/> lets it go into the wall.
    /// </summary>
    static void BuildWallAndBall()
    {
        var wall = new SceneObject("Wall", null, new Vector3(-12f, 0f, 45f));
        wall.Add(new BrickWall());
        for (int row = 0; row < 6; row++)
        {
            // Rows are laid in bond: every other row is shifted half a brick, with half bricks at its ends.
            bool shifted = row % 2 == 1;
            int count = shifted ? 11 : 10;
            for (int i = 0; i < count; i++)
            {
                float z = shifted ? (i == 0 ? -4.75f : i == count - 1 ? 4.75f : i - 5f) : i - 4.5f;
                float length = shifted && (i == 0 || i == count - 1) ? 0.48f : 0.98f;
                var brick = Shape($"Brick {row}.{i}", wall, MeshShape.Box, new Vector3(0f, 0.25f + row * 0.5f, z), new Vector3(0.5f, 0.5f, length), (row + i) % 3 == 0 ? DarkBrick : Brick);
                brick.Add(new BoxCollider());
                brick.Add(new Rigidbody { Mass = 20f, IsKinematic = true });
            }
        }

        var gantry = new SceneObject("Gantry");
        foreach (float z in new[] { -3.5f, 3.5f })
        {
            var post = Shape("Gantry Post", gantry, MeshShape.Box, BallPivot with { Y = 3.1f, Z = BallPivot.Z + z }, new Vector3(0.4f, 6.2f, 0.4f), Color.SafetyYellow, isStatic: true);
            post.Add(new BoxCollider());
        }
        Shape("Gantry Beam", gantry, MeshShape.Box, BallPivot + Vector3.UnitY * 0.3f, new Vector3(0.4f, 0.4f, 7.4f), Color.SafetyYellow, isStatic: true);

        float drawnBack = 70f * MathF.PI / 180f;
        var held = BallPivot + new Vector3(-RopeLength * MathF.Sin(drawnBack), -RopeLength * MathF.Cos(drawnBack), 0f);
        var ball = Shape("Ball", null, MeshShape.Sphere, held, new Vector3(1.6f), Color.SteelGrey);
        ball.Add(new SphereCollider { Radius = 0.5f });
        ball.Add(new Rigidbody { Mass = 300f, IsKinematic = true, AngularDrag = 0.2f });
        ball.Add(new RopeJoint { ConnectedAnchor = BallPivot, Length = RopeLength });
        ball.Add(new WreckingBall());

        var rope = Shape("Rope", null, MeshShape.Cylinder, BallPivot, new Vector3(0.08f, RopeLength, 0.08f), Color.AsphaltGrey);
        rope.Add(new RopeLine { From = BallPivot, To = ball.Transform });
    }

    /// <summary>A pool in the middle of the loop: a trigger tagged "water" that reports what drives in.</summary>
    static void BuildPool()
    {
        var pool = new SceneObject("Pool", null, new Vector3(BendRadius, 0f, StraightLength / 2f)) { Tag = "water" };
        pool.Add(new BoxCollider { Size = new Vector3(14f, 2f, 30f), Center = new Vector3(0f, 1f, 0f), IsTrigger = true });
        pool.Add(new TriggerLog());
        Shape("Water", pool, MeshShape.Box, new Vector3(0f, 0.03f, 0f), new Vector3(14f, 0.06f, 30f), Color.WaterBlue.WithAlpha(0.85f));
        foreach (var (x, z, w, d) in new[] { (-7.25f, 0f, 0.5f, 30.5f), (7.25f, 0f, 0.5f, 30.5f), (0f, -15.25f, 15f, 0.5f), (0f, 15.25f, 15f, 0.5f) })
            Shape("Rim", pool, MeshShape.Box, new Vector3(x, 0.1f, z), new Vector3(w, 0.2f, d), Color.ConcreteGrey, isStatic: true);
    }

    /// <summary>The driving controls in the bottom corners, the speed top left, the minimap top right.</summary>
    static void BuildControls(CarController truck, SceneObject deliveryPoint)
    {
        var canvas = new SceneObject("DriveCanvas");
        canvas.Add(new Canvas { SortingOrder = 10 });

        var wheel = new SceneObject("Steering Wheel", canvas, new Vector3(-4f, -1.75f, 0f));
        wheel.Add(new ScreenAnchor { Edge = ScreenEdge.Left });
        wheel.Add(new Image { Size = new Vector2(2.1f), CornerRadius = 1.05f, Color = Color.FromHex(0x2B2E33, 0.9f) });
        wheel.Add(new SteeringWheel());
        var rim = new SceneObject("Rim", wheel);
        rim.Add(new Image { Size = new Vector2(1.5f), CornerRadius = 0.75f, Color = Color.FromHex(0x50555C, 0.9f), Order = 1 });
        var spoke = new SceneObject("Spoke", wheel);
        spoke.Add(new Image { Size = new Vector2(1.9f, 0.22f), Color = Color.FromHex(0x9AA0A8), Order = 2 });
        var mark = new SceneObject("Top Mark", wheel, new Vector3(0f, 0.78f, 0f));
        mark.Add(new Image { Size = new Vector2(0.22f, 0.5f), Color = Color.SafetyYellow, Order = 3 });

        Pedal(canvas, "Brake", PedalKind.Brake, new Vector3(3.05f, -2.05f, 0f), new Vector2(1.1f, 1.3f), Color.FromHex(0xC0392B, 0.92f), "BRAKE");
        Pedal(canvas, "Gas", PedalKind.Gas, new Vector3(4.45f, -1.9f, 0f), new Vector2(1.1f, 1.7f), Color.FromHex(0x2E9E4F, 0.92f), "GAS");

        var speed = new SceneObject("Speed", canvas, new Vector3(-4.2f, 2.55f, 0f));
        speed.Add(new ScreenAnchor { Edge = ScreenEdge.Left });
        speed.Add(new Image { Size = new Vector2(1.8f, 0.6f), CornerRadius = 0.15f, Color = Color.FromHex(0x1E2226, 0.75f) });
        var speedText = new SceneObject("Speed Text", speed);
        speedText.Add(new TextLabel { Size = new Vector2(1.8f, 0.6f), FontSize = 0.38f, Text = "0 km/h", Order = 1 });
        speedText.Add(new SpeedReadout { Vehicle = truck });

        var hint = new SceneObject("Hint", canvas, new Vector3(0f, 2.72f, 0f));
        hint.Add(new TextLabel
        {
            Size = new Vector2(8f, 0.3f),
            FontSize = 0.18f,
            Text = "Hold GAS or BRAKE, drag the wheel  -  or arrows / WASD, Space brakes",
            Color = Color.White.WithAlpha(0.85f),
        });

        var map = new SceneObject("map", canvas, new Vector3(4.35f, 1.95f, 0f));
        map.Add(new ScreenAnchor { Edge = ScreenEdge.Right });
        var minimap = map.Add(new Minimap
        {
            Target = truck.Transform,
            AreaCentre = new Vector2(BendRadius, StraightLength / 2f),
            AreaSize = 300f,
            ViewSize = 150f,
            ScreenSize = 1.7f,
        });
        minimap.Marks.Add(deliveryPoint.Transform);
    }

    static void Pedal(SceneObject canvas, string name, PedalKind kind, Vector3 place, Vector2 size, Color color, string label)
    {
        var o = new SceneObject(name, canvas, place);
        o.Add(new ScreenAnchor { Edge = ScreenEdge.Right });
        o.Add(new Image { Size = size, CornerRadius = 0.18f, Color = color });
        var button = o.Add(new Button());
        o.Add(new Pedal { Kind = kind }).Bind(button);
        var text = new SceneObject(name + " Label", o);
        text.Add(new TextLabel { Size = size, FontSize = 0.3f, Text = label, Order = 1 });
    }
}
