using System.Text.Encodings.Web;
using System.Text.Json;

namespace Groundworks.Engine.Analytics;

/// <summary>
/// Keeps analytics on the player's own machine: each event is one JSON line appended to a
/// file in the data directory, {"time": ISO-8601, "event": name, "parameters": {...}}.
/// A write that fails is logged once and the game goes on.
/// </summary>
public sealed class EventFileAnalytics : IAnalyticsService, IDisposable
{
    // A local file read by people and tools, never embedded in a web page: keep "+" and quotes readable.
    static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly string path;
    readonly Func<DateTimeOffset> clock;
    StreamWriter? writer;
    bool failed;

    public EventFileAnalytics(string path, bool initializeOnStartup = true, Func<DateTimeOffset>? clock = null)
    {
        this.path = path;
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
        InitializeOnStartup = initializeOnStartup;
    }

    public bool InitializeOnStartup { get; }

    public string Path => path;

    public void SendCustomEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        var line = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["time"] = clock().ToString("O"),
            ["event"] = name,
            ["parameters"] = parameters,
        }, Json);
        try
        {
            writer ??= Open();
            writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failed) Log.Warning($"Could not write analytics events to {path}: {e.Message}");
            failed = true;
        }
    }

    public void Flush()
    {
        try
        {
            writer?.Flush();
        }
        catch (IOException) { }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    StreamWriter Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
    }
}
