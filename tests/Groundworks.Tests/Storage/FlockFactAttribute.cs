namespace Groundworks.Tests.Storage;

/// <summary>A fact that holds a lock from another process with the flock tool, where the machine has it.</summary>
public sealed class FlockFactAttribute : FactAttribute
{
    public const string Tool = "/usr/bin/flock";

    public FlockFactAttribute()
    {
        if (!File.Exists(Tool)) Skip = $"needs {Tool}";
    }
}
