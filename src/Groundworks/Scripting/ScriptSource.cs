using System.Diagnostics.CodeAnalysis;

using Groundworks.Engine.Storage;

namespace Groundworks.Scripting;

/// <summary>Where a script comes from: a file, or standard input for "-".</summary>
public static class ScriptSource
{
    public const string StandardInput = "-";

    /// <summary>The script's reader; false with one plain sentence when the file cannot be read.</summary>
    public static bool TryOpen(string script, TextReader standardInput, [NotNullWhen(true)] out TextReader? reader, [NotNullWhen(false)] out string? problem)
    {
        reader = null;
        problem = null;
        if (script == StandardInput)
        {
            reader = standardInput;
            return true;
        }
        if (Directory.Exists(script))
        {
            problem = $"The script {script} is a folder, not a file: give --script a script file, or - to read it from standard input.";
            return false;
        }
        try
        {
            reader = new StreamReader(script);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"The script {script} cannot be read: {FileFailure.Reason(e, script)}.";
            return false;
        }
    }
}
