using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting.Display;
using Serilog.Parsing;

namespace Groundworks.Engine.Storage;

/// <summary>
/// A text file of lines in the data directory that is rolled by size: once it holds
/// <see cref="SizeLimit"/> bytes the lines go on in a new file beside it (groundworks_001.log,
/// groundworks_002.log, ...; the newest has the highest number) and only <see cref="FilesKept"/> files,
/// the newest among them, are kept. Each line reaches the disk's cache as it is written. The first write
/// that fails closes the file for good and gives the reason; nothing is raised into the caller.
/// </summary>
internal sealed class RollingTextFile : IDisposable
{
    /// <summary>One megabyte a file, three files: a few megabytes of the newest lines at most.</summary>
    public const long SizeLimit = 1024 * 1024;
    public const int FilesKept = 3;

    /// <summary>A log line: local time to the millisecond with the offset, level, source and text.</summary>
    public const string TimedLine = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] {Source:l}: {Text:l}{NewLine}";

    /// <summary>The text alone, for lines that carry their own time.</summary>
    public const string BareLine = "{Text:l}{NewLine}";

    const string Source = "Source";
    const string Text = "Text";

    static readonly MessageTemplate TextOnly = new MessageTemplateParser().Parse("{Text:l}");

    readonly string path;
    readonly FailureCatcher failures = new();
    Logger? logger;

    /// <param name="path">The first file's name; the rolled ones are named after it.</param>
    /// <param name="lineTemplate">How a line is laid out: <see cref="TimedLine"/> or <see cref="BareLine"/>.</param>
    public RollingTextFile(string path, string lineTemplate, long sizeLimit = SizeLimit, int filesKept = FilesKept)
    {
        this.path = path;
        var layout = new MessageTemplateTextFormatter(lineTemplate);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure = FileFailure.Reason(e, path);
            return;
        }
        logger = new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .WriteTo.Fallible(to => to.File(layout, path, fileSizeLimitBytes: sizeLimit, rollOnFileSizeLimit: true, retainedFileCountLimit: filesKept), failures)
            .CreateLogger();
    }

    /// <summary>Why the file could not be written, once it could not; it takes no more lines then.</summary>
    public string? Failure { get; private set; }

    /// <summary>Writes one line; false when it could not be, and the file is closed (<see cref="Failure"/> says why).</summary>
    public bool Write(DateTimeOffset time, LogEventLevel level, string source, string text)
    {
        if (logger is null) return false;
        logger.Write(new LogEvent(time, level, null, TextOnly,
            [new LogEventProperty(Source, new ScalarValue(source)), new LogEventProperty(Text, new ScalarValue(text))]));
        if (failures.Reason is not { } reason) return true;
        Failure = reason.Exception is { } e ? FileFailure.Reason(e, path) : WhyNotOpened() ?? reason.Message;
        Dispose();
        return false;
    }

    /// <summary>Closes the file; what a full disk would not take is lost with it, quietly (its write has told of it).</summary>
    public void Dispose()
    {
        var closing = logger;
        logger = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure ??= FileFailure.Reason(e, path);
        }
    }

    /// <summary>The library says only that the file could not be opened: opening it here gives the system's reason.</summary>
    string? WhyNotOpened()
    {
        try
        {
            new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite).Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileFailure.Reason(e, path);
        }
    }

    /// <summary>Keeps the first failure that loses a line; the library's own retries under another name are not failures.</summary>
    sealed class FailureCatcher : ILoggingFailureListener
    {
        public (string Message, Exception? Exception)? Reason { get; private set; }

        public void OnLoggingFailed(object sender, LoggingFailureKind kind, string message, IReadOnlyCollection<LogEvent>? events, Exception? exception)
        {
            if (kind != LoggingFailureKind.Temporary) Reason ??= (message, exception);
        }
    }
}
