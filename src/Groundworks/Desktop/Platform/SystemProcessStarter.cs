using System.Diagnostics;

namespace Groundworks.Desktop.Platform;

/// <summary>Starts the program for real and lets it run on its own, watching for its end off the game's thread.</summary>
internal sealed class SystemProcessStarter : IProcessStarter
{
    public Task<int> Start(ProcessStartInfo info) =>
        Process.Start(info) is { } process ? ExitCode(process) : Task.FromResult(0);

    static async Task<int> ExitCode(Process process)
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            return process.ExitCode;
        }
    }
}
