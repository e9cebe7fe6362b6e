using System.Globalization;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

// The countdown, its display, time-over, the warning tick and the watch over the end panels: once a frame.
public sealed partial class GamePlayScript
{
    // The display is rebuilt only when the whole minutes or seconds change, not every frame.
    float shownMinutes = float.NaN;
    float shownSeconds = float.NaN;

    /// <summary>Stops game time; for scene controls.</summary>
    public void TimeZero() => GameTime.TimeScale = 0f;

    protected override void Update()
    {
        // The offer of extra time follows the minutes shown on the previous frame, while the level is played and a video may come.
        WatchVideoBtn.SetActive(minutes < 1f && IsPlaying && !offerWithdrawn);

        if (Count < 1f && !twotime) TimeOverNow();

        if (!onetime) CountDown();

        TimerSound.Object.SetActive(Count < 10f && !onetime && !AnyEndPanelOnScreen()
            && !PausePanel.ActiveSelf && !PermissionForAd.ActiveSelf);

        WatchEndPanels();
        ShowClockPlate(!AnyEndPanelOnScreen());
    }

    /// <summary>The end panels report the time; behind their top the clock plate would only show cut off, so it goes while one is up.</summary>
    void ShowClockPlate(bool shown)
    {
        plate ??= GetComponent<Image>();
        if (plate is not null) plate.Enabled = shown;
        if (timer is not null) timer.Enabled = shown;
    }

    Image? plate;

    void TimeOverNow()
    {
        var shared = GameManager.Instance;
        if (!(shared.win && shared.gameover && shared.pause))
        {
            shared.time = true;
            map.SetActive(false);
            // On stage 1 this fades the HUD; the loss is not set yet, so no outcome routine runs.
            hidecontrols();
            LevelPlay.SetKinematic(Truck, true);
            shared.gameover = true;
            if (levelimage.Count > 1) LevelPlay.ShowLevelNumber(levelimage[1], LevelPlay.ChosenLevel);
            LevelPlay.SlideLosePanelIn(ObjectNames.TimeOver, Object);
            CraneSound.Object.SetActive(false);
            LevelWinPanel.Transform.LocalScale = Vector3.Zero;
        }
        onetime = true;
        twotime = true;
    }

    /// <summary>The level is being played: from START until it is won or lost, the countdown running.</summary>
    bool IsPlaying => !onetime && !GameManager.Instance.gameover;

    void CountDown()
    {
        Count -= GameTime.DeltaTime;
        ShowCount();
    }

    /// <summary>Puts the time left on the clock; the text is made again only when a shown figure changes.</summary>
    void ShowCount()
    {
        minutes = MathF.Floor(Count / 60f);
        seconds = MathF.Floor(Count % 60f);
        if (timer is null || (minutes == shownMinutes && seconds == shownSeconds)) return;
        shownMinutes = minutes;
        shownSeconds = seconds;
        timer.Text = ClockText.Of(minutes, seconds);
    }

    bool AnyEndPanelOnScreen() =>
        LevelPlay.OnScreen(LevelWinPanel) || LevelPlay.OnScreen(GameWinPanel)
        || LevelPlay.OnScreen(GameOver) || LevelPlay.OnScreen(TimeOver);

    /// <summary>Once an end panel is in, keeps the other outcome's panels away and the machines still, every frame.</summary>
    void WatchEndPanels()
    {
        var shared = GameManager.Instance;
        if (shared.win && LevelPlay.OnScreen(LevelWinPanel))
        {
            GameOver.Transform.LocalScale = Vector3.Zero;
            TimeOver.Transform.LocalScale = Vector3.Zero;
        }
        else if (LevelPlay.OnScreen(GameOver) || LevelPlay.OnScreen(TimeOver))
        {
            foreach (var vehicle in truck)
                if (vehicle.ActiveInHierarchy) vehicle.SetActive(false);
            shared.win = false;
            onetime = true;
            LevelWinPanel.Transform.LocalScale = Vector3.Zero;
        }
        else
        {
            return;
        }
        CraneSound.Object.SetActive(false);
        MachineStops.StopAll();
    }
}
