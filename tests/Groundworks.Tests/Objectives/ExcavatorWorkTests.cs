using Groundworks.Engine;
using Groundworks.Game.Objectives;

namespace Groundworks.Tests.Objectives;

public sealed class ExcavatorWorkTests : EngineTest
{
    sealed class Excavator
    {
        public readonly excavatorworking Work;
        public readonly SceneObject Boom, Bucket, Upper, Load, Dumped;

        public Excavator()
        {
            var machine = new SceneObject("Excavator");
            Upper = new SceneObject("body", machine);
            Boom = new SceneObject("hand", Upper);
            Bucket = new SceneObject("hand1", Boom);
            Load = new SceneObject("box", Bucket);
            Dumped = new SceneObject("box1", machine);
            Load.SetActive(false);
            Dumped.SetActive(false);
            // The scene holds the sequence switched off until the player's vehicle reaches the work zone.
            Work = machine.Add(new excavatorworking { Enabled = false, hand = Boom, hand1 = Bucket, box = Load, body = Upper, box1 = Dumped });
        }
    }

    double startedAt;

    void RunUntil(double secondsAfterStart)
    {
        while (GameTime.TimeAsDouble - startedAt < secondsAfterStart - 1e-6) GameLoop.Step(1f / 60f);
    }

    /// <summary>Signed difference of two angles in degrees, in [-180, 180).</summary>
    static float Off(float actual, float expected) => ((actual - expected) % 360f + 540f) % 360f - 180f;

    public static TheoryData<double, float, float, float, bool, bool> Timeline => new()
    {
        // seconds after the start, boom y, bucket y, upper z, load shown, dumped load shown
        { 0.4, 0, 0, 0, false, false },         // every motion waits half a second first
        { 3.5, 12.5f, 0, 0, false, false },     // boom lowering, 6 s for 25 degrees
        { 7.0, 25, 30, 0, false, false },       // bucket curling since 5.5
        { 8.2, 25, 54, 0, true, false },        // the scoop: load in the bucket; the boom waits its half second
        { 11.5, 12.5f, 60, 0, true, false },    // lifting
        { 16.5, 0, 60, -45, true, false },      // slewing a quarter turn
        { 21.5, 12.5f, 60, -90, true, false },  // lowering over the truck
        { 25.0, 25, -15, -90, true, false },    // the bucket opens down through 0, not the long way round
        { 26.2, 25, -75, -90, false, true },    // dumped
        { 34.5, 0, -90, -45, false, true },     // slewing back
        { 37.2, 0, -90, -7.5f, false, true },   // paused half a second before straight
        { 50.0, 0, -90, -7.5f, false, true },   // and nothing resumes it
    };

    [Theory]
    [MemberData(nameof(Timeline))]
    public void Once_enabled_the_excavator_digs_one_load_on_its_own(double at, float boom, float bucket, float upper, bool load, bool dumped)
    {
        var excavator = new Excavator();
        // Switched off it does nothing at all.
        for (int i = 0; i < 120; i++) GameLoop.Step(1f / 60f);
        Assert.Equal(0f, excavator.Boom.Transform.LocalEulerAngles.Y);

        excavator.Work.Enabled = true;
        GameLoop.Step(1f / 60f);
        startedAt = GameTime.TimeAsDouble;
        // Contacts with the work zone again, mid-way, switch it off and on: the chain neither restarts nor stops.
        if (at > 12)
        {
            RunUntil(10);
            excavator.Work.Enabled = false;
            RunUntil(12);
            excavator.Work.Enabled = true;
        }
        RunUntil(at);

        Assert.True(MathF.Abs(Off(excavator.Boom.Transform.LocalEulerAngles.Y, boom)) < 1f, $"boom at {at}: {excavator.Boom.Transform.LocalEulerAngles.Y}");
        Assert.True(MathF.Abs(Off(excavator.Bucket.Transform.LocalEulerAngles.Y, bucket)) < 1.5f, $"bucket at {at}: {excavator.Bucket.Transform.LocalEulerAngles.Y}");
        Assert.True(MathF.Abs(Off(excavator.Upper.Transform.LocalEulerAngles.Z, upper)) < 1f, $"upper at {at}: {excavator.Upper.Transform.LocalEulerAngles.Z}");
        Assert.Equal(load, excavator.Load.ActiveSelf);
        Assert.Equal(dumped, excavator.Dumped.ActiveSelf);
    }

    [Fact]
    public void Enabling_it_again_after_the_end_starts_nothing()
    {
        var excavator = new Excavator();
        excavator.Work.Enabled = true;
        GameLoop.Step(1f / 60f);
        startedAt = GameTime.TimeAsDouble;
        RunUntil(40);

        excavator.Work.Enabled = false;
        excavator.Work.Enabled = true;
        RunUntil(50);

        Assert.True(MathF.Abs(Off(excavator.Upper.Transform.LocalEulerAngles.Z, -7.5f)) < 1f);
        Assert.Equal(0f, excavator.Boom.Transform.LocalEulerAngles.Y, 1e-3f);
        Assert.False(excavator.Load.ActiveSelf);
        Assert.True(excavator.Dumped.ActiveSelf);
        Assert.Equal(0, GameLoop.ErrorCount);
    }
}
