using System.Globalization;

namespace Groundworks.Engine.Ads;

/// <summary>
/// Paces the full-screen cards as real networks do: none in a new player's first
/// <see cref="GraceSeconds"/> of play (summed over runs: <see cref="PlayedBefore"/> is what earlier
/// runs played), and none sooner than <see cref="CapSeconds"/> after the last one showed or closed.
/// A held interstitial is simply not shown and the game is told nothing; the log says why once a wait.
/// Rewarded videos are the player's own choice and are never held, though their card starts the wait
/// like any other. Both settings are 0 (nothing held) until the program sets them.
/// </summary>
public sealed class FullScreenPacing(Func<double> clock)
{
    double? lastCard;
    // A new wait begins with every card; a hold is logged once for each (grace or cap, and wait).
    int wait;
    (bool Grace, int Wait)? logged;

    /// <summary>Seconds after the last full-screen card (its showing or its close) before an interstitial may show.</summary>
    public double CapSeconds { get; set; }

    /// <summary>Seconds of play before a new player's first interstitial.</summary>
    public double GraceSeconds { get; set; }

    /// <summary>Seconds played in earlier runs; this run's play counts on from them.</summary>
    public double PlayedBefore { get; set; }

    /// <summary>Seconds of play so far: earlier runs' and this one's (the clock starts at zero with the run).</summary>
    public double Played => PlayedBefore + clock();

    /// <summary>A full-screen card has come up or gone: the cap's wait starts again.</summary>
    public void CardUpOrGone()
    {
        lastCard = clock();
        wait++;
    }

    /// <summary>Why an interstitial may not show now, in plain words, or null when it may.</summary>
    public string? Holding()
    {
        double played = Played;
        if (played < GraceSeconds)
            return $"a new player sees none in the first {Whole(GraceSeconds)} of play ({Whole(GraceSeconds - played)} to go)";
        if (lastCard is { } last && clock() - last < CapSeconds)
            return $"at most one every {Whole(CapSeconds)}, and the last was {Math.Floor(clock() - last).ToString(CultureInfo.InvariantCulture)} s ago";
        return null;
    }

    /// <summary>True when an interstitial may show now; when not, the log says why (once a wait).</summary>
    public bool Allows()
    {
        if (Holding() is not { } reason) return true;
        var hold = (Played < GraceSeconds, wait);
        if (logged != hold)
        {
            logged = hold;
            Log.Debug($"Interstitial not shown: {reason}.");
        }
        return false;
    }

    /// <summary>A new run: nothing held, nothing played, no card yet.</summary>
    public void Reset()
    {
        CapSeconds = GraceSeconds = PlayedBefore = 0;
        lastCard = null;
        wait = 0;
        logged = null;
    }

    static string Whole(double seconds) => Math.Ceiling(seconds).ToString(CultureInfo.InvariantCulture) + " s";
}
