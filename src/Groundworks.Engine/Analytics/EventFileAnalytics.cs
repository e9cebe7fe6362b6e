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
        if (file is null)
        {
            DropCutLine(Newest(path));
            file = new RollingTextFile(path, RollingTextFile.BareLine, sizeLimit, filesKept);
        }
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

    /// <summary>The file new lines go on in: the rolled one with the highest number, else the first.</summary>
    static string Newest(string path)
    {
        string folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        string stem = System.IO.Path.GetFileNameWithoutExtension(path), extension = System.IO.Path.GetExtension(path);
        if (!Directory.Exists(folder)) return path;
        return Directory.GetFiles(folder, $"{stem}_*{extension}")
            .Where(rolled => int.TryParse(System.IO.Path.GetFileNameWithoutExtension(rolled)[(stem.Length + 1)..], out _))
            .Order(StringComparer.Ordinal)
            .LastOrDefault() ?? path;
    }

    /// <summary>
    /// A run that ended in the middle of a line (killed, or a power cut) leaves it cut; the next event
    /// would be appended to it and spoil both. The cut part is dropped, the whole lines before it kept.
    /// A file that cannot be mended is left to the writer, which says why it cannot be written.
    /// </summary>
    static void DropCutLine(string path)
    {
        try
        {
            if (!File.Exists(path)) return;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            // Nothing to mend in an empty file, or in a device in the file's place (a test's full disk).
            if (stream.Length == 0) return;
            var block = new byte[4096];
            for (long at = stream.Length; at > 0;)
            {
                int size = (int)Math.Min(block.Length, at);
                at -= size;
                stream.Position = at;
                stream.ReadExactly(block, 0, size);
                int newline = Array.LastIndexOf(block, (byte)'\n', size - 1);
                if (newline < 0) continue;
                if (at + newline + 1 < stream.Length) stream.SetLength(at + newline + 1);
                return;
            }
            stream.SetLength(0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
