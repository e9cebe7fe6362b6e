namespace Groundworks.Scripting;

/// <summary>One command of a script: its line number and its words, or why the line could not be read.</summary>
public sealed record ScriptLine(int Number, IReadOnlyList<string> Words, string? Problem = null);
