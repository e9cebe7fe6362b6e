using System.Text.Json;

namespace Groundworks.Tests.Scripting;

/// <summary>A run's exit code and its output, one JSON object a line.</summary>
public sealed record RunResult(int ExitCode, IReadOnlyList<JsonElement> Lines)
{
    public static RunResult Of(int exitCode, string output) =>
        new(exitCode, output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToArray());

    public IEnumerable<string> Errors =>
        Lines.Where(l => l.TryGetProperty("error", out _)).Select(l => l.GetProperty("error").GetString()!);

    /// <summary>The reports that have this key, e.g. every "dump".</summary>
    public IReadOnlyList<JsonElement> Reports(string key) => Lines.Where(l => l.TryGetProperty(key, out _)).ToArray();

    public JsonElement Dump(int index = 0) => Reports("dump")[index];

    /// <summary>A run that must have gone well: exit code 0 and no error lines.</summary>
    public RunResult Succeeded()
    {
        Assert.Empty(Errors);
        Assert.Equal(0, ExitCode);
        return this;
    }
}
