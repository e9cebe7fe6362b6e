using System.Reflection;
using System.Text.Json.Nodes;
using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.UI;
using Groundworks.Game.Play;

namespace Groundworks.Scripting.Commands;

/// <summary><c>dump</c>, <c>state</c> and <c>log</c>: what a test checks.</summary>
public static class ReportCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("dump", "dump NAME",
            "Print the object (the first active one of that name, else the first inactive one): {\"dump\": NAME, \"active\", \"activeInHierarchy\", \"localPosition\", \"localEuler\", \"localScale\", \"position\", \"euler\", \"tag\"}, plus \"text\", \"sprite\", \"alpha\", \"kinematic\", \"enabled\" where its components have them, and \"tweens\": [{\"kind\", \"paused\"}] while it has motions.",
            Dump),
        new("dump-scene", "dump-scene",
            "Print {\"dump-scene\": NAME, \"objects\": [...]}: every object of the open scene in the order it was made, each as \"dump\" prints it with its \"path\" from its root.",
            DumpScene),
        new("state", "state",
            "Print {\"state\": {\"scene\", \"timeScale\", \"timeHeld\" (\"interstitial\" or \"rewarded\" while that full-screen ad holds game time, else null), \"gameTime\", \"focus\" (the object the keys' focus is on, or null), \"GameManager\": {every field}, \"prefs\": {every stored key}}}.",
            State),
        new("log", "log", "Print {\"log\": [LINE, ...]}, the debug and error log lines written since the previous log.", PrintLog),
    ];

    static void Dump(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        // An unknown name ends in a ScriptError from FindObject, before ObjectDump.Of reads
        // anything.
        context.Report(ObjectDump.Of(ScriptContext.FindObject(args.Word(0))));
    }

    /// <summary>Every object of the open scene, in the order it was made, each dump with its path from its root.</summary>
    static void DumpScene(ScriptContext context, Arguments args)
    {
        args.Expect(0);
        context.Report(SceneReport());
    }

    /// <summary>What <c>dump-scene</c> prints: two runs whose reports are equal left the scene alike.</summary>
    public static JsonObject SceneReport()
    {
        var objects = new JsonArray();
        foreach (var o in SceneManager.ActiveScene.Objects)
        {
            var dump = ObjectDump.Of(o);
            dump["path"] = PathOf(o);
            objects.Add(dump);
        }
        return new JsonObject { ["dump-scene"] = SceneManager.ActiveScene.Name, ["objects"] = objects };
    }

    static string PathOf(SceneObject o) => o.Parent is { } parent ? PathOf(parent) + "/" + o.Name : o.Name;

    static void State(ScriptContext context, Arguments args)
    {
        args.Expect(0);
        context.Report(StateReport());
    }

    /// <summary>What <c>state</c> prints.</summary>
    public static JsonObject StateReport() =>
        new()
        {
            ["state"] = new JsonObject
            {
                ["scene"] = SceneManager.ActiveScene.Name,
                ["timeScale"] = ReportJson.Number(GameTime.TimeScale),
                ["timeHeld"] = TimeHeld(),
                ["gameTime"] = ReportJson.Number(GameTime.TimeAsDouble),
                ["focus"] = FocusRing.Focused?.Name,
                ["GameManager"] = Fields(GameManager.Instance),
                ["prefs"] = PreferenceCommands.Stored(),
            },
        };

    /// <summary>What stands the clock still whatever the time scale: the full-screen ad up, by its kind.</summary>
    static string? TimeHeld() => AdCard.Holding switch
    {
        AdCard.Kind.Interstitial => "interstitial",
        AdCard.Kind.Rewarded => "rewarded",
        _ => null,
    };

    /// <summary>Every public field, found at run time so that a field added to the record shows up without a change here.</summary>
    static JsonObject Fields(object record)
    {
        var fields = new JsonObject();
        // Uses the runtime type, so record must not be null; properties, statics and non-public
        // fields are left out. ReportJson.Value decides each field's form, turning types it does
        // not know into their ToString text.
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            fields[field.Name] = ReportJson.Value(field.GetValue(record));
        return fields;
    }

    static void PrintLog(ScriptContext context, Arguments args)
    {
        args.Expect(0);
        var lines = new JsonArray(Log.TakeRecent().Select(line => (JsonNode)JsonValue.Create(line)).ToArray());
        context.Report(new JsonObject { ["log"] = lines });
    }
}
