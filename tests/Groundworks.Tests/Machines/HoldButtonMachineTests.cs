/*
 * Works the hold buttons of excavatorcontrol and loadercrane by script and checks the angles of
 * their parts, the motor object and the flags on GameManager. Excavator() and Loader() each build
 * a Rig, and Play() calls the named operations from inside the frames and then leaves the machine
 * at the frame to look at. Three tables cover turning, the motor's hum and the arming of the sand.
 * The last two tests cover the static instance, which is how MachineStops finds the controls to
 * stop.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Game.Machines;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Machines;

/// <summary>The excavator and the loader crane worked by their hold buttons, frame by frame.</summary>
public sealed class HoldButtonMachineTests : EngineTest
{
    /// <summary>
    /// Parts are keyed by the names of the controls' own fields, so "hand1" is the excavator's
    /// bucket and "hand" is the boom or the jib.
    /// </summary>
    sealed record Rig(Behaviour Controls, SceneObject Motor, Dictionary<string, SceneObject> Parts);

    /// <summary>The parts start at the given local angles: body about z, boom and bucket (or jib) about y.</summary>
    static Rig Excavator(float body, float boom = 15f, float bucket = 0f)
    {
        // GameManager.Instance holds the handup and handdown flags that the arming test reads, so
        // each excavator begins with a new run.
        GameManager.ResetForNewRun();
        var parts = new Dictionary<string, SceneObject>
        {
            ["body"] = Part("Excavator Body", new Vector3(0, 0, body)),
            ["hand"] = Part("Excavator Boom", new Vector3(0, boom, 0)),
            ["hand1"] = Part("Excavator Bucket", new Vector3(0, bucket, 0)),
        };
        var motor = new SceneObject("Motor");
        // The motor starts switched off, so if it is on later the controls have switched it on.
        motor.SetActive(false);
        var controls = new SceneObject("Excavator Controls").Add(new excavatorcontrol
        {
            CraneMoveSound = motor, body = parts["body"], hand = parts["hand"], hand1 = parts["hand1"],
        });
        return new Rig(controls, motor, parts);
    }

    static Rig Loader(float body, float jib = 0f)
    {
        var parts = new Dictionary<string, SceneObject>
        {
            ["body"] = Part("Loader Body", new Vector3(0, 0, body)),
            ["hand"] = Part("Loader Jib", new Vector3(0, jib, 0)),
        };
        var motor = new SceneObject("Motor");
        motor.SetActive(false);
        var controls = new SceneObject("Loader Controls").Add(new loadercrane { CraneMoveSound = motor, body = parts["body"], hand = parts["hand"] });
        return new Rig(controls, motor, parts);
    }

    static SceneObject Part(string name, Vector3 euler)
    {
        var part = new SceneObject(name);
        part.Transform.LocalEulerAngles = euler;
        return part;
    }

    /// <summary>Runs "frame:operation" steps from inside the frames, as buttons arrive, up to <paramref name="lastFrame"/>.</summary>
    static void Play(Rig rig, string presses, int lastFrame)
    {
        // The script sits on the controls' own object and calls their operations by name, so a
        // misspelt step in a table shows up only when the test runs.
        var script = rig.Controls.Object.Add(new OnFrames());
        // Steps of the same frame become one group, and GroupBy keeps their written order.
        // "1:handdown 1:hand1down 61:stop2" gives two operations in frame 1 and one in frame 61.
        // An empty string gives no steps at all.
        var byFrame = presses.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(step => step.Split(':'))
            .GroupBy(step => long.Parse(step[0]), step => step[1]);
        foreach (var frame in byFrame)
            script.At(frame.Key, () => { foreach (var op in frame) Operations.Call(rig.Controls, op); });
        for (int i = 0; i < lastFrame; i++) GameLoop.Step(1f / 60f);
    }

    static float Angle(SceneObject part, string axis)
    {
        var e = part.Transform.LocalEulerAngles;
        return axis == "z" ? e.Z : e.Y;
    }

    /// <summary>The smaller way round between two angles, so 345 and −15 are the same place.</summary>
    static float Apart(float a, float b)
    {
        // The remainder keeps the sign of its left side, so the absolute value is taken first. For
        // 350 and 10 the difference is 340, and the smaller way round is 20; for 345 and −15 it is
        // 360, which leaves 0.
        float d = MathF.Abs((a - b) % 360f);
        return MathF.Min(d, 360f - d);
    }

    /// <summary>
    /// A body turn takes 5 s whatever its length. From 180 to 270 that is 18 degrees a second, so a
    /// press at frame 1 has turned it 36 degrees, to 216, by frame 121. A resumed turn keeps its
    /// speed and needs the remaining 180 frames, 200 to 380. The opposite button starts afresh:
    /// from 216 to 90 is 126 degrees, so 150 frames, half the time, take it to 153. Outside 90 to
    /// 270 the excavator's body does not answer.
    /// </summary>
    public static TheoryData<string, string, float, string, int, string, float> Turns => new()
    {
        // machine, name, start angle of the part, presses ("frame:op"; frame 1 is the first), frame to look at, part, angle there
        { "excavator", "body held left from 180 turns 18 degrees a second", 180, "1:bodyleft", 121, "body", 216 },
        { "excavator", "pressed again after a release, the body goes on at its first speed", 180, "1:bodyleft 121:stop 200:bodyleft", 200 + 180, "body", 270 },
        { "excavator", "still paused, the body stays where it was let go", 180, "1:bodyleft 121:stop", 300, "body", 216 },
        { "excavator", "the opposite button makes a fresh 5 s turn from where the body stands", 180, "1:bodyleft 121:stop 130:bodyright", 130 + 150, "body", 153 },
        { "excavator", "... which reaches 90 after the full 5 s", 180, "1:bodyleft 121:stop 130:bodyright", 130 + 300, "body", 90 },
        { "excavator", "at 90 the body still answers (the bounds are inclusive)", 90, "1:bodyleft", 151, "body", 180 },
        { "excavator", "at 270 the body still answers", 270, "1:bodyright", 151, "body", 180 },
        { "excavator", "at 80 the body cannot be slewed either way", 80, "1:bodyleft 10:stop 20:bodyright", 200, "body", 80 },
        { "excavator", "the boom lowers to 30 in 3 s", 0, "1:handdown", 181, "hand", 30 },
        { "excavator", "the bucket opens from 60 through 0 to -90, 37.5 degrees a second", 60, "1:hand1up", 121, "hand1", -15 },
        { "excavator", "... and arrives at -90 after 4 s", 60, "1:hand1up", 241, "hand1", -90 },
        { "excavator", "two held, one released: the other part keeps moving", 0, "1:handdown 1:hand1down 61:stop2", 181, "hand", 30 },
        { "loader", "the jib lowers 32.5 degrees to -7.5 in 3 s", 25, "1:handdown", 181, "hand", -7.5f },
        { "loader", "let go half-way and held again, the jib goes on at the same speed", 25, "1:handdown 91:stop1 150:handdown", 150 + 90, "hand", -7.5f },
        { "loader", "a slew of exactly 180 runs the direct way, through 90", 180, "1:bodyleft", 151, "body", 90 },
        { "loader", "from 90 to 180 on the right button: 18 degrees a second", 90, "1:bodyright", 61, "body", 108 },
        { "loader", "at 0 pressed left nothing moves", 0, "1:bodyleft", 120, "body", 0 },
        { "loader", "at 300 neither body button moves it", 300, "1:bodyleft 30:stop 40:bodyright", 200, "body", 300 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_part_turns_only_while_its_button_is_held(string machine, string name, float start, string presses, int lookAt, string part, float expected)
    {
        // Only the part under test gets the start angle. The body otherwise stands at 180 on the
        // excavator and 90 on the loader, angles at which it can turn.
        var rig = machine == "excavator"
            ? part switch { "body" => Excavator(start), "hand" => Excavator(180, boom: start), _ => Excavator(180, bucket: start) }
            : part == "body" ? Loader(start) : Loader(90, jib: start);

        Play(rig, presses, lookAt);

        float angle = Angle(rig.Parts[part], part == "body" ? "z" : "y");
        // Bucket and jib end at negative angles, which may read back as 345 for −15, so the
        // comparison goes the short way round.
        Assert.True(Apart(angle, expected) < 0.6f, $"{machine}: {name}: {part} at {angle}, expected {expected}");
    }

    /// <summary>
    /// The hum follows the latest press or stop and does not count the buttons held: with handup
    /// and hand1up both down, stop2 alone silences it. It does not depend on movement either, as a
    /// body already at 270 hums when pressed left. For an excavator body out of range the two
    /// buttons differ: left stays silent and right hums.
    /// </summary>
    public static TheoryData<string, string, float, string, bool> Motor => new()
    {
        // machine, name, body angle, presses, motor on after them
        { "excavator", "a held button hums", 180, "1:handup", true },
        { "excavator", "the release stops the hum", 180, "1:handup 10:stop1", false },
        { "excavator", "two held, one released: the hum stops all the same", 180, "1:handup 1:hand1up 10:stop2", false },
        { "excavator", "left on a body out of range stays silent", 80, "1:bodyleft", false },
        { "excavator", "right on a body out of range hums until the release", 80, "1:bodyright", true },
        { "excavator", "a finished turn pressed again hums without moving", 270, "1:bodyleft", true },
        { "loader", "a body out of range hums on either button", 300, "1:bodyleft", true },
        { "loader", "either stop silences it", 90, "1:bodyleft 1:handup 10:stop1", false },
    };

    [Theory]
    [MemberData(nameof(Motor))]
    public void The_motor_hums_while_a_button_is_held(string machine, string name, float body, string presses, bool humming)
    {
        var rig = machine == "excavator" ? Excavator(body) : Loader(body);
        // The last step in the table is at frame 10, so 20 frames cover every press and release.
        Play(rig, presses, 20);
        Assert.True(rig.Motor.ActiveSelf == humming, $"{machine}: {name}");
    }

    /// <summary>
    /// The names run crosswise: hand1down sets the flag handup, and hand1up sets handdown. Setting
    /// one clears the other, and a release changes neither, so after "1:hand1down 10:stop2" handup
    /// is still on. A boom or body press clears both.
    /// </summary>
    public static TheoryData<string, bool, bool> Arming => new()
    {
        // presses, then the flags handup and handdown
        { "1:hand1down", true, false },
        { "1:hand1up", false, true },
        { "1:hand1down 10:stop2", true, false },
        { "1:hand1down 10:handup", false, false },
        { "1:hand1down 10:handdown", false, false },
        { "1:hand1up 10:bodyleft", false, false },
        { "1:hand1up 10:hand1down", true, false },
        // An out-of-range body press still clears both flags.
        { "1:hand1down 10:bodyright", false, false },
    };

    [Theory]
    [MemberData(nameof(Arming))]
    public void Bucket_presses_arm_the_sand_and_every_other_press_disarms_it(string presses, bool handup, bool handdown)
    {
        // Only the row with bodyright needs a body that cannot turn, and 80 is just below the
        // range; the others start at 180.
        var rig = Excavator(body: presses.Contains("bodyright") ? 80 : 180);
        Play(rig, presses, 20);
        Assert.Equal((handup, handdown), (GameManager.Instance.handup, GameManager.Instance.handdown));
    }

    [Fact]
    public void The_controls_that_started_last_are_the_instance_level_play_stops()
    {
        var first = Excavator(180);
        var loader = Loader(90);
        // This frame lets the first excavator and the loader start before the second excavator
        // exists, so the order of starting is certain. The loader has an instance of its own,
        // which the second excavator must not disturb.
        GameLoop.Step(1f / 60f);
        var second = Excavator(180);
        GameLoop.Step(1f / 60f);

        Assert.Same(second.Controls, excavatorcontrol.instance);
        Assert.NotSame(first.Controls, excavatorcontrol.instance);
        Assert.Same(loader.Controls, loadercrane.instance);
    }

    [Fact]
    public void Level_play_s_machine_stop_reaches_the_excavator_that_started_last_and_skips_one_that_is_gone()
    {
        var rig = Excavator(180);
        // The controls need a frame to start and become the instance; only then can StopAll reach
        // them.
        GameLoop.Step(1f / 60f);
        Operations.Call(rig.Controls, nameof(excavatorcontrol.bodyleft));
        Operations.Call(rig.Controls, nameof(excavatorcontrol.handdown));
        // In half a second the body turns 9 degrees at 18 a second, from 180 to about 189. That
        // puts it clear of the 185 checked below.
        for (int i = 0; i < 30; i++) GameLoop.Step(1f / 60f);

        MachineStops.StopAll();
        // Both angles are read after the stop, so any change over the next 30 frames means that a
        // part was still turning.
        float body = rig.Parts["body"].Transform.LocalEulerAngles.Z, boom = rig.Parts["hand"].Transform.LocalEulerAngles.Y;
        for (int i = 0; i < 30; i++) GameLoop.Step(1f / 60f);

        Assert.False(rig.Motor.ActiveSelf);
        Assert.Equal(body, rig.Parts["body"].Transform.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(boom, rig.Parts["hand"].Transform.LocalEulerAngles.Y, 0.01f);
        // Without this the test would also pass if the presses had never moved the body.
        Assert.True(body > 185f, "the body had slewed before the stop");

        SceneObject.Destroy(rig.Controls.Object);
        GameLoop.Step(1f / 60f);
        // Nothing is asserted after this call: the test passes if StopAll does not throw once the
        // controls have been destroyed.
        MachineStops.StopAll();
    }
}
