namespace Groundworks.Engine.Audio;

/// <summary>
/// Keeps a sound device behind the audio system for the run. A device whose clock stands still for
/// <see cref="StallSeconds"/> of frames has gone (headphones pulled, a USB card out, the sound server
/// restarted): the game plays on silent, the player is told once, and the device is closed and tried
/// again every <see cref="RetrySeconds"/> off the game's thread (each costs milliseconds, a frame's
/// worth); once it opens, the sounds that should be playing start again on it. A device just opened
/// has <see cref="StartSeconds"/> for its clock to first move: a sound server fills its buffers before
/// it asks for more, and a server just back can take a couple of seconds. A device missing at
/// start is not tried again: the game plays silent, as it said.
/// </summary>
/// <param name="runAside">Runs a close or an open away from the game's thread; tests run it in place.</param>
public sealed class SoundDeviceKeeper(ISoundDevice device, Func<Func<bool>, Task<bool>>? runAside = null) : IDisposable
{
    public const double StallSeconds = 1.0;
    public const double RetrySeconds = 3.0;
    public const double StartSeconds = 5.0;

    public const string LostNotice =
        "The sound device went away; the game plays on without sound and picks it up again when it is back.";

    // A longer frame (a hitch, a level being built) counts as this long: the game's own stall is not the device's.
    const double LongestFrame = 0.1;

    readonly Func<Func<bool>, Task<bool>> runAside = runAside ?? Task.Run;
    double? lastNow;
    double lastClock;
    bool clockMoved;
    double stalled;
    double retryAt;
    Task<bool>? attempt;
    bool told;

    public SoundDeviceState State { get; private set; }

    /// <summary>Opens the device at start, on the game's thread; false when there is none.</summary>
    public bool Start()
    {
        if (State != SoundDeviceState.Closed) return State != SoundDeviceState.Absent;
        State = device.Open() ? SoundDeviceState.Connecting : SoundDeviceState.Absent;
        return State == SoundDeviceState.Connecting;
    }

    /// <summary>Once a frame, after the game's frame, at <paramref name="now"/> seconds of real time.</summary>
    public void Update(double now)
    {
        double frame = lastNow is { } last ? Math.Clamp(now - last, 0, LongestFrame) : 0;
        lastNow = now;
        switch (State)
        {
            case SoundDeviceState.Connecting: Connect(); break;
            case SoundDeviceState.Playing: Watch(frame, now); break;
            case SoundDeviceState.Lost: Retry(now); break;
        }
    }

    /// <summary>Takes the device off the audio system and closes it, waiting for an attempt under way.</summary>
    public void Dispose()
    {
        if (attempt is { } pending)
        {
            attempt = null;
            if (Opened(pending, TimeSpan.FromSeconds(2))) device.Close();
        }
        if (State == SoundDeviceState.Playing) AudioSystem.Instance.UseBackend(null);
        if (State is SoundDeviceState.Playing or SoundDeviceState.Connecting) device.Close();
        State = SoundDeviceState.Closed;
    }

    void Connect()
    {
        if (device.Connect() is not { } backend) return;
        AudioSystem.Instance.UseBackend(backend);
        State = SoundDeviceState.Playing;
        lastClock = double.NaN;
        clockMoved = false;
        stalled = 0;
    }

    void Watch(double frame, double now)
    {
        double clock = device.Update();
        if (clock != lastClock)
        {
            clockMoved |= !double.IsNaN(lastClock);
            lastClock = clock;
            stalled = 0;
            return;
        }
        stalled += frame;
        if (stalled >= (clockMoved ? StallSeconds : StartSeconds)) Lose(now);
    }

    void Lose(double now)
    {
        AudioSystem.Instance.UseBackend(null);
        State = SoundDeviceState.Lost;
        // A device that has gone may take its time to close: not in a frame either.
        attempt = runAside(() =>
        {
            device.Close();
            return false;
        });
        retryAt = now + RetrySeconds;
        if (told)
        {
            Log.Debug("The sound device went away again; the game plays without sound until it is back.");
            return;
        }
        told = true;
        PlayerNotices.Warn(LostNotice);
    }

    void Retry(double now)
    {
        if (attempt is { } pending)
        {
            if (!pending.IsCompleted) return;
            attempt = null;
            if (Opened(pending, TimeSpan.Zero))
            {
                Log.Debug("The sound device is back; the game's sound plays again.");
                State = SoundDeviceState.Connecting;
                Connect();
                return;
            }
        }
        if (now < retryAt) return;
        retryAt = now + RetrySeconds;
        attempt = runAside(device.Open);
    }

    // An attempt that threw counts as one that found no device.
    static bool Opened(Task<bool> attempt, TimeSpan wait)
    {
        try
        {
            return attempt.Wait(wait) && attempt.Result;
        }
        catch (AggregateException)
        {
            return false;
        }
    }
}
