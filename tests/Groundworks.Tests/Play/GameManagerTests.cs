/*
 * Checks the shared run record: the values it holds after ResetForNewRun, and the two rules that
 * combine its flags. The record is reached through a static Instance, so each test resets it first
 * and only then fetches it.
 */
using Groundworks.Game.Play;

namespace Groundworks.Tests.Play;

public sealed class GameManagerTests
{
    [Fact]
    public void A_new_record_starts_at_stage_1_with_the_marker_action_to_come_and_everything_else_clear()
    {
        GameManager.ResetForNewRun();
        var gm = GameManager.Instance;

        Assert.Same(gm, GameManager.Instance);
        Assert.Equal(1, gm.arrow);
        Assert.True(gm.onetime);
        Assert.False(gm.gameover || gm.win || gm.tag || gm.time || gm.pause || gm.handup || gm.handdown);
        Assert.Equal(0, gm.a + gm.CounterForTank);
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, false)]
    public void Objectives_are_blocked_only_when_lost_out_of_time_and_paused_at_once(bool gameover, bool time, bool pause, bool blocked)
    {
        GameManager.ResetForNewRun();
        var gm = GameManager.Instance;
        gm.gameover = gameover;
        gm.time = time;
        gm.pause = pause;
        Assert.Equal(blocked, gm.ObjectiveBlocked);

        // The same row now serves the hazard rule, with win taking the value of the lost flag:
        // win, time and pause must all be set before hazards are blocked.
        gm.win = gameover;
        Assert.Equal(blocked, gm.HazardsBlocked);
    }
}
