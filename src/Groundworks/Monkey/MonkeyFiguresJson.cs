/*
 * Writes one stretch's figures as a line of JSON and reads such a line back, so that they can
 * cross from one process to another. The soak runs Read over all that a process printed and keeps
 * the first result that is not null, so Read must answer null, not throw, for ordinary text. Line
 * and Fault must use the same keys and kinds of value as Read.
 */
using System.Text.Json.Nodes;
using Groundworks.Scripting;

namespace Groundworks.Monkey;

/// <summary>
/// One stretch's figures and faults as one JSON line (<c>monkey --json</c>): how a soak hears back from
/// the games it plays in processes of their own.
/// </summary>
public static class MonkeyFiguresJson
{
    /// <summary>
    /// GameSeconds is left out because it is worked out from the frames.
    /// </summary>
    public static string Line(MonkeyFigures f) => ReportJson.Line(new JsonObject
    {
        ["start"] = f.Start,
        ["steps"] = f.Steps,
        ["controlPresses"] = f.ControlPresses,
        ["keyPresses"] = f.KeyPresses,
        ["padMoves"] = f.PadMoves,
        ["frames"] = f.Frames,
        ["clockSeconds"] = f.ClockSeconds,
        ["games"] = f.Games,
        ["wallSeconds"] = f.WallClock.TotalSeconds,
        ["faults"] = new JsonArray([.. f.Faults.Select(Fault)]),
    });

    /// <summary>The figures a line holds, or null when it is not one.</summary>
    public static MonkeyFigures? Read(string line)
    {
        // Turns away plain text and empty lines without the cost of a parser exception.
        if (!line.StartsWith('{')) return null;
        try
        {
            if (JsonNode.Parse(line) is not JsonObject o || o["start"] is null) return null;
            var f = new MonkeyFigures
            {
                Start = Value<string>(o, "start"),
                Steps = Value<int>(o, "steps"),
                ControlPresses = Value<int>(o, "controlPresses"),
                KeyPresses = Value<int>(o, "keyPresses"),
                PadMoves = Value<int>(o, "padMoves"),
                Frames = Value<long>(o, "frames"),
                ClockSeconds = Value<double>(o, "clockSeconds"),
                Games = Value<int>(o, "games"),
                WallClock = TimeSpan.FromSeconds(Value<double>(o, "wallSeconds")),
            };
            // An empty array means no faults; a missing one makes the whole line unreadable, so
            // lost faults can't pass for a clean run.
            var faults = o["faults"] as JsonArray ?? throw new FormatException("no 'faults'");
            foreach (var fault in faults.OfType<JsonObject>())
            {
                f.Faults.Add(new MonkeyFault(Value<string>(fault, "what"), Value<string>(fault, "error"), Value<string>(fault, "start"),
                    Value<int>(fault, "seed"), Value<string>(fault, "script"), Value<int>(fault, "playedLines")));
            }
            return f;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            // One bad or missing value drops the whole record: half-filled figures would skew the
            // soak's sums.
            return null;
        }
    }

    static JsonObject Fault(MonkeyFault fault) => new()
    {
        ["what"] = fault.What,
        ["error"] = fault.Error,
        ["start"] = fault.Start,
        ["seed"] = fault.Seed,
        ["script"] = fault.Script,
        ["playedLines"] = fault.PlayedLines,
    };

    /// <summary>
    /// A missing key and a JSON null both come back as null from the indexer and end in the
    /// FormatException; a value of the wrong kind makes GetValue throw.
    /// </summary>
    static T Value<T>(JsonObject o, string key) => o[key] is JsonValue value ? value.GetValue<T>() : throw new FormatException($"no '{key}'");
}
