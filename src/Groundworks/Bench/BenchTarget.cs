using System.Globalization;

namespace Groundworks.Bench;

/// <summary>One target of the bench: a figure that must stay at most, or come to at least, a limit.</summary>
public sealed record BenchTarget(string What, bool AtLeast, double Limit, string Unit)
{
    public static BenchTarget Under(string what, double limit, string unit) => new(what, false, limit, unit);

    public static BenchTarget Over(string what, double limit, string unit) => new(what, true, limit, unit);

    public bool IsMet(double value) => AtLeast ? value >= Limit : value <= Limit;

    /// <summary>"at least 60 fps", "at most 16.7 ms".</summary>
    public string Text => (AtLeast ? "at least " : "at most ") + BenchReport.Number(Limit) + (Unit.Length > 0 ? " " + Unit : "");

    public override string ToString() => Text;
}
