using System.Text;
using System.Text.Json.Nodes;

namespace Groundworks.Monkey;

/// <summary>Takes the runner's report lines and keeps the first error among them; the rest random play does not need.</summary>
internal sealed class ReportWatch : TextWriter
{
    public override Encoding Encoding => Encoding.UTF8;

    /// <summary>The first error the runner reported, without its "line N (command): " opening.</summary>
    public string? Error { get; private set; }

    /// <summary>The script line that error is on.</summary>
    public int ErrorLine { get; private set; }

    public override void WriteLine(string? value)
    {
        if (Error is not null || value is null || !value.StartsWith("{\"error\"", StringComparison.Ordinal)) return;
        string message = JsonNode.Parse(value)?["error"]?.GetValue<string>() ?? value;
        int opening = message.IndexOf("): ", StringComparison.Ordinal);
        Error = opening >= 0 ? message[(opening + 3)..] : message;
        var words = message.Split(' ', 3);
        ErrorLine = words is ["line", var number, ..] && int.TryParse(number.TrimEnd(':'), out int n) ? n : 0;
    }

    public override void Write(char value)
    {
    }
}
