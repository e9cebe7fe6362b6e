using Groundworks.Engine;
using Groundworks.Engine.Analytics;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Frontend;
using Groundworks.Game.Play;
using Groundworks.Game.Services;

namespace Groundworks.Tests.Play;

/// <summary>
/// A fresh process for each test: new shared flags and preferences, and the sound, ads, machine
/// and analytics hooks recorded instead of played.
/// </summary>
public abstract class LevelTest : EngineTest, IDisposable
{
    internal const float Frame = LevelScene.Frame;
    internal const int Seed = 7;

    internal readonly RecordingAnalytics Analytics = new();
    internal readonly List<SoundsLocation> Cues = new();
    internal readonly List<float> Interstitials = new();
    internal int MachineStopCalls;

    protected LevelTest()
    {
        GameManager.ResetForNewRun();
        Preferences.Use(PreferenceStore.InMemory());
        // A returning player: the game-play scene opens on the level's story, not the first-start tutorial.
        Preferences.SetInt(StoredKeys.FirstGamePlay, 0);
        AnalyticsService.Current = Analytics;
        Sounds.Player = Cues.Add;
        Ads.Interstitial = () => Interstitials.Add(GameTime.Time);
        MachineStops.Excavator = () => MachineStopCalls++;
        MachineStops.LoaderCrane = null;
        GamePlayScript.Random = new Random(Seed);
        RateUs.RateUsCount = 0;
        App.Reachability = NetworkReachability.NotReachable;
        Log.Capture = true;
        Log.TakeRecent();
    }

    public void Dispose()
    {
        int errors = GameLoop.ErrorCount;
        AnalyticsService.Current = AnalyticsService.Discarding;
        Sounds.Player = null;
        Ads.Interstitial = null;
        MachineStops.Excavator = MachineStops.StopExcavator;
        MachineStops.LoaderCrane = MachineStops.StopLoaderCrane;
        GamePlayScript.Random = new Random();
        App.Reachability = NetworkReachability.NotReachable;
        Log.Capture = false;
        // Game code that threw was logged and skipped: that is a failure too.
        Assert.Equal(0, errors);
    }

    internal static GameManager Shared => GameManager.Instance;

    /// <summary>One past the last level of the table: a chosen level that setup arranges nothing for.</summary>
    internal static int NoSuchLevel => LevelTable.Count + 1;

    /// <summary>
    /// Builds the scene for the level and runs its first frame (setup and one tick); unless
    /// <paramref name="started"/> is false, the countdown then runs as from START.
    /// </summary>
    internal static LevelScene Play(int level, Func<string, bool>? startsActive = null, bool handWired = false, bool started = true)
    {
        Preferences.SetInt("levelConditions", level);
        var scene = new LevelScene(startsActive, handWired);
        GameLoop.Step(Frame);
        if (started) scene.Controller.onetime = false;
        return scene;
    }

    /// <summary>Runs a button press inside the next frame, as the screen layer delivers it.</summary>
    internal static void Press(Action press)
    {
        new SceneObject("Press").Add(new OnFrames()).At(GameTime.FrameCount + 1, press);
        GameLoop.Step(Frame);
    }
}
