using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Tests.Play;

/// <summary>The machine stages' cameras in the real game-play scene.</summary>
public sealed class StageCameraTests : LevelTest
{
    /// <summary>
    /// Nothing fixed stands between a stage camera and its job: switched on, each keeps the place and
    /// the aim it was given, so its framing is never pulled in by a building or the ground.
    /// </summary>
    [Fact]
    public void Every_stage_camera_comes_on_where_it_was_placed_looking_at_its_job()
    {
        Play(1);
        var cameras = SceneManager.ActiveScene.Objects.Where(o => o.GetComponent<PivotCamera>() is not null).ToArray();
        Assert.Equal(8, cameras.Length);
        foreach (var camera in cameras)
        {
            camera.SetActive(false);
            var placed = camera.Transform.Position;
            var aim = camera.Transform.Forward;
            camera.SetActive(true);
            LevelScene.Run(0.5f);

            Assert.True(Vector3.Distance(placed, camera.Transform.Position) < 0.01f, $"{camera.Name} came on at {camera.Transform.Position}, placed at {placed}");
            Assert.True(Vector3.Dot(aim, camera.Transform.Forward) > 0.9999f, $"{camera.Name} turned");
            camera.SetActive(false);
        }
    }
}
