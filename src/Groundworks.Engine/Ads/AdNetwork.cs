using Groundworks.Engine.Platform;

namespace Groundworks.Engine.Ads;

/// <summary>
/// The stand-in ad network: nothing goes over a network. Loads take <see cref="LoadSeconds"/> of
/// real time and then fill or fail as <see cref="Fill"/> says; the ads are cards drawn on the screen
/// layer. Like a real network it reports load results from a worker thread; every notification is
/// handed to its handlers on the main loop at the start of the next frame, in the order it was raised
/// whichever worker ran first, so that a run plays the same every time.
/// </summary>
public static class AdNetwork
{
    // Each notification with the worker raising it (none for the main loop's own), oldest first.
    static readonly List<(Action Notification, ManualResetEventSlim? Worker)> Raised = new();
    static readonly List<(Ad Ad, AdRequest Request, float Left)> Loading = new();
    static readonly List<Action> InitCallbacks = new();
    // Offline until the program says how the network answers, as the device reads unreachable until then.
    static AdFill fill = AdFill.Offline;
    static float initLeft = -1f;

    static AdNetwork() => GameLoop.AddSystem(new Dispatch());

    /// <summary>How loads end; offline also makes the device read "not reachable".</summary>
    public static AdFill Fill
    {
        get => fill;
        set
        {
            fill = value;
            App.Reachability = value == AdFill.Offline ? NetworkReachability.NotReachable : NetworkReachability.ViaLocalArea;
        }
    }

    /// <summary>Real seconds a load (and start-up) takes.</summary>
    public static float LoadSeconds { get; set; } = 0.6f;

    /// <summary>Real seconds before an interstitial's close button shows.</summary>
    public static float InterstitialCloseAfter { get; set; } = 3f;

    /// <summary>Real seconds of the rewarded "video"; it pays only when watched to its end.</summary>
    public static float RewardedSeconds { get; set; } = 5f;

    /// <summary>The frequency cap and a new player's grace on full-screen cards, timed in real time since the run began.</summary>
    public static FullScreenPacing Pacing { get; } = new(() => GameTime.UnscaledTime);

    /// <summary>The mediation partner's consent flag, as last set.</summary>
    public static bool MediationConsent { get; set; }

    /// <summary>The app is paused while an ad covers it (a phone setting; recorded only).</summary>
    public static bool PauseAppOnBackground { get; set; }

    /// <summary>The cards the network shows, in turn.</summary>
    public static IReadOnlyList<AdCreative> Creatives { get; set; } = [new("Groundworks", "Eight jobs on the building site.")];

    /// <summary>Every request a load was made with, oldest first (what tests and the runner look at).</summary>
    public static List<AdRequest> Requests { get; } = new();

    /// <summary>Starts the network; <paramref name="completed"/> runs on the main loop once it is up.</summary>
    public static void Initialize(Action completed)
    {
        InitCallbacks.Add(completed);
        if (initLeft < 0f) initLeft = LoadSeconds;
    }

    internal static int NextCreative;

    internal static void StartLoad(Ad ad, AdRequest request)
    {
        Requests.Add(request);
        Loading.RemoveAll(l => l.Ad == ad);
        Loading.Add((ad, request, LoadSeconds));
    }

    internal static void Cancel(Ad ad) => Loading.RemoveAll(l => l.Ad == ad);

    /// <summary>Queues a notification raised on the main loop for the start of the next frame.</summary>
    internal static void Post(Action notification) => Raised.Add((notification, null));

    /// <summary>Raises a notification from a worker thread, as real networks do; it keeps its place in the queue.</summary>
    static void PostFromWorker(Action notification)
    {
        var raised = new ManualResetEventSlim();
        // A pool thread, never the waiting main loop (a task could be run inline by its waiter).
        ThreadPool.QueueUserWorkItem(_ =>
        {
            LastWorkerThread = Environment.CurrentManagedThreadId;
            raised.Set();
        });
        Raised.Add((notification, raised));
    }

    /// <summary>The thread the last load result was raised on (never the main loop's).</summary>
    public static int LastWorkerThread { get; private set; }

    sealed class Dispatch : IFrameSystem
    {
        public int Order => -100;

        public void EarlyUpdate()
        {
            HandOn();

            float step = GameTime.UnscaledDeltaTime;
            if (initLeft >= 0f && (initLeft -= step) <= 0f)
            {
                initLeft = -1f;
                var callbacks = InitCallbacks.ToArray();
                InitCallbacks.Clear();
                foreach (var callback in callbacks) PostFromWorker(callback);
            }
            // Loads that end in the same frame answer in the order they were asked for.
            int kept = 0;
            for (int i = 0; i < Loading.Count; i++)
            {
                var (ad, request, left) = Loading[i];
                left -= step;
                if (left > 0f) Loading[kept++] = (ad, request, left);
                else EndLoad(ad);
            }
            Loading.RemoveRange(kept, Loading.Count - kept);
        }

        // In the order raised; what a handler raises meanwhile joins the end and is handed on too.
        static void HandOn()
        {
            int next = 0;
            try
            {
                while (next < Raised.Count)
                {
                    var (notification, worker) = Raised[next++];
                    if (worker is not null)
                    {
                        worker.Wait();
                        worker.Dispose();
                    }
                    notification();
                }
            }
            finally
            {
                Raised.RemoveRange(0, next);
            }
        }

        // Its own method: a closure in the loop would be made on every frame of every load.
        static void EndLoad(Ad ad)
        {
            string? failure = fill switch
            {
                AdFill.Fill => null,
                AdFill.NoFill => "No fill.",
                _ => "Network error: the device is offline.",
            };
            PostFromWorker(() => ad.LoadEnded(failure));
        }

        public void Reset()
        {
            foreach (var (_, worker) in Raised)
            {
                worker?.Wait();
                worker?.Dispose();
            }
            Raised.Clear();
            Loading.Clear();
            InitCallbacks.Clear();
            initLeft = -1f;
            Requests.Clear();
            MediationConsent = false;
            PauseAppOnBackground = false;
            NextCreative = 0;
            fill = AdFill.Offline;
            Pacing.Reset();
        }
    }
}
