using System.Text;
using System.Text.RegularExpressions;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Raylib_cs;

namespace Groundworks.Desktop;

/// <summary>
/// The player's own gamepad mappings: an optional file in the data directory, one mapping a line in the
/// common controller-database format (a 32-digit id, the pad's name, then its buttons), handed to the
/// window library at start so that an unusual pad works. Comments, blank lines and lines of another
/// shape are skipped; a file that cannot be read is told in plain words and the built-in mappings stay.
/// </summary>
internal static partial class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";

    /// <summary>Far more than the largest public database; a bigger file is not a mapping file.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    [GeneratedRegex(@"^[0-9a-fA-F]{32},[^,]+,([^,:]+:[^,]*,?)+$")]
    private static partial Regex MappingLine();

    /// <summary>Reads the file in <paramref name="dataDirectory"/> and hands its mappings to the window library.</summary>
    public static void Load(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        if (Read(path) is not { } read) return;
        if (read.Count == 0)
        {
            PlayerNotices.Warn($"The gamepad mappings in {path} hold no mapping line the game can use, so the built-in mappings are used.");
            return;
        }
        if (Raylib.SetGamepadMappings(read.Text) == 0)
            PlayerNotices.Warn($"The gamepad mappings in {path} were not taken by the window library, so the built-in mappings are used.");
        else
            Log.Debug($"start-up: {read.Count} gamepad mapping{(read.Count == 1 ? "" : "s")} read from {path}");
    }

    /// <summary>The mapping lines of the file and how many there are; null when there is no file or it cannot be read (said to the player).</summary>
    public static (string Text, int Count)? Read(string path)
    {
        var read = StoredFile.Read(path, MaxBytes);
        switch (read.Outcome)
        {
            case StoredFileOutcome.Missing or StoredFileOutcome.FolderUnreadable:
                return null;
            case StoredFileOutcome.NotAFile:
                PlayerNotices.Warn($"The gamepad mappings in {path} were not read: {read.Problem}. The built-in mappings are used.");
                return null;
            case StoredFileOutcome.Unreadable:
                PlayerNotices.Warn($"The gamepad mappings in {path} could not be read ({read.Problem}). The built-in mappings are used.");
                return null;
        }
        var text = new StringBuilder();
        int count = 0;
        foreach (var raw in read.Text().AsSpan().EnumerateLines())
        {
            var line = raw.Trim();
            if (!MappingLine().IsMatch(line)) continue;
            text.Append(line).Append('\n');
            count++;
        }
        return (text.ToString(), count);
    }
}
