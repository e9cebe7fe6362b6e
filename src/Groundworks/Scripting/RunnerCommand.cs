namespace Groundworks.Scripting;

/// <summary>
/// One row of the runner's command table: the words that name it ("wait", "pref set"),
/// how it is written, what it does (the table in docs/scenario-runner.md), and the code that runs it.
/// </summary>
public sealed record RunnerCommand(string Name, string Usage, string Summary, Action<ScriptContext, Arguments> Run);
