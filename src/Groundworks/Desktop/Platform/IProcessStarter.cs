using System.Diagnostics;

namespace Groundworks.Desktop.Platform;

/// <summary>Starts a program; tests put a recorder in its place.</summary>
internal interface IProcessStarter
{
    /// <summary>Starts the program (throwing when it cannot); the task ends with its exit code when the program ends.</summary>
    Task<int> Start(ProcessStartInfo info);
}
