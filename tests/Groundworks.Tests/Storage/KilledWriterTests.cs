using System.Diagnostics;
using System.Text;
using Groundworks.Engine;
using Groundworks.Engine.Storage;

namespace Groundworks.Tests.Storage;

/// <summary>The real game, killed while it stores progress as fast as it can, never leaves a broken file.</summary>
public sealed class KilledWriterTests : StorageTest
{
    static Process StartWriter(string dataDir)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "exec", Path.Combine(AppContext.BaseDirectory, "Groundworks.dll"), "--headless", "--data-dir", dataDir, "--script", "-" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var script = new StringBuilder("pref set Level int 5\n");
        for (int i = 1; i <= 50_000; i++) script.Append("pref set counter int ").Append(i).Append('\n');
        // The pipe fills long before the script ends; the writer keeps it full until the kill.
        _ = Task.Run(() =>
        {
            try { process.StandardInput.Write(script.ToString()); }
            catch (IOException) { }
        });
        return process;
    }

    [Fact]
    public void A_kill_at_any_moment_leaves_the_previous_or_the_new_contents()
    {
        var random = new Random(7);
        int lastCounter = 0;
        for (int round = 0; round < 6; round++)
        {
            using (var writer = StartWriter(DataDir))
            {
                var deadline = DateTime.UtcNow.AddSeconds(30);
                while (!File.Exists(PrefsPath) && DateTime.UtcNow < deadline) Thread.Sleep(5);
                Thread.Sleep(random.Next(20, 200));
                writer.Kill(entireProcessTree: true);
                writer.WaitForExit();
            }

            OpenStore();
            Assert.DoesNotContain(Log.TakeRecent(), l => l.StartsWith("warning:"));
            Assert.Empty(Directory.GetFiles(DataDir, "prefs.json.damaged-*"));
            Assert.Equal(5, Preferences.GetInt("Level"));
            int counter = Preferences.GetInt("counter");
            Assert.InRange(counter, 1, 50_000);
            lastCounter = counter;
            CloseStores();
        }
        Log.Debug($"last counter seen: {lastCounter}");
    }
}
