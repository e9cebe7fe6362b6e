using System.Diagnostics;
using Groundworks.Engine.Audio;
using Groundworks.Startup;
using Groundworks.Tests.Startup;

namespace Groundworks.Tests.Audio;

/// <summary>
/// The desktop's sound server killed mid-play and started again: the game notices, plays on silent,
/// and opens its stream on the server again once it is back, for good.
/// </summary>
public sealed class SoundServerRestartTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "groundworks-restart-" + Guid.NewGuid().ToString("N"));
    readonly SoundServer server = new();

    [SoundServerFact]
    public async Task A_sound_server_killed_and_started_again_mid_play_gets_the_games_stream_back()
    {
        server.Start();
        using var display = VirtualDisplay.Start();
        var start = server.With(GameProcess.On(display, GameProcess.Program("--data-dir", dataDir, "--level", "1", "--script", "-")));
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        await game.StandardInput.WriteAsync("wait 1\nkey tap Enter\nwait 60\n");
        game.StandardInput.Close();
        try
        {
            Assert.True(server.StreamOpens(game.Id, 30), "the game opened no stream at start");
            Thread.Sleep(2000);

            server.Kill();
            Thread.Sleep(3000);
            server.Start();

            // Noticed within a second or two, tried every three: back within a few seconds...
            Assert.True(server.StreamOpens(game.Id, SoundDeviceKeeper.StallSeconds + 2 * SoundDeviceKeeper.RetrySeconds + 3), "no stream after the server was back\n" + Log());
            // ...and kept: a device given up again would close it.
            Thread.Sleep(TimeSpan.FromSeconds(SoundDeviceKeeper.StartSeconds + 1));
            Assert.Equal(1, server.StreamsOf(game.Id));
            string log = Log();
            Assert.Contains(SoundDeviceKeeper.LostNotice, log);
            Assert.Contains("The sound device is back; the game's sound plays again.", log);
            Assert.DoesNotContain("went away again", log);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
            await output;
            await errors;
        }
    }

    string Log()
    {
        string path = Path.Combine(dataDir, GameStartup.LogFileName);
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        server.Dispose();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
