namespace Groundworks.Engine;

/// <summary>
/// A named operation on one behaviour, kept as data so that on-screen buttons can be
/// wired in a scene and found again by the headless runner ("GamePlayScript.btnPause").
/// </summary>
public sealed record Operation(Behaviour Target, string Name)
{
    /// <summary>"Behaviour.operation", the form the runner matches.</summary>
    public string Path => $"{Target.GetType().Name}.{Name}";

    public void Invoke()
    {
        if (Target.IsDestroyed) return;
        if (!Operations.Call(Target, Name))
            Log.Error($"{Target.GetType().Name} on '{Target.Object.Name}' has no operation '{Name}'.");
    }

    public override string ToString() => Path;
}
