using System.Text.Encodings.Web;
using System.Text.Json;
using Groundworks.Engine.Storage;
using Serilog.Events;

namespace Groundworks.Engine.Analytics;

/// <summary>
/// Keeps analytics on the player's own machine: each event is one JSON line appended to a
/// file in the data directory, {"time": ISO-8601, "event": name, "parameters": {...}}, rolled by size
/// as the log is (<see cref="RollingTextFile"/>: events_001.jsonl follows events.jsonl, a few files kept).
/// Each line is flushed as it is sent; the file is made with the first event. The file is best-effort:
/// one that cannot be written is dropped for the rest of the run with one warning and one notice to the
/// player, and nothing is raised into the game.
/// </summary>
public sealed class EventFileAnalytics : IAnalyticsService, IDisposable
{
    // A local file read by people and tools, never embedded in a web page: keep "+" and quotes readable.
    static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly string path;
    readonly Func<DateTimeOffset> clock;
    readonly long sizeLimit;
    readonly int filesKept;
    RollingTextFile? file;
    bool failed;

    public EventFileAnalytics(string path, bool initializeOnStartup = true, Func<DateTimeOffset>? clock = null)
        : this(path, RollingTextFile.SizeLimit, RollingTextFile.FilesKept, initializeOnStartup, clock)
    {
    }

    internal EventFileAnalytics(string path, long sizeLimit, int filesKept, bool initializeOnStartup = true, Func<DateTimeOffset>? clock = null)
    {
        this.path = path;
        this.sizeLimit = sizeLimit;
        this.filesKept = filesKept;
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
        InitializeOnStartup = initializeOnStartup;
    }

    public bool InitializeOnStartup { get; }

    public string Path => path;

    public void SendCustomEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        var time = clock();
        var line = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["time"] = time.ToString("O"),
            ["event"] = name,
            ["parameters"] = parameters,
        }, Json);
        if (failed) return;
        file ??= new RollingTextFile(path, RollingTextFile.BareLine, sizeLimit, filesKept);
        if (file.Failure is null && file.Write(time, LogEventLevel.Information, nameof(EventFileAnalytics), line)) return;
        CannotWrite(file.Failure!);
    }

    /// <summary>Nothing waits: each line is flushed as it is written.</summary>
    public void Flush()
    {
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    void CannotWrite(string reason)
    {
        Dispose();
        failed = true;
        PlayerNotices.Warn($"The game's analytics events {System.IO.Path.GetFullPath(path)} cannot be written ({reason}); the game goes on without them.");
    }
}
