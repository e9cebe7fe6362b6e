using Groundworks.Engine;
using Groundworks.Engine.Ads;

namespace Groundworks.Tests.Core;

/// <summary>
/// What play does every frame or every second must leave no garbage, or the collector pauses a level:
/// a fixture warmed once, then its frames counted in bytes allocated on this thread (no timing).
/// </summary>
public sealed class FrameAllocationTests : EngineTest
{
    const int Frames = 120;

    sealed class Hears : Behaviour
    {
        public int Enables { get; private set; }

        protected override void OnEnable() => Enables++;
    }

    /// <summary>Shows and hides an offer with a label under it, as the countdown does with its extra-time button.</summary>
    sealed class Blinker : Behaviour
    {
        public SceneObject Target = null!;

        protected override void Update() => Target.SetActive(!Target.ActiveSelf);
    }

    static long AllocatedOver(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) GameLoop.Step(1f / 60f);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Showing_and_hiding_an_object_with_children_allocates_nothing()
    {
        var offer = new SceneObject("Offer");
        var heard = offer.AddComponent<Hears>();
        var label = new SceneObject("Label", offer);
        var labelHeard = label.AddComponent<Hears>();
        new SceneObject("Blinker").Add(new Blinker { Target = offer });
        AllocatedOver(10);
        int enables = heard.Enables;

        Assert.Equal(0, AllocatedOver(Frames));
        // The walk still reached every component below the object.
        Assert.Equal(enables + Frames / 2, heard.Enables);
        Assert.Equal(heard.Enables, labelHeard.Enables);
    }

    [Fact]
    public void Frames_while_ads_load_allocate_nothing()
    {
        AdNetwork.Fill = AdFill.Fill;
        // Loads take longer than the frames counted, so every counted frame has loads in progress.
        float loadSeconds = AdNetwork.LoadSeconds;
        AdNetwork.LoadSeconds = 10f;
        try
        {
            new InterstitialAd("a").LoadAd(new AdRequest());
            new RewardedAd("b").LoadAd(new AdRequest());
            AllocatedOver(10);

            Assert.Equal(0, AllocatedOver(Frames));
        }
        finally
        {
            AdNetwork.LoadSeconds = loadSeconds;
        }
    }
}
