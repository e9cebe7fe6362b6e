/*
 * Plays a pivot camera through held keys and stepped frames, then judges it by where it stands and
 * which way it faces. The helper sets the camera at Home, aims it at the origin and runs one
 * frame, so each test starts from a camera that has already been updated once. With the pivot at
 * the origin, the camera's position doubles as the boom from pivot to camera, which the angle and
 * distance measures rely on.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using static Groundworks.Tests.Physics.PhysicsWorld;
using static Groundworks.Tests.Rendering.ViewInput;

namespace Groundworks.Tests.Rendering;

public sealed class PivotCameraTests : EngineTest
{
    static readonly Vector3 Home = new(0f, 10f, -20f);

    static SceneObject StageCamera()
    {
        Ground(1000f);
        var o = new SceneObject("Stage Camera", null, Home);
        o.Add(new Camera());
        o.Transform.LookAt(Vector3.Zero);
        o.Add(new PivotCamera { Pivot = Vector3.Zero });
        Frames(1);
        return o;
    }

    static float Degrees(float radians) => radians * 180f / MathF.PI;

    /// <summary>Degrees round from home, the view turning right positive (the camera going round to the left).</summary>
    static float Yaw(Vector3 boom) => Degrees(MathF.Atan2(-boom.X, -boom.Z));

    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below Home; above it, Home
    /// would still be zero. The value is atan2(10, 20), about 26.6 degrees.
    /// </summary>
    static readonly float HomeElevation = Elevation(Home);

    /// <summary>
    /// The limits are relative to Home: 20 degrees either way, elevation from about 16.6 to 36.6,
    /// and distance from about 16.8 to 26.8 around the starting 22.4. Tilting the view up lowers
    /// the camera, hence the minus.
    /// </summary>
    public static TheoryData<Key, string, float> Limits => new()
    {
        { CameraInput.TurnRightKey, "yaw", 20f },
        { CameraInput.TurnLeftKey, "yaw", -20f },
        { CameraInput.TiltUpKey, "elevation", HomeElevation - 10f },
        { CameraInput.TiltDownKey, "elevation", HomeElevation + 10f },
        { CameraInput.ZoomInKey, "distance", 0.75f * Home.Length() },
        { CameraInput.ZoomOutKey, "distance", 1.2f * Home.Length() },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_stage_camera_swings_and_zooms_a_little_and_no_further(Key key, string measure, float limit)
    {
        var camera = StageCamera();
        // Five seconds is 300 frames, long enough for the movement to run into its limit.
        Hold(key, 5f);
        var boom = camera.Transform.Position;
        float got = measure switch { "yaw" => Yaw(boom), "elevation" => Elevation(boom), _ => boom.Length() };
        Assert.Equal(limit, got, 0.05f);
        Assert.True(Vector3.Dot(Vector3.Normalize(-boom), camera.Transform.Forward) > 0.999f, "it keeps looking at the job");
    }

    [Fact]
    public void The_stage_camera_stays_where_the_player_left_it_and_comes_back_framed_the_next_time_it_is_on()
    {
        var camera = StageCamera();
        Hold(CameraInput.TurnRightKey, 0.1f);
        var left = camera.Transform.Position;
        // Home has X = 0 and turning right carries the camera towards negative X, so this proves
        // the key moved it before the waiting starts.
        Assert.True(left.X < -1f, $"camera at {left}");
        Frames(600);
        // Exact equality on purpose: ten seconds without input may not ease or drift the camera at
        // all.
        Assert.Equal(left, camera.Transform.Position);

        camera.SetActive(false);
        Frames(1);
        camera.SetActive(true);
        Frames(1);
        Assert.True(Vector3.Distance(Home, camera.Transform.Position) < 1e-3f, $"camera at {camera.Transform.Position}");
    }

    [Fact]
    public void A_camera_the_game_moves_takes_its_new_place_as_its_framing()
    {
        var camera = StageCamera();
        Hold(CameraInput.TurnRightKey, 0.1f);
        // Turned to the next wall, as a corner of the demolition rows does.
        var moved = new Vector3(30f, 8f, 5f);
        camera.Transform.Position = moved;
        camera.Transform.EulerAngles = new Vector3(10f, -60f, 0f);
        // Taken before the frame runs, so the later check compares the rotation set here with what
        // the camera made of it.
        var facing = camera.Transform.Forward;
        Frames(1);
        Assert.True(Vector3.Distance(moved, camera.Transform.Position) < 1e-3f, $"camera at {camera.Transform.Position}");
        Assert.True(Vector3.Dot(facing, camera.Transform.Forward) > 0.9999f);

        // And swings about the point it now looks at.
        Hold(CameraInput.TurnRightKey, 1f);
        Assert.True(Vector3.Distance(moved, camera.Transform.Position) > 3f);
    }

    [Fact]
    public void Zoomed_out_behind_a_building_the_stage_camera_stops_in_front_of_it()
    {
        var camera = StageCamera();
        // The building's face 1 m behind the camera's framing.
        var building = new SceneObject("Building", null, new Vector3(0f, 10f, -26f));
        building.Add(new BoxCollider { Size = new Vector3(40f, 20f, 10f) });
        Hold(CameraInput.ZoomOutKey, 3f);
        // Unobstructed, 1.2 times the distance would put the camera at Z = -24, inside the box,
        // which spans -31 to -21.
        Assert.True(camera.Transform.Position.Z > -21f, $"camera at {camera.Transform.Position}");
    }
}
