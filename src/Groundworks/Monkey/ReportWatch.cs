using System.Text;
using System.Text.Json.Nodes;

namespace Groundworks.Monkey;

/// <summary>Takes the runner's report lines and keeps the first error among them; the rest random play does not need.</summary>
internal sealed class ReportWatch : TextWriter
{
    public override Encoding Encoding => Encoding.UTF8;

    /// <summary>The first error the runner reported, without its "line N (command): " opening.</summary>
    public string? Error { get; private set; }

    public override void WriteLine(string? value)
    {
        if (Error is not null || value is null || !value.StartsWith("{\"error\"", StringComparison.Ordinal)) return;
        string message = JsonNode.Parse(value)?["error"]?.GetValue<string>() ?? value;
        int opening = message.IndexOf("): ", StringComparison.Ordinal);
        Error = opening >= 0 ? message[(opening + 3)..] : message;
    }

    public override void Write(char value)
    {
    }
}
