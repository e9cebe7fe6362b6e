using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Play;

public sealed class HazardTests : LevelTest
{
    /// <summary>
    /// The events one loss at level 3 must produce, in this order.
    /// </summary>
    static readonly (string, string, string)[] FailReports =
        [("GamePlay", "LevelFailed", "Level Failed = 3"), ("GamePlay", "Interstitial", "Level Failed")];

    LevelScene scene = null!;
    Rigidbody player = null!;
    excavatorworking work = null!;
    Sprite panelNumber = null!;

    /// <summary>
    /// The level, then a player's truck carrying the hazard check, falling onto (or into) something tagged.
    /// <paramref name="later"/> sets the flags as they stand later in the level (setup clears the win).
    /// </summary>
    void FallOnto(int level, string tag, bool trigger, Action? later = null)
    {
        scene = Play(level);
        // Runs after the level is set up but before the truck exists, so the flags are in place by
        // the first contact; events raised by setup are then dropped.
        later?.Invoke();
        Analytics.Events.Clear();
        // Moved off its usual place so that a loss, which sends it to y 5, can be told from
        // nothing happening.
        scene["BgCrane"].Transform.Position = Vector3.Zero;

        // Centred at -0.5 and 1 high, so its top face lies at y 0, below the truck's start at 1.5.
        var obstacle = new SceneObject("Obstacle", null, new Vector3(0f, -0.5f, 0f)) { Tag = tag };
        obstacle.Add(new BoxCollider { Size = new Vector3(6f, 1f, 6f), IsTrigger = trigger });

        var excavator = new SceneObject("RoadsideExcavator");
        // Disabled so the component does no work of its own; only the collision script can set
        // Began.
        work = excavator.Add(new excavatorworking { Enabled = false });
        var number = new SceneObject("GameOverNumber");
        // 99 survives unless a loss writes the sprite index, which for level 3 becomes 2.
        panelNumber = number.Add(new Sprite { Index = 99 });

        var truck = new SceneObject("PlayerTruck", null, new Vector3(0f, 1.5f, 0f));
        truck.Add(new BoxCollider());
        player = truck.Add(new Rigidbody());
        truck.Add(new CollisionScript { gameover = [number], map = scene["map"], excavator = excavator });

        LevelScene.Run(1.5f);
    }

    /// <summary>
    /// Solid contact counts for "gameover" and "TrafficCar", trigger entry for "water" and
    /// "working". The last two rows swap the collider kind and must therefore have no effect.
    /// </summary>
    [Theory]
    [InlineData("gameover", false, true)]
    [InlineData("TrafficCar", false, true)]
    [InlineData("water", true, true)]
    [InlineData("working", true, false)]
    [InlineData("Untagged", false, false)]
    [InlineData("Untagged", true, false)]
    [InlineData("water", false, false)]
    [InlineData("gameover", true, false)]
    public void Obstacles_and_traffic_are_hit_water_is_entered_and_nothing_else_loses(string tag, bool trigger, bool lost)
    {
        FallOnto(3, tag, trigger);

        Assert.Equal(lost, Shared.gameover);
        Assert.Equal(lost, player.IsKinematic);
        Assert.Equal(!lost, scene["map"].ActiveSelf);
        // Once per contact, though stage 1's fade-out and the hidings of the stage both end the level.
        Assert.Equal(lost ? FailReports : [], Analytics.Events);
        // Panels wait out of view at y 10 and come in at 0; the timer plate goes the other way,
        // from 2 to 4.
        Assert.Equal(lost ? 0f : 10f, scene["GameOver"].Transform.Position.Y);
        Assert.Equal(lost ? 2 : 99, panelNumber.Index);
        Assert.Equal(lost ? 5f : 0f, scene["BgCrane"].Transform.Position.Y);
        Assert.Equal(lost ? 4f : 2f, scene["TimerBg"].Transform.Position.Y, 3);
        Assert.Equal(lost, Log.TakeRecent().Contains("adhub"));
        Assert.Equal(tag == "working", work.Began);
    }

    /// <summary>
    /// The win flag alone (a hand-over raises it) wins nothing: a crash then loses the level with the
    /// fail routine, never reported as a win. Only all three flags at once hold hazards off.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "ignored")]
    [InlineData(true, true, false, "fail routine")]
    [InlineData(false, true, true, "fail routine")]
    [InlineData(true, false, true, "fail routine")]
    public void Hazards_are_ignored_only_when_won_paused_and_out_of_time_at_once(bool win, bool pause, bool time, string outcome)
    {
        FallOnto(3, "gameover", trigger: false, later: () => (Shared.win, Shared.pause, Shared.time) = (win, pause, time));

        Assert.Equal(outcome != "ignored", Shared.gameover);
        Assert.Equal(outcome == "ignored" ? null : "LevelFailed", Analytics.Events.Select(e => e.Key).FirstOrDefault());
        Assert.DoesNotContain(Analytics.Events, e => e.Key == "LevelCompleted");
        Assert.Equal(outcome == "ignored" ? 10f : 0f, scene["GameOver"].Transform.Position.Y);
    }

    /// <summary>A level already won stays won: a traffic car knocking the parked truck reports no loss and slides no panel.</summary>
    [Fact]
    public void A_crash_after_the_win_changes_nothing()
    {
        FallOnto(3, "TrafficCar", trigger: false, later: () => scene.Controller.LevelWin());

        Assert.False(Shared.gameover);
        Assert.Empty(Analytics.Events);
        Assert.Equal(10f, scene["GameOver"].Transform.Position.Y);
    }

    [Fact]
    public void The_work_zone_starts_the_excavator_even_when_hazards_are_ignored()
    {
        // All three flags are what blocks hazards, so a started excavator shows that the work zone
        // does not go through that check.
        FallOnto(3, "working", trigger: true, later: () => Shared.win = Shared.pause = Shared.time = true);

        Assert.True(work.Began);
        Assert.False(Shared.gameover);
    }

    [Theory]
    [InlineData("gameover", false, false)]
    [InlineData("water", true, true)]
    public void On_a_machine_stage_a_crash_hides_its_controls_but_water_leaves_them(string tag, bool trigger, bool controlsStay)
    {
        // Level 2 opens on the excavator's stage.
        FallOnto(2, tag, trigger);

        Assert.Equal(controlsStay, scene.Controller.Parts.ExcavatorButtons.ActiveSelf);
        Assert.Equal(controlsStay, scene.Controller.Parts.ExcavatorPanel.ActiveSelf);
        Assert.Equal(0f, scene["GameOver"].Transform.Position.Y);
    }
}
