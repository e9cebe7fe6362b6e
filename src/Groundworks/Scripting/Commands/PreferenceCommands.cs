/*
 * Gives scripts the pref set, pref del and prefs commands, which work straight on the Preferences
 * store. Handlers check the argument count before touching the store. Stored builds the JSON that
 * both prefs and the state report print, so changing its shape changes both.
 */
using System.Text.Json.Nodes;
using Groundworks.Engine.Storage;

namespace Groundworks.Scripting.Commands;

/// <summary><c>pref set</c>, <c>pref del</c> and <c>prefs</c>: the stored preferences, written like any other write.</summary>
public static class PreferenceCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("pref set", "pref set KEY int|float VALUE", "Store a value; it persists between runs with the same data directory.", Set),
        new("pref del", "pref del KEY", "Remove a stored key.", Delete),
        new("prefs", "prefs", "Print {\"prefs\": {KEY: VALUE, ...}}, every stored key.", Print),
    ];

    /// <summary>Every stored key and its value, sorted by key.</summary>
    public static JsonObject Stored()
    {
        var prefs = new JsonObject();
        // Floats pass through ReportJson.Number, so 0.12346 prints as 0.1235 and a non-finite
        // value as a string; ints are written exactly.
        foreach (var (key, value) in Preferences.All())
            prefs[key] = value.IsFloat ? ReportJson.Number(value.Float) : JsonValue.Create(value.Int);
        return prefs;
    }

    static void Set(ScriptContext context, Arguments args)
    {
        args.Expect(3);
        string key = args.Word(0);
        // The type word is checked first and picks how VALUE is parsed, so an unknown type is
        // refused before anything is stored.
        if (args.OneOf(1, "the type", "int", "float") == "int") Preferences.SetInt(key, args.Integer(2, "the value"));
        else Preferences.SetFloat(key, args.Number(2, "the value"));
    }

    static void Delete(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        Preferences.DeleteKey(args.Word(0));
    }

    static void Print(ScriptContext context, Arguments args)
    {
        args.Expect(0);
        context.Report(new JsonObject { ["prefs"] = Stored() });
    }
}
