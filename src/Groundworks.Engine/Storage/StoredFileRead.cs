using System.Text;

namespace Groundworks.Engine.Storage;

/// <summary>One data file as read: its bytes when <see cref="Outcome"/> is Read, else why not.</summary>
public readonly record struct StoredFileRead(StoredFileOutcome Outcome, byte[] Contents, string? Problem)
{
    /// <summary>The contents as text, UTF-8 unless a byte-order mark says otherwise, as a text editor saves it.</summary>
    public string Text()
    {
        using var reader = new StreamReader(new MemoryStream(Contents), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
