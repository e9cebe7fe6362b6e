/*
 * Checks when FullScreenPacing holds an interstitial back, what reason it gives and how often it
 * logs that reason. The pacing reads its time from the now field, so a test moves the clock by
 * assigning it, and has to do so before calling CardUpOrGone, Holding or Allows. Log capture is
 * switched on and emptied for each test, and TakeRecent then hands over the lines logged since.
 */
using Groundworks.Engine;
using Groundworks.Engine.Ads;

namespace Groundworks.Tests.Services;

/// <summary>The frequency cap and a new player's grace on full-screen cards, on a clock the test sets.</summary>
public sealed class FullScreenPacingTests : IDisposable
{
    double now;
    readonly FullScreenPacing pacing;

    public FullScreenPacingTests()
    {
        pacing = new FullScreenPacing(() => now);
        Log.Capture = true;
        Log.TakeRecent();
    }

    public void Dispose() => Log.Capture = false;

    /// <summary>
    /// Both limits open exactly on their boundary: 250 s played earlier plus 49 s now is 299 of 300
    /// and holds, while 50 s more allows. A card at 100 asked about at 279.5 is 179.5 s old,
    /// reported as 179, and at 280 the 180 s cap is over. A limit of 0 holds nothing.
    /// </summary>
    public static TheoryData<string, double, double, double, double?, double, string?> Cases => new()
    {
        // what, cap, grace, played in earlier runs, the last card came or went at, now, what holds it back
        { "nothing set: every card shows", 0, 0, 0, 1, 1, null },
        { "a new player's first minutes", 180, 300, 0, null, 299, "a new player sees none in the first 300 s of play (1 s to go)" },
        { "earlier runs' play counts toward the grace", 180, 300, 250, null, 49, "a new player sees none in the first 300 s of play (1 s to go)" },
        { "earlier runs' play has spent it", 180, 300, 250, null, 50, null },
        { "the grace spent in this run", 180, 300, 0, null, 300, null },
        { "a card came or went shortly before", 180, 0, 0, 100, 279.5, "at most one every 180 s, and the last was 179 s ago" },
        { "the cap's time has passed", 180, 0, 0, 100, 280, null },
        { "past the grace, the cap still holds", 180, 300, 400, 10, 60, "at most one every 180 s, and the last was 50 s ago" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_interstitial_is_held_back_in_the_grace_and_under_the_cap_and_says_why(string what, double cap, double grace, double playedBefore, double? lastCard, double at, string? held)
    {
        pacing.CapSeconds = cap;
        pacing.GraceSeconds = grace;
        pacing.PlayedBefore = playedBefore;
        if (lastCard is { } card)
        {
            now = card;
            pacing.CardUpOrGone();
        }
        now = at;

        Assert.True(held == pacing.Holding(), $"{what}: {pacing.Holding()}");
        Assert.Equal(held is null, pacing.Allows());
        // A hold leaves exactly one line, with the same reason that Holding returns; an allowed
        // card leaves none.
        Assert.Equal(held is null ? [] : [$"Interstitial not shown: {held}."], Log.TakeRecent());
    }

    [Fact]
    public void A_hold_is_logged_once_a_wait_however_often_the_game_asks()
    {
        pacing.CapSeconds = 180;
        pacing.GraceSeconds = 300;
        var logged = new List<string>();
        // Empties the log after each question, so logged gathers the lines in the order they were
        // caused.
        void Ask(double at)
        {
            now = at;
            pacing.Allows();
            logged.AddRange(Log.TakeRecent());
        }

        // At 10 s the grace has 290 s to go and says so; the questions at 20 and 299 fall in the
        // same wait and add nothing.
        Ask(10);
        Ask(20);
        Ask(299);
        // A rewarded video in the grace starts the cap's wait: the next hold says so once.
        now = 301;
        pacing.CardUpOrGone();
        // One second after the card at 301 a new wait is logged; 400 is 99 s into it and silent,
        // and 481 is exactly 180 s after the card, so the hold ends.
        Ask(302);
        Ask(400);
        Ask(481);

        Assert.Equal(
            [
                "Interstitial not shown: a new player sees none in the first 300 s of play (290 s to go).",
                "Interstitial not shown: at most one every 180 s, and the last was 1 s ago.",
            ], logged);
        Assert.True(pacing.Allows());
    }
}
