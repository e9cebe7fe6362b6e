/*
 * Checks the chase camera: its place behind a target, its easing, its limits under player input,
 * and how it avoids ground and walls. Tests place a target and a CarCamera, run one step or frame
 * so the camera takes its home place, then change the target, the input or the surroundings and
 * run on. Positions are compared with the target at or near the origin and facing +Z, so home is
 * at negative z. CarCamera.IsDriven is tested here too, since the followed target decides which
 * vehicle answers the controls.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;
using Groundworks.Tests.UI;
using static Groundworks.Tests.Physics.PhysicsWorld;
using static Groundworks.Tests.Rendering.ViewInput;

namespace Groundworks.Tests.Vehicles;

public sealed class CarCameraTests : EngineTest
{
    [Fact]
    public void The_camera_rides_behind_and_above_a_vehicle_looking_at_it()
    {
        Ground(1000f);
        // The root is rolled 180 degrees about z, so its own axes don't give the heading. The
        // expected place is therefore worked out from the truck's Frame.
        var truck = VehicleRig.Build("Truck", null, new Vector3(10f, 0f, 10f), new Vector3(0f, 120f, 180f), new VehicleLayout());
        var camera = new SceneObject("Main Camera").Add(new CarCamera { Target = truck.Transform });
        GameLoop.Step(Step);

        var behind = truck.Frame.Position - truck.Frame.Forward * camera.Distance + Vector3.UnitY * camera.Height;
        Assert.True(Vector3.Distance(behind, camera.Transform.Position) < 0.5f, $"camera at {camera.Transform.Position}, wanted {behind}");
        var look = Vector3.Normalize(truck.Transform.Position + Vector3.UnitY * camera.LookHeight - camera.Transform.Position);
        // A dot product of 0.999 allows about 2.6 degrees between the camera's view and the line
        // to the look point.
        Assert.True(Vector3.Dot(look, camera.Transform.Forward) > 0.999f);
    }

    /// <summary>A machine stage switches the chase camera off for its own; the machine's keys must then drive no parked vehicle.</summary>
    [Fact]
    public void Only_the_followed_vehicle_answers_and_none_while_the_chase_camera_is_off()
    {
        var followed = new SceneObject("Followed");
        var parked = new SceneObject("Parked");
        Assert.True(CarCamera.IsDriven(parked.Transform), "a scene without a chase camera lets every vehicle answer");

        var camera = new SceneObject("Main Camera").Add(new CarCamera { Target = followed.Transform });
        GameLoop.Step(Step);
        Assert.True(CarCamera.IsDriven(followed.Transform));
        Assert.False(CarCamera.IsDriven(parked.Transform));

        // A camera that is switched off differs from no camera at all: the first lets no vehicle
        // answer, the second lets them all.
        camera.Object.SetActive(false);
        GameLoop.Step(Step);
        Assert.False(CarCamera.IsDriven(followed.Transform));
        Assert.False(CarCamera.IsDriven(parked.Transform));
    }

    [Fact]
    public void The_camera_eases_after_a_moving_target_and_jumps_to_a_new_one()
    {
        Ground(1000f);
        var a = new SceneObject("A", null, Vector3.Zero);
        var b = new SceneObject("B", null, new Vector3(300f, 0f, 0f));
        var camera = new SceneObject("Main Camera").Add(new CarCamera { Target = a.Transform });
        GameLoop.Step(Step);
        var start = camera.Transform.Position;

        // The target leaps 5 m in one step. The camera has to start after it but may cover at most
        // 1 m, which tells easing from snapping.
        a.Transform.Position = new Vector3(0f, 0f, 5f);
        GameLoop.Step(Step);
        float moved = camera.Transform.Position.Z - start.Z;
        Assert.InRange(moved, 0.01f, 1f);

        // Easing over 300 m would sweep the view across the whole site. A changed Target must put
        // the camera in place within a single step, and as the new target faces +Z its x is the
        // target's own.
        camera.Target = b.Transform;
        GameLoop.Step(Step);
        Assert.Equal(300f, camera.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void The_camera_never_goes_below_the_ground()
    {
        Ground(1000f);
        // A bank rising behind the target.
        var bank = new SceneObject("Bank", null, new Vector3(0f, 5f, -10f));
        // The block fills z -14 to -6 and reaches y 10, so the home place 10 m behind the target
        // lies inside it.
        bank.Add(new BoxCollider { Size = new Vector3(40f, 10f, 8f) });
        var target = new SceneObject("Target", null, new Vector3(0f, 0f, 0f));
        var camera = new SceneObject("Main Camera").Add(new CarCamera { Target = target.Transform });
        GameLoop.Step(Step);

        // Out of the bank: in front of its face or over its top.
        var at = camera.Transform.Position;
        Assert.True(at.Z > -6f || at.Y >= 10f + camera.GroundClearance - 0.001f, $"camera at {at}");
        // The clearance also holds over the flat ground at y 0, whichever way the camera left the
        // bank.
        Assert.True(at.Y >= camera.GroundClearance - 0.001f, $"camera at {at}");
    }

    [Fact]
    public void The_camera_holds_still_while_game_time_stands_still()
    {
        var target = new SceneObject("Target", null, Vector3.Zero);
        var camera = new SceneObject("Main Camera").Add(new CarCamera { Target = target.Transform });
        GameLoop.Step(Step);
        var held = camera.Transform.Position;
        // Steps still run at time scale 0, but no game time passes. The target's jump of 20 m must
        // leave the camera exactly where it was, hence the comparison without a tolerance.
        GameTime.TimeScale = 0f;
        target.Transform.Position = new Vector3(0f, 0f, 20f);
        Run(1f);
        Assert.Equal(held, camera.Transform.Position);
    }

    /// <summary>The point the camera looks at over a target at the origin.</summary>
    static Vector3 LookPoint(CarCamera camera) => Vector3.UnitY * camera.LookHeight;

    /// <summary>
    /// Gives a camera already settled at home behind a target at the origin. The one frame is
    /// needed because a new camera takes its place only when it runs, and the tests measure from
    /// there.
    /// </summary>
    static CarCamera ChaseAtOrigin()
    {
        Ground(1000f);
        var target = new SceneObject("Target", null, Vector3.Zero);
        var camera = new SceneObject("Main Camera").Add(new CarCamera { Target = target.Transform });
        Frames(1);
        return camera;
    }

    /// <summary>
    /// xUnit reads the rows through MemberData, which needs a public static member. The home boom
    /// is √(10² + 3²) = √109, about 10.44 m, so zooming has to stop at 5.22 and 20.88 m.
    /// </summary>
    public static TheoryData<Key, string, float> Limits => new()
    {
        // Tilting the view up brings the camera down, to 4 degrees over the point it looks at at most.
        { CameraInput.TiltUpKey, "elevation", 4f },
        { CameraInput.TiltDownKey, "elevation", 70f },
        // Home is 10 m behind and 3 m over the point looked at: half to twice that.
        { CameraInput.ZoomInKey, "distance", 0.5f * MathF.Sqrt(109f) },
        { CameraInput.ZoomOutKey, "distance", 2f * MathF.Sqrt(109f) },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_player_tilts_and_zooms_the_chase_camera_only_within_its_limits(Key key, string measure, float limit)
    {
        var camera = ChaseAtOrigin();
        Keyboard.Set(key, true);
        // The key stays down throughout, so the view runs into its limit and is held there;
        // letting go would start the return home.
        Frames(300);
        // The boom runs from the look point to the camera. Its length is the zoom and its angle
        // over the horizontal the tilt, so one vector serves both measures.
        var boom = camera.Transform.Position - LookPoint(camera);
        float got = measure == "elevation" ? Elevation(boom) : boom.Length();
        Assert.Equal(limit, got, 0.05f);
    }

    [Fact]
    public void The_chase_camera_swings_round_the_vehicle_and_eases_back_behind_after_a_moment_let_go()
    {
        var camera = ChaseAtOrigin();
        // The view turns right: the camera swings out to the vehicle's left.
        Hold(CameraInput.TurnRightKey, 0.5f);
        // With the camera about 10 m out, 5 m sideways means it has swung more than 30 degrees.
        Assert.True(camera.Transform.Position.X < -5f, $"camera at {camera.Transform.Position}");
        var look = Vector3.Normalize(LookPoint(camera) - camera.Transform.Position);
        Assert.True(Vector3.Dot(look, camera.Transform.Forward) > 0.999f, "it keeps looking at the vehicle");

        // The view must wait before it returns, so that a short pause doesn't take it away from
        // the player; 90 frames fall within that wait.
        Frames(90);
        Assert.True(camera.Transform.Position.X < -5f, "a moment after letting go it is still where the player put it");

        // Long enough for the rest of the wait and the whole return. The position eases in and is
        // compared within 0.1, while IsHome says the orbit itself has ended.
        Frames(300);
        Assert.Equal(0f, camera.Transform.Position.X, 0.1f);
        Assert.Equal(-camera.Distance, camera.Transform.Position.Z, 0.1f);
        Assert.True(camera.Orbit.IsHome);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_drag_turns_the_view_unless_it_starts_on_an_on_screen_button(bool onButton, bool turns)
    {
        var camera = ChaseAtOrigin();
        var (button, _) = Layer.Button(Layer.Canvas(), Vector2.Zero);
        // The button sits in the middle of the screen, so the first start point lies on it and the
        // other, up on the left, is clear of it.
        var start = ScreenUnits.ToPixels(onButton ? Vector2.Zero : new Vector2(-5f, 2f));
        Pointer.MoveTo(start);
        // The pointer has to arrive before the look button goes down, or the jump to the start
        // point could count as part of the drag.
        Frames(1);
        var before = camera.Transform.Position;

        // A frame with the button down and the pointer still at rest fixes where the drag starts,
        // and that decides whether it may turn the view.
        Pointer.SetLook(true);
        Frames(1);
        for (int i = 1; i <= 10; i++)
        {
            // Ten moves of 20 pixels with a frame each make up the 200. At 60 degrees the camera
            // stands about 10 × sin 60° = 8.7 m to the side, well past the 5 m checked.
            Pointer.MoveTo(start + new Vector2(20f * i, 0f));
            Frames(1);
        }
        Pointer.SetLook(false);
        Frames(1);

        // 200 pixels to the right turns the view 60 degrees right: the camera goes round to the left.
        Assert.Equal(turns, camera.Transform.Position.X < before.X - 5f);
        Assert.False(button.IsHeld, "the view's button never presses a button");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_wall_between_the_vehicle_and_the_camera_pulls_the_camera_in_front_of_it(bool movable, bool pulledIn)
    {
        Ground(1000f);
        // Its near face at z -5.5, between the camera's place (10 m behind) and the target.
        var wall = new SceneObject("Wall", null, new Vector3(0f, 3f, -6f));
        wall.Add(new BoxCollider { Size = new Vector3(20f, 6f, 1f) });
        // The body is kinematic so that the wall stays in place without support; having a body at
        // all is what makes the camera look through it.
        if (movable) wall.Add(new Rigidbody { IsKinematic = true });
        var target = new SceneObject("Target", null, Vector3.Zero);
        var camera = new SceneObject("Main Camera").Add(new CarCamera { Target = target.Transform });
        Frames(1);

        var at = camera.Transform.Position;
        // A loose load with a body is seen through, not dodged.
        Assert.Equal(pulledIn, at.Z > -5.5f);
        // Seen through means the full distance is kept, not merely that the camera ended up
        // somewhere behind the wall.
        if (!pulledIn) Assert.Equal(-camera.Distance, at.Z, 0.01f);
        var look = Vector3.Normalize(LookPoint(camera) - at);
        Assert.True(Vector3.Dot(look, camera.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void The_camera_turned_towards_a_wall_stops_in_front_of_it_and_goes_back_out_when_turned_away()
    {
        var camera = ChaseAtOrigin();
        // A building off the vehicle's left, where a quarter turn of the view puts the camera.
        var building = new SceneObject("Building", null, new Vector3(-8f, 5f, 0f));
        building.Add(new BoxCollider { Size = new Vector3(2f, 10f, 30f) });
        // TurnRate is in degrees a second, so 90 divided by it holds the key for a quarter turn.
        Hold(CameraInput.TurnRightKey, 90f / CameraInput.TurnRate);
        // The building's near face is at x -7 and the unblocked place about x -10. The camera must
        // stop at least 0.4 m short of the face so that it doesn't look into the wall.
        Assert.True(camera.Transform.Position.X > -7f + 0.4f, $"camera at {camera.Transform.Position}");

        // With the key let go the orbit returns home, where nothing is in the way, and the camera
        // must get its full distance back rather than stay pulled in.
        Frames(400);
        Assert.Equal(-camera.Distance, camera.Transform.Position.Z, 0.1f);
    }
}
