using Groundworks.Engine;
using Groundworks.Game.Catalogue;

namespace Groundworks.Monkey;

/// <summary>
/// One fresh game of random play, read by the runner as its script: each line is written when the
/// runner asks for it, after the one before has played and the game has been checked. It ends when the
/// runner reports an error (a check that failed is one), when its frames are used up, or after a minute
/// away from its level; the runner ends it when the game quits.
/// </summary>
internal sealed class MonkeyGame : TextReader
{
    // A panel may slide in with time stopped; only a stop that lasts this long has no way on.
    const int GraceFrames = 3 * Scripting.ScriptRunner.FramesPerSecond;
    const int AwayFrames = 60 * Scripting.ScriptRunner.FramesPerSecond;
    static readonly string[] NetworkStates = ["fill", "nofill", "offline"];

    readonly Queue<string> opening = new();
    readonly List<string> lines = new();
    readonly RandomInput input;
    readonly int level;
    readonly long frames;
    readonly MonkeyFigures figures;
    long stuckSince = -1, awaySince = -1;
    string? lastGameError;
    bool ended;

    public MonkeyGame(int level, Random random, long frames, MonkeyFigures figures)
    {
        this.level = level;
        this.frames = frames;
        this.figures = figures;
        input = new RandomInput(random);
        opening.Enqueue($"seed {random.Next()}");
        opening.Enqueue($"ads {NetworkStates[random.Next(NetworkStates.Length)]}");
        // A player who has opened the game before, or one who opens it the very first time.
        if (random.Next(2) == 0)
        {
            opening.Enqueue($"pref set {StoredKeys.FirstTimeOpening} int 0");
            opening.Enqueue($"pref set {StoredKeys.FirstGamePlay} int 0");
        }
        int unlocked = random.Next(Math.Max(level, 1), Game.Play.LevelTable.Count + 1);
        opening.Enqueue($"pref set {StoredKeys.Level} int {unlocked}");
        if (level == RandomPlay.Menus)
        {
            opening.Enqueue($"scene {SceneNames.MainMenu}");
        }
        else
        {
            opening.Enqueue($"pref set {StoredKeys.LevelConditions} int {level}");
            opening.Enqueue($"scene {SceneNames.GamePlay}");
        }
        Opening = opening.Count;
    }

    public ReportWatch Reports { get; } = new();

    /// <summary>What went wrong, once the game has ended on a fault.</summary>
    public string? Fault { get; private set; }

    /// <summary>The runner's error that ended the game.</summary>
    public string? Error => Reports.Error;

    /// <summary>Every line played.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>How many of the lines set the game up and start its scene.</summary>
    public int Opening { get; }

    /// <summary>The first line of the error the game logged when its code failed, or null.</summary>
    public string? GameError => lastGameError;

    public override string? ReadLine()
    {
        if (ended) return null;
        if (opening.TryDequeue(out var first)) return Played(first);
        NoteGameErrors();
        if (Reports.Error is { } error)
        {
            // The runner says only that game code failed, and how often; the log says where and how.
            Fault = lastGameError is null ? error : $"game code failed: {lastGameError}";
            return End();
        }
        if (GameTime.FrameCount >= frames || WanderedOff()) return End();
        if (ShouldCheck()) return Played("check");
        figures.Steps++;
        return Played(input.Next());
    }

    /// <summary>Adds what the input wrote to the figures; called once the game is over.</summary>
    public void Count()
    {
        figures.ControlPresses += input.ControlPresses;
        figures.KeyPresses += input.KeyPresses;
        figures.PadMoves += input.PadMoves;
        figures.Frames += GameTime.FrameCount;
        figures.ClockSeconds += GameTime.TimeAsDouble;
    }

    string Played(string line)
    {
        lines.Add(line);
        return line;
    }

    string? End()
    {
        ended = true;
        return null;
    }

    /// <summary>A check goes in at once for a pose that is not a number, and for no way on once it has lasted.</summary>
    bool ShouldCheck()
    {
        if (PlayChecks.FirstNotANumber() is not null) return true;
        if (PlayChecks.HasWayOn())
        {
            stuckSince = -1;
            return false;
        }
        if (stuckSince < 0) stuckSince = GameTime.FrameCount;
        return GameTime.FrameCount - stuckSince >= GraceFrames;
    }

    bool WanderedOff()
    {
        if (level == RandomPlay.Menus || SceneManager.ActiveScene.Name == SceneNames.GamePlay)
        {
            awaySince = -1;
            return false;
        }
        if (awaySince < 0) awaySince = GameTime.FrameCount;
        return GameTime.FrameCount - awaySince >= AwayFrames;
    }

    /// <summary>Keeps the first line of the first error the game logged (the runner's error says only that it failed).</summary>
    void NoteGameErrors() => lastGameError ??= FreshGame.LoggedError(Log.TakeRecent());
}
