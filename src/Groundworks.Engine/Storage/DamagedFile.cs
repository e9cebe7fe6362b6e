namespace Groundworks.Engine.Storage;

/// <summary>
/// A stored file the game cannot use: it is moved aside beside itself ("prefs.json.damaged-20261224-174500")
/// rather than overwritten, so what the player had is never lost, and the player is told in one sentence
/// (on screen, on standard error and in the log). A data directory that cannot be written leaves it as it is.
/// </summary>
public static class DamagedFile
{
    /// <param name="holds">What the file holds, as the sentence starts: "The settings".</param>
    /// <param name="instead">What the game does without it: "the game uses its default settings".</param>
    public static void SetAside(string path, string holds, string reason, bool canWrite, string instead)
    {
        string cannot = $"{holds} in {path} could not be used ({reason})";
        if (!canWrite)
        {
            PlayerNotices.Warn($"{cannot}. The data directory cannot be written, so the file is left as it is, and {instead}.");
            return;
        }
        string aside = AsideName(path);
        try
        {
            // A folder in the file's place goes aside the same way.
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            PlayerNotices.Warn($"{cannot}. The file was moved to {aside}, and {instead}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlayerNotices.Warn($"{cannot}, and the file could not be moved aside ({FileFailure.Reason(e, path)}). {char.ToUpperInvariant(instead[0])}{instead[1..]}.");
        }
    }

    /// <summary>A name beside the file for a damaged copy, stamped with the time, that nothing uses yet.</summary>
    public static string AsideName(string path)
    {
        string stamped = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        string aside = stamped;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{stamped}-{n}";
        return aside;
    }
}
