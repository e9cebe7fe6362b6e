using System.Diagnostics;

namespace Groundworks.Desktop.Platform;

/// <summary>Starts the program for real and lets it run on its own.</summary>
internal sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo info) => Process.Start(info)?.Dispose();
}
