using System.Diagnostics;

namespace Groundworks.Desktop.Platform;

/// <summary>Starts a program; tests put a recorder in its place.</summary>
internal interface IProcessStarter
{
    void Start(ProcessStartInfo info);
}
