/*
 * Runs a SoundDeviceKeeper against a scripted device in simulated time, so minutes of unplugging
 * and replugging pass without waiting or real sound. A test sets the device's switches, and Play
 * then steps the game loop and the keeper frame by frame on the shared clock now. The keeper
 * judges the device by whether the clock returned from Update moves. Its attempts to open go
 * through a delegate the test supplies, run in place or held back until the test completes them.
 * Notices, log capture and the audio system are static, so the constructor and Dispose set them up
 * and put them back around a test.
 */
using Groundworks.Engine;
using Groundworks.Engine.Audio;

namespace Groundworks.Tests.Audio;

/// <summary>
/// The sound device's life through a run, on a device that can be pulled out and plugged back:
/// when it counts as gone, when it is tried again, what the player is told, what plays when it is back.
/// </summary>
public sealed class SoundDeviceKeeperTests : EngineTest, IDisposable
{
    const double Frame = 1 / 60.0;

    /// <summary>A device whose clock runs while it is <see cref="Running"/>, and that opens while it is <see cref="There"/>.</summary>
    sealed class PluggedDevice : ISoundDevice
    {
        /// <summary>
        /// Switches a test flips between calls to Play; they take effect at the device's next call.
        /// </summary>
        public bool There = true, Running = true, SoundsReady = true, OpenThrows;
        /// <summary>
        /// CallsWhileOpening counts calls to Connect, Update and Close made while the test has
        /// Opening set. Open is not counted there, being the attempt itself.
        /// </summary>
        public int Opens, Closes, CallsWhileOpening;
        public bool Opening;
        public RecordingAudioBackend? Backend;

        /// <summary>Seconds an opened device plays before its clock first moves, as a sound server filling its buffers.</summary>
        public double SilentAfterOpening;

        /// <summary>
        /// The clock keeps its value through Close and a new Connect, while sinceOpening starts
        /// again at zero, so a reopened device stands still at its old reading until
        /// SilentAfterOpening has passed.
        /// </summary>
        double clock, sinceOpening;

        public bool Open()
        {
            // Counted before the throw, so an attempt that fails with an exception shows in Opens
            // too.
            Opens++;
            if (OpenThrows) throw new DllNotFoundException("no sound library");
            return There;
        }

        public IAudioBackend? Connect()
        {
            Check();
            sinceOpening = 0;
            // Null stands for sounds not made yet; the keeper then stays in Connecting. A
            // successful call makes a new backend that knows nothing of sources played on an
            // earlier one.
            return SoundsReady ? Backend = new RecordingAudioBackend() : null;
        }

        public double Update()
        {
            Check();
            sinceOpening += Frame;
            // Moves by one sixtieth of a second whatever the length of the frame being played.
            if (Running && sinceOpening > SilentAfterOpening) clock += Frame;
            return clock;
        }

        public void Close()
        {
            Check();
            Closes++;
            Backend = null;
        }

        void Check()
        {
            if (Opening) CallsWhileOpening++;
        }
    }

    readonly PluggedDevice device = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so these two hold the values from
    /// before the test changed them.
    /// </summary>
    readonly TextWriter echoBefore = PlayerNotices.Echo;
    readonly bool captureBefore = Log.Capture;
    /// <summary>
    /// Simulated seconds since the test began, carried from one Play to the next so that several
    /// calls make one continuous run.
    /// </summary>
    double now;

    public SoundDeviceKeeperTests()
    {
        PlayerNotices.Clear();
        PlayerNotices.Echo = TextWriter.Null;
        Log.Capture = true;
        // Drops lines captured earlier, which Warnings would otherwise count.
        Log.TakeRecent();
    }

    public void Dispose()
    {
        AudioSystem.Instance.UseBackend(null);
        PlayerNotices.Clear();
        PlayerNotices.Echo = echoBefore;
        Log.Capture = captureBefore;
    }

    // The attempt made in place, so a run plays the same every time.
    SoundDeviceKeeper Keeper() => new(device, open =>
    {
        // A failure has to come back as a faulted task, as it would from an attempt made on
        // another thread; thrown here, it would escape through the keeper's own call.
        try
        {
            return Task.FromResult(open());
        }
        catch (DllNotFoundException e)
        {
            return Task.FromException<bool>(e);
        }
    });

    void Play(SoundDeviceKeeper keeper, double seconds, double frame = Frame)
    {
        // The billionth taken off the end absorbs rounding: 120 additions of 1/60 may sum to just
        // under 2, and without it a 121st frame would run.
        for (double end = now + seconds - 1e-9; now < end;)
        {
            now += frame;
            GameLoop.Step((float)frame);
            keeper.Update(now);
        }
    }

    int Warnings() => Log.TakeRecent().Count(l => l.StartsWith("warning: ", StringComparison.Ordinal));

    // Each step: seconds, frames a second, the device's clock running, the device there to open.
    public static TheoryData<string, bool, (double Seconds, double Fps, bool Running, bool There)[], SoundDeviceState, int, int> Runs => new()
    {
        { "a stall shorter than the threshold", true, [(2, 60, true, true), (0.9, 60, false, true), (2, 60, true, true)], SoundDeviceState.Playing, 1, 0 },
        { "one frame of five seconds (the game hitched, not the device)", true, [(2, 60, true, true), (5, 0.2, false, true), (1, 60, true, true)], SoundDeviceState.Playing, 1, 0 },
        { "a hitching game whose device stands still", true, [(2, 60, true, true), (9, 2, false, false)], SoundDeviceState.Lost, 2, 1 },
        { "gone for good: tried every three seconds", true, [(2, 60, true, true), (11, 60, false, false)], SoundDeviceState.Lost, 4, 1 },
        { "gone and back", true, [(2, 60, true, true), (5, 60, false, false), (4, 60, true, true)], SoundDeviceState.Playing, 3, 1 },
        { "flapping: gone, back, gone, back", true, [(2, 60, true, true), (2, 60, false, false), (4, 60, true, true), (2, 60, false, false), (4, 60, true, true)], SoundDeviceState.Playing, 3, 2 },
        { "none at start: silent for the run, never tried again", false, [(20, 60, false, false)], SoundDeviceState.Absent, 1, 0 },
        { "none at start, plugged in later: still silent", false, [(5, 60, false, false), (10, 60, true, true)], SoundDeviceState.Absent, 1, 0 },
    };

    /// <summary>
    /// Opens includes the one made by Start. For the device gone for good over 11 seconds, the loss
    /// is noticed after about 1 second and tries follow at about 4, 7 and 10, which makes 4 opens
    /// and 1 close.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void The_device_is_given_up_tried_again_and_taken_back_as_it_comes_and_goes(
        string run, bool thereAtStart, (double Seconds, double Fps, bool Running, bool There)[] steps,
        SoundDeviceState state, int opens, int closes)
    {
        // Set before Start, which makes the first attempt to open.
        device.There = thereAtStart;
        using var keeper = Keeper();
        keeper.Start();
        foreach (var step in steps)
        {
            device.Running = step.Running;
            device.There = step.There;
            Play(keeper, step.Seconds, 1 / step.Fps);
        }

        Assert.True(state == keeper.State, $"{run}: {keeper.State}");
        Assert.True(opens == device.Opens, $"{run}: opened {device.Opens} times");
        Assert.True(closes == device.Closes, $"{run}: closed {device.Closes} times");
        // Told once however often it went; nothing said while it stayed.
        Assert.Equal(closes > 0 ? 1 : 0, PlayerNotices.Current.Count(n => n == SoundDeviceKeeper.LostNotice));
        Assert.Equal(closes > 0 ? 1 : 0, Warnings());
        bool heard = state == SoundDeviceState.Playing;
        // Close clears device.Backend, so a lost or absent device gives false on both sides; a
        // playing one must have its newest backend in use.
        Assert.Equal(heard, device.Backend is not null && AudioSystem.Instance.Backend == device.Backend);
        if (!heard) Assert.IsType<NullAudioBackend>(AudioSystem.Instance.Backend);
    }

    // Seconds before a freshly opened device's clock first moves; true when it is kept.
    public static TheoryData<double, bool> SlowStarts => new()
    {
        { 0.5, true },
        { 2.5, true },
        { 4.5, true },
        { 30, false },
    };

    /// <summary>
    /// A freshly opened device gets a longer allowance than one that has already played: 4.5 silent
    /// seconds are accepted, while a device silent for 30 is given up within the 6 played here.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlowStarts))]
    public void A_device_slow_to_start_playing_is_kept_at_start_and_when_it_is_back(double silentSeconds, bool kept)
    {
        device.SilentAfterOpening = silentSeconds;
        using var keeper = Keeper();
        keeper.Start();
        Play(keeper, 6);
        Assert.Equal(kept ? SoundDeviceState.Playing : SoundDeviceState.Lost, keeper.State);
        if (!kept) return;

        device.Running = device.There = false;
        Play(keeper, 2);
        Assert.Equal(SoundDeviceState.Lost, keeper.State);
        device.Running = device.There = true;
        // Leaves room for the rest of the wait before the next try, up to 4.5 silent seconds, and
        // some play after them. A single close in total shows that the reopened device was not
        // dropped during its silence.
        Play(keeper, 10);

        Assert.Equal(SoundDeviceState.Playing, keeper.State);
        Assert.Equal(1, device.Closes);
        Assert.Same(device.Backend, AudioSystem.Instance.Backend);
        // Once it has played, a still clock is a lost device within the usual second or two.
        device.Running = false;
        Play(keeper, 1.5);
        Assert.Equal(SoundDeviceState.Lost, keeper.State);
    }

    /// <summary>
    /// The music's expected volume is the mixer's -20 dB as a factor, 10^(-20/20) = 0.1. The hum is
    /// given no music group, so it keeps its own 0.5.
    /// </summary>
    [Fact]
    public void The_music_and_loops_play_again_at_the_players_volume_when_the_device_is_back()
    {
        AudioMixer.Main.SetFloat(AudioMixer.MusicParameter, -20f);
        var music = new SceneObject("Music").Add(new AudioSource { Clip = AudioClip.GamePlayMusic, Loop = true, Group = AudioGroup.Music });
        var hum = new SceneObject("Truck").Add(new AudioSource { Clip = AudioClip.EngineHum, Loop = true, Volume = 0.5f });
        using var keeper = Keeper();
        keeper.Start();
        Play(keeper, 1);
        music.Play();
        hum.Play();

        device.Running = device.There = false;
        Play(keeper, 2);
        Assert.Null(device.Backend);
        // The game plays on as if the sounds were heard.
        Assert.True(music.IsPlaying && hum.IsPlaying);

        device.Running = device.There = true;
        Play(keeper, 4);
        // This backend was made by the second Connect, so what it knows of the two sources was
        // handed to it after the device came back; the test does not call Play on them again.
        var back = Assert.IsType<RecordingAudioBackend>(device.Backend);
        Assert.True(back.Of(music).Playing && back.Of(music).Loop);
        Assert.Equal(0.1f, back.Of(music).Volume, 3);
        Assert.True(back.Of(hum).Playing);
        Assert.Equal(0.5f, back.Of(hum).Volume, 3);
    }

    // The keeper's calls away from the game run in place until holding is set; from then on they wait for opening.
    readonly TaskCompletionSource<bool> opening = new();
    bool holding;

    /// <summary>
    /// While holding is set the call is not run at all: the result comes from opening alone, Opens
    /// does not rise, and the test decides when the attempt ends.
    /// </summary>
    SoundDeviceKeeper HoldingKeeper() => new(device, call => holding ? opening.Task : Task.FromResult(call()));

    [Fact]
    public void Nothing_is_asked_of_the_device_while_it_is_being_opened_away_from_the_game()
    {
        using var keeper = HoldingKeeper();
        keeper.Start();
        Play(keeper, 1);
        device.Running = false;
        Play(keeper, 2);
        Assert.Equal(SoundDeviceState.Lost, keeper.State);
        Assert.Equal(1, device.Closes);

        holding = device.Opening = true;
        // Long enough for the next try to fall due and then stay pending for several seconds of
        // frames.
        Play(keeper, 10);
        // Cleared before the result is given, because the keeper's Connect after a finished
        // attempt is legitimate and must not be counted.
        device.Opening = false;
        opening.SetResult(true);
        // The device's clock is still stopped, but two frames are far too few for that to count as
        // a new loss.
        Play(keeper, 2 * Frame);

        Assert.Equal(0, device.CallsWhileOpening);
        Assert.Equal(SoundDeviceState.Playing, keeper.State);
    }

    /// <summary>
    /// The keeper is disposed by hand with no frame played after the attempt succeeds, so Dispose
    /// itself has to notice the opened device. The first close is the loss, the second is that late
    /// opening.
    /// </summary>
    [Fact]
    public void A_device_opened_while_the_game_closes_is_closed_again()
    {
        var keeper = HoldingKeeper();
        keeper.Start();
        Play(keeper, 0.5);
        device.Running = false;
        Play(keeper, 2);
        holding = true;
        Play(keeper, 3);
        Assert.Equal(1, device.Closes);

        opening.SetResult(true);
        keeper.Dispose();

        Assert.Equal(2, device.Closes);
        Assert.Equal(SoundDeviceState.Closed, keeper.State);
    }

    [Fact]
    public void An_attempt_that_throws_counts_as_no_device_and_is_made_again()
    {
        using var keeper = Keeper();
        keeper.Start();
        Play(keeper, 0.5);
        device.Running = false;
        device.OpenThrows = true;
        Play(keeper, 8);

        Assert.Equal(SoundDeviceState.Lost, keeper.State);
        // One open at the start, then tries about 4 and 7 seconds after the clock stopped; the
        // next would fall after the 8 seconds played.
        Assert.Equal(3, device.Opens);
    }

    /// <summary>
    /// The clock stands still for 5 seconds, well past the stall that loses a playing device, yet
    /// nothing is closed because Connect has given no backend.
    /// </summary>
    [Fact]
    public void While_the_sounds_are_still_being_made_the_device_is_not_watched()
    {
        device.SoundsReady = false;
        device.Running = false;
        using var keeper = Keeper();
        keeper.Start();
        Play(keeper, 5);
        Assert.Equal(SoundDeviceState.Connecting, keeper.State);
        Assert.Equal(0, device.Closes);

        device.SoundsReady = device.Running = true;
        Play(keeper, 2);
        Assert.Equal(SoundDeviceState.Playing, keeper.State);
        Assert.Same(device.Backend, AudioSystem.Instance.Backend);
    }
}
