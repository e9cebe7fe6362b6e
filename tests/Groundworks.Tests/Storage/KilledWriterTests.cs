using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Services;
using Groundworks.Startup;
using Groundworks.Tests.Startup;

namespace Groundworks.Tests.Storage;

/// <summary>
/// The real game, killed while it stores progress and events as fast as it can, or while it writes a
/// settings file, never leaves a broken file: the previous or the new contents, and in the events file
/// at most a cut last line.
/// </summary>
public sealed class KilledWriterTests : StorageTest
{
    string EventsPath => Path.Combine(DataDir, GameStartup.EventsFileName);

    /// <summary>Starts the game on a script that stores and sends without pause; <paramref name="playing"/> is set once it plays.</summary>
    static Process StartWriter(string dataDir, ManualResetEventSlim? playing = null)
    {
        var process = Process.Start(GameProcess.Program("--headless", "--data-dir", dataDir, "--script", "-"))!;
        process.OutputDataReceived += (_, _) => playing?.Set();
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        // The first report says the game-play scene is up and the first value stored.
        var script = new StringBuilder($"pref set Level int 5\nscene {SceneNames.GamePlay}\nprefs\n");
        for (int i = 1; i <= 50_000; i++)
        {
            script.Append("pref set counter int ").Append(i).Append('\n');
            // Each start of the game-play scene sends an event.
            if (i % 20 == 0) script.Append("scene ").Append(SceneNames.GamePlay).Append('\n');
        }
        // The pipe fills long before the script ends; the writer keeps it full until the kill.
        _ = Task.Run(() =>
        {
            try { process.StandardInput.Write(script.ToString()); }
            catch (IOException) { }
        });
        return process;
    }

    /// <summary>SIGKILL at once: the headless game starts no processes of its own, and looking for them would give it time.</summary>
    static void Kill(Process writer)
    {
        writer.Kill();
        writer.WaitForExit();
    }

    [Fact]
    public void A_kill_at_any_moment_leaves_the_previous_or_the_new_contents()
    {
        var random = new Random(7);
        int lastCounter = 0, events = 0;
        for (int round = 0; round < 6; round++)
        {
            using (var playing = new ManualResetEventSlim())
            using (var writer = StartWriter(DataDir, playing))
            {
                Assert.True(playing.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken), "the game never started playing");
                Thread.Sleep(random.Next(20, 200));
                Kill(writer);
            }

            OpenStore();
            Assert.DoesNotContain(Log.TakeRecent(), l => l.StartsWith("warning:"));
            Assert.Empty(Directory.GetFiles(DataDir, "prefs.json.damaged-*"));
            Assert.Equal(5, Preferences.GetInt("Level"));
            int counter = Preferences.GetInt("counter");
            Assert.InRange(counter, 1, 50_000);
            lastCounter = counter;
            CloseStores();
            // Every round appends to the same file, after whatever the kill before it left.
            events = WholeEvents(EventsPath);
            AssertWhole(Path.Combine(DataDir, ServiceSettings.FileName));
            AssertWhole(Path.Combine(DataDir, SettingsFile.FileName));
        }
        Assert.True(events > 6, $"only {events} events were written");
        Log.Debug($"last counter seen: {lastCounter}, events: {events}");
    }

    [Fact]
    public void A_kill_the_moment_a_settings_file_appears_leaves_it_whole()
    {
        string services = Path.Combine(DataDir, ServiceSettings.FileName);
        for (int round = 0; round < 12; round++)
        {
            if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
            using (var writer = StartWriter(DataDir))
            {
                // A file written in place exists, empty or half written, a moment before it is whole.
                var deadline = DateTime.UtcNow.AddSeconds(30);
                while (!File.Exists(services) && DateTime.UtcNow < deadline) Thread.SpinWait(20);
                Kill(writer);
            }
            // The kill came when the file showed up: a file that never did is a failure, not a pass.
            Assert.True(File.Exists(services), $"{services} never appeared");
            AssertWhole(services);
        }
    }

    /// <summary>The settings file, where there is one, reads as JSON.</summary>
    static void AssertWhole(string path)
    {
        if (!File.Exists(path)) return;
        string text = File.ReadAllText(path);
        try
        {
            JsonDocument.Parse(text).Dispose();
        }
        catch (JsonException e)
        {
            Assert.Fail($"{path} is broken ({e.Message}):\n{text}");
        }
    }

    /// <summary>Reads the events file as a reader of it must: every line an event, but a last line cut by the kill is skipped.</summary>
    static int WholeEvents(string path)
    {
        if (!File.Exists(path)) return 0;
        string text = File.ReadAllText(path);
        var lines = text.Split('\n');
        // After the last newline: empty, or the cut line.
        int whole = lines.Length - 1;
        for (int i = 0; i < whole; i++)
        {
            try
            {
                using var line = JsonDocument.Parse(lines[i]);
                Assert.True(line.RootElement.TryGetProperty("event", out _), $"line {i + 1} of {path} is no event: {lines[i]}");
            }
            catch (JsonException e)
            {
                Assert.Fail($"line {i + 1} of {whole + 1} in {path} is broken ({e.Message}): {lines[i]}");
            }
        }
        return whole;
    }
}
