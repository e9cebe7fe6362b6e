using System.Text.Encodings.Web;
using System.Text.Json;
using Groundworks.Engine.Storage;

namespace Groundworks.Engine.Analytics;

/// <summary>
/// Keeps analytics on the player's own machine: each event is one JSON line appended to a
/// file in the data directory, {"time": ISO-8601, "event": name, "parameters": {...}}.
/// Each line is flushed as it is sent. The file is best-effort: one that cannot be written is dropped
/// for the rest of the run with one warning and one notice to the player, and nothing is raised into the game.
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
        if (failed) return;
        try
        {
            writer ??= Open();
            writer.WriteLine(line);
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotWrite(e);
        }
    }

    public void Flush()
    {
        try
        {
            writer?.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotWrite(e);
        }
    }

    public void Dispose() => DropWriter();

    void CannotWrite(Exception e)
    {
        DropWriter();
        failed = true;
        string notice = $"The game's analytics events {System.IO.Path.GetFullPath(path)} cannot be written ({FileFailure.Reason(e, path)}); the game goes on without them.";
        PlayerNotices.Warn(notice);
    }

    /// <summary>Closes the file; a line a full disk would not take is lost with it, quietly.</summary>
    void DropWriter()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Told of already, by the write that failed.
        }
        writer = null;
    }

    StreamWriter Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        DropCutLine(path);
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
    }

    /// <summary>
    /// A run that ended in the middle of a line (killed, or a power cut) leaves it cut; the next event
    /// would be appended to it and spoil both. The cut part is dropped, the whole lines before it kept.
    /// </summary>
    static void DropCutLine(string path)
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
}
