using Groundworks.Scripting.Commands;

namespace Groundworks.Scripting;

/// <summary>Every command the runner knows, in the order docs/scenario-runner.md lists them. Keep it stable: tests are written in it.</summary>
public static class CommandTable
{
    public static IReadOnlyList<RunnerCommand> All { get; } =
    [
        .. SceneCommands.All,
        .. TimeCommands.All,
        .. ObjectCommands.All,
        .. TweenCommands.All,
        .. ButtonCommands.All,
        .. KeyCommands.All,
        .. PointerCommands.All,
        .. WindowFocusCommands.All,
        .. CallCommands.All,
        .. PreferenceCommands.All,
        .. ControlCommands.All,
        .. AdsCommands.All,
        .. AudioCommands.All,
        .. ReportCommands.All,
        .. ScreenshotCommands.All,
        .. SeedCommands.All,
        .. WindowSizeCommands.All,
        .. CheckCommands.All,
    ];

    /// <summary>The command a line names (two-word names like "pref set" first) and how many words its name takes.</summary>
    public static (RunnerCommand? Command, int NameWords) Find(IReadOnlyList<string> words)
    {
        if (words.Count >= 2 && Named($"{words[0]} {words[1]}") is { } pair) return (pair, 2);
        return (Named(words[0]), 1);
    }

    /// <summary>Why a line names no command, in plain words.</summary>
    public static string Unknown(IReadOnlyList<string> words)
    {
        var family = All.Where(c => c.Name.StartsWith(words[0] + " ", StringComparison.Ordinal)).Select(c => c.Name[(words[0].Length + 1)..]).ToArray();
        if (family.Length > 0) return $"'{words[0]}' needs one of: {string.Join(", ", family)}";
        return $"unknown command '{words[0]}'";
    }

    static RunnerCommand? Named(string name)
    {
        foreach (var c in All)
            if (c.Name == name) return c;
        return null;
    }
}
