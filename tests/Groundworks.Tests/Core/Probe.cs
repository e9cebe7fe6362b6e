/*
 * Records the lifecycle calls a behaviour receives in a list handed in by the test, so several
 * probes can share one journal and their relative order shows.
 */
using Groundworks.Engine;

namespace Groundworks.Tests.Core;

/// <summary>A behaviour that writes down every lifecycle call it gets, prefixed with its name.</summary>
public sealed class Probe : Behaviour
{
    public Probe(List<string> journal, string name = "p")
    {
        Journal = journal;
        Name = name;
    }

    public List<string> Journal { get; }

    public string Name { get; }

    public int Updates { get; private set; }

    public Action? OnStart { get; init; }

    protected override void Awake() => Journal.Add($"{Name}.Awake");

    protected override void OnEnable() => Journal.Add($"{Name}.OnEnable");

    protected override void Start()
    {
        Journal.Add($"{Name}.Start");
        // Runs after the Start entry is written, so whatever the callback journals comes behind
        // it.
        OnStart?.Invoke();
    }

    /// <summary>
    /// Counted, not journaled, so frames don't crowd the journal.
    /// </summary>
    protected override void Update() => Updates++;

    protected override void OnDisable() => Journal.Add($"{Name}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");

    public void Ping() => Journal.Add($"{Name}.Ping");

    public void Boom() => throw new InvalidOperationException("boom");
}
