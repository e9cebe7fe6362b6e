using System.Runtime.CompilerServices;

#pragma warning disable CA1050 // The runtime finds a startup hook by this name outside any namespace.

/// <summary>
/// Planted in the program by the runtime's startup hook (DOTNET_STARTUP_HOOKS) for the crash tests only:
/// a fault in which the game's code has no part, a second or so into the run, as
/// <see cref="Groundworks.Tests.Startup.CrashTests.PlantedFault"/> asks: "thread" throws on a thread
/// of its own, "task" leaves a failed task for the collector to find.
/// </summary>
public static class StartupHook
{
    public static void Initialize()
    {
        switch (Environment.GetEnvironmentVariable(Groundworks.Tests.Startup.CrashTests.PlantedFault))
        {
            case "thread":
                new Thread(() =>
                {
                    Thread.Sleep(1000);
                    throw new InvalidOperationException("a planted fault");
                })
                { IsBackground = true }.Start();
                break;
            case "task":
                new Thread(() =>
                {
                    Thread.Sleep(500);
                    LeaveAFailedTask();
                    for (int i = 0; i < 20; i++)
                    {
                        Thread.Sleep(100);
                        GC.Collect();
                        GC.WaitForPendingFinalizers();
                    }
                })
                { IsBackground = true }.Start();
                break;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void LeaveAFailedTask()
    {
        var task = Task.Run(() => throw new InvalidOperationException("a planted task fault"));
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
    }
}
