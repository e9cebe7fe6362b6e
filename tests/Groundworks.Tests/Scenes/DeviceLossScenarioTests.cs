using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Audio;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// A sound device and a gamepad pulled out mid-play and plugged back, played headless on level 1:
/// the game plays on through both, and picks each up again when it is back.
/// </summary>
public sealed class DeviceLossScenarioTests : ScenarioTest
{
    public DeviceLossScenarioTests() => PlayerNotices.Clear();

    static float Number(JsonElement dump, string field) => dump.GetProperty(field).GetSingle();

    [Fact]
    public void The_sound_device_goes_away_the_game_plays_on_silent_and_the_music_comes_back_at_its_volume()
    {
        var run = Play("sound-device-lost.gw");
        JsonElement Device(int nth) => run.Reports("audio")[nth].GetProperty("audio").GetProperty("device");
        static (string Clip, float Volume)[] Heard(JsonElement device) =>
            [.. device.GetProperty("playing").EnumerateArray().Select(v => (v.GetProperty("clip").GetString()!, v.GetProperty("volume").GetSingle()))];

        // Before: the music on the device at the slider's -10 dB.
        Assert.Equal("Playing", Device(0).GetProperty("state").GetString());
        Assert.Equal([("GamePlayMusic", 0.3162f)], Heard(Device(0)));
        // Half a second of a stopped clock is not yet a lost device; a second and a half is.
        Assert.Equal("Playing", Device(1).GetProperty("state").GetString());
        Assert.Equal("Lost", Device(2).GetProperty("state").GetString());
        Assert.Empty(Heard(Device(2)));
        // The game plays on: the music still counts as playing, the countdown runs, the truck answers the gas.
        Assert.True(run.Reports("audio")[2].GetProperty("audio").GetProperty("trackPlaying").GetBoolean());
        Assert.NotEqual(Text(Dump(run, "Timer", 0)), Text(Dump(run, "Timer", 1)));
        Assert.True(Number(Dump(run, "SlabTruck"), "speedKmh") > 10f);
        // Still away six seconds on: still silent. Back: the music again, at the volume the player set.
        Assert.Equal("Lost", Device(3).GetProperty("state").GetString());
        Assert.Equal("Playing", Device(4).GetProperty("state").GetString());
        Assert.Equal([("GamePlayMusic", 0.3162f)], Heard(Device(4)));
        // One warning, on screen too; a plain line when it is back.
        var log = run.Reports("log")[0].GetProperty("log").EnumerateArray().Select(l => l.GetString()!).ToArray();
        Assert.Equal(["warning: " + SoundDeviceKeeper.LostNotice], log.Where(l => l.StartsWith("warning: ", StringComparison.Ordinal)));
        Assert.Contains(SoundDeviceKeeper.LostNotice, PlayerNotices.Current);
        Assert.Contains("The sound device is back; the game's sound plays again.", log);
        Assert.Equal(0, GameLoop.ErrorCount);
    }

    [Fact]
    public void A_pad_pulled_out_mid_drive_lets_go_of_the_gas_the_keys_drive_on_and_plugged_back_it_drives_again()
    {
        var run = Play("pad-unplugged.gw");
        JsonElement Truck(int nth) => Dump(run, "SlabTruck", nth);

        // On the pad's trigger the truck is driven, and the hint names the trigger.
        Assert.Equal(1f, Number(Truck(0), "throttle"));
        Assert.True(Number(Truck(0), "speedKmh") > 10f);
        Assert.Equal("RT", Text(Dump(run, "Gas Keys", 0)));
        // Pulled out: no longer driven, and the hint names the keys.
        Assert.Equal(0f, Number(Truck(1), "throttle"));
        Assert.Equal(0f, Number(Truck(2), "throttle"));
        Assert.True(Number(Truck(2), "speedKmh") < Number(Truck(1), "speedKmh"));
        Assert.Equal("W / ↑", Text(Dump(run, "Gas Keys", 1)));
        // The keys drive on.
        Assert.Equal(1f, Number(Truck(3), "throttle"));
        // Plugged back at rest: the pad's names again, nothing driven until its trigger is pulled, then driven.
        Assert.Equal("RT", Text(Dump(run, "Gas Keys", 2)));
        Assert.Equal(0f, Number(Truck(4), "throttle"));
        Assert.Equal(1f, Number(Truck(5), "throttle"));
        Assert.Equal("RT", Text(Dump(run, "Gas Keys", 3)));
    }
}
