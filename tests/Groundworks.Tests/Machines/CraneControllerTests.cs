/*
 * Drives a CraneController frame by frame at 60 frames a second and reads the yaw of the crane it
 * turns. right() swings towards 270 and left() towards 90; stop() pauses the swing, and a later
 * press resumes it or starts another. The table covers single presses and pauses, and the last
 * test covers a pause at a yaw from which the same button does not resume.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Machines;

namespace Groundworks.Tests.Machines;

public sealed class CraneControllerTests : EngineTest
{
    static void Run(int frames)
    {
        for (int i = 0; i < frames; i++) GameLoop.Step(1f / 60f);
    }

    static (CraneController Controller, SceneObject Crane) Build(float startYaw)
    {
        var crane = new SceneObject("Crane");
        crane.Transform.LocalEulerAngles = new Vector3(0, startYaw, 0);
        var controller = new SceneObject("Controls").Add(new CraneController { crane = crane });
        return (controller, crane);
    }

    /// <summary>
    /// In these rows a swing takes 6 s, or 360 frames, whatever its length. From 180 to 270,
    /// pressed at frame 1 and stopped at 121, it has run 120 frames, a third of the way, and stands
    /// at 210. Pressed again at 301 it needs the other 240 frames and ends at 541.
    /// </summary>
    public static TheoryData<string, float, string, int, float> Presses => new()
    {
        // name, start yaw, presses as "frame:operation", frame to look at, yaw expected there
        { "a first press swings to the goal in 6 s", 90, "1:right", 361, 270 },
        { "a whole swing runs at 30 degrees a second", 90, "1:right", 181, 180 },
        { "pressed again after a release: ends 4 s after the second press", 180, "1:right 121:stop 301:right", 541, 270 },
        { "still paused: stays where it was released", 180, "1:right 121:stop", 400, 180 + 90f * 120 / 360 },
        { "the other button reverses at once and arrives 6 s later", 180, "1:right 121:stop 200:left", 560, 90 },
        { "right at 270 with nothing paused changes nothing", 270, "1:right", 200, 270 },
        { "stop while nothing moves does nothing", 200, "1:stop", 100, 200 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_crane_moves_only_while_a_button_is_held(string name, float startYaw, string presses, int lookAt, float expectedYaw)
    {
        var (controller, crane) = Build(startYaw);
        var script = crane.Add(new OnFrames());
        foreach (var step in presses.Split(' '))
        {
            var parts = step.Split(':');
            var op = parts[1];
            script.At(long.Parse(parts[0]), () => Operations.Call(controller, op));
        }

        Run(lookAt);

        // At 30 degrees a second one frame is half a degree, so 0.6 allows for being one frame
        // out. The plain difference is enough, as no expected yaw lies near the wrap at 360.
        Assert.True(MathF.Abs(expectedYaw - crane.Transform.LocalEulerAngles.Y) < 0.6f,
            $"{name}: yaw {crane.Transform.LocalEulerAngles.Y}, expected {expectedYaw}");
    }

    [Fact]
    public void A_swing_paused_outside_the_resume_window_is_not_resumed_by_its_own_button()
    {
        var (controller, crane) = Build(300);
        controller.right();
        Run(30);
        controller.stop();
        float yaw = crane.Transform.LocalEulerAngles.Y;
        // From 300 to 270 in 6 s is 5 degrees a second, so half a second leaves the crane near
        // 297.5, still above 270.
        Assert.True(yaw is > 270 and < 300);

        controller.right();
        Run(60);
        Assert.Equal(yaw, crane.Transform.LocalEulerAngles.Y, 0.01f);

        controller.left();
        Run(60);
        Assert.NotEqual(yaw, crane.Transform.LocalEulerAngles.Y, 0.5f);
        // The new swing must have replaced the paused one; two tweens on the crane would compete
        // for its yaw.
        Assert.Single(Tween.Of(crane));
    }
}
