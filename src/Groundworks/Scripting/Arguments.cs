using System.Globalization;
using System.Numerics;

namespace Groundworks.Scripting;

/// <summary>
/// The words after a command's name, read as the command needs them. Every reader throws a
/// <see cref="ScriptError"/> in plain words when a word is missing or is not what was asked for.
/// </summary>
public sealed class Arguments
{
    readonly IReadOnlyList<string> words;
    readonly int first;
    readonly string usage;

    public Arguments(IReadOnlyList<string> words, int first, string usage)
    {
        this.words = words;
        this.first = first;
        this.usage = usage;
    }

    public int Count => words.Count - first;

    /// <summary>Fails with the command's usage unless there are between min and max words.</summary>
    public void Expect(int min, int max = -1)
    {
        if (max < 0) max = min;
        if (Count < min || Count > max) throw new ScriptError($"usage: {usage}");
    }

    /// <summary>Fails with the command's usage unless there are at least min words.</summary>
    public void ExpectAtLeast(int min) => Expect(min, int.MaxValue);

    public string Word(int index)
    {
        if (index >= Count) throw new ScriptError($"usage: {usage}");
        return words[first + index];
    }

    public string? Optional(int index) => index < Count ? words[first + index] : null;

    /// <summary>A finite number written with a dot (culture does not matter).</summary>
    public float Number(int index, string what) => ParseNumber(Word(index), what);

    public int Integer(int index, string what)
    {
        string word = Word(index);
        if (!int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            throw new ScriptError($"{what} must be a whole number, not '{word}'");
        return value;
    }

    public Vector3 Vector(int index, string what) =>
        new(Number(index, what), Number(index + 1, what), Number(index + 2, what));

    public bool Flag(int index, string what) => ParseFlag(Word(index), what);

    /// <summary>The word, which must be one of the choices (lower case as written in the usage).</summary>
    public string OneOf(int index, string what, params string[] choices)
    {
        string word = Word(index);
        foreach (var choice in choices)
            if (string.Equals(word, choice, StringComparison.OrdinalIgnoreCase)) return choice;
        throw new ScriptError($"{what} must be {string.Join(" or ", choices)}, not '{word}'");
    }

    public static float ParseNumber(string word, string what)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
            throw new ScriptError($"{what} must be a number, not '{word}'");
        return value;
    }

    public static bool ParseFlag(string word, string what) => word.ToLowerInvariant() switch
    {
        "true" => true,
        "false" => false,
        _ => throw new ScriptError($"{what} must be true or false, not '{word}'"),
    };
}
