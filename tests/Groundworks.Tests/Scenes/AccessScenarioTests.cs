/*
 * Plays scripts that switch access settings and checks their effect through the reports a run
 * leaves behind. Helpers pick the nth dump of a named object, counted per name, so the indices in
 * a test follow the order of dumps in its script and must change with it. The colour test also
 * reads live scene objects and the current settings after a run, so it depends on the scene still
 * standing when Run returns.
 */
using System.Numerics;
using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Storage;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Services;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>The ways to play, switched on in the settings panel and played on the real game-play scene.</summary>
public sealed class AccessScenarioTests : ScenarioTest
{
    /// <summary>
    /// Element 1 of localEuler is the turn about the vertical axis, in degrees. The readings are
    /// compared as plain numbers, so a turn that wrapped past 360 would upset them.
    /// </summary>
    static float Slew(RunResult run, int nth) => Dump(run, "Truck Crane Slew", nth).GetProperty("localEuler")[1].GetSingle();

    static Vector3 At(JsonElement dump)
    {
        var p = dump.GetProperty("position");
        return new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
    }

    [Fact]
    public void Toggled_hold_buttons_latch_on_a_click_or_key_tap_let_go_on_the_next_or_under_the_pause_menu_and_win_the_level()
    {
        // The six slew dumps form pairs: a growing angle shows RIGHT held without a finger on it,
        // and two equal angles show it let go.
        var run = Play("access-toggle-holds.gw");
        float start = Slew(run, 0), latched = Slew(run, 1), afterPause = Slew(run, 2), aMomentLater = Slew(run, 3), keyed = Slew(run, 4), keyLetGo = Slew(run, 5);

        Assert.True(latched > start + 5f, $"a click latched RIGHT: {start} -> {latched}");
        // Exact equality is meant: a crane still turning even slightly between the two dumps would
        // fail.
        Assert.Equal(afterPause, aMomentLater);
        Assert.True(keyed > aMomentLater + 5f, $"a tap of D latched RIGHT: {aMomentLater} -> {keyed}");
        Assert.Equal(keyed, keyLetGo);
        Assert.True(Dump(run, "Crane_Tower").GetProperty("localEuler")[0].GetSingle() > 80f, "the tower fell");
        Assert.Equal(0f, Y(Dump(run, "LevelComplete")));
    }

    [Fact]
    public void Captions_say_a_crash_for_two_seconds_and_the_clock_s_last_ten_seconds()
    {
        var run = Play("access-captions.gw");

        // The strip is dumped five times but the caption text only twice, while the strip is up,
        // so Caption 1 belongs with Caption Strip 4.
        Assert.False(Shown(run, "Caption Strip", 0));
        Assert.True(Shown(run, "Caption Strip", 1));
        Assert.Equal("[crash]", Text(Dump(run, "Caption", 0)));
        Assert.False(Shown(run, "Caption Strip", 2));
        Assert.Equal("00:10", Text(Dump(run, "Timer", 0)));
        Assert.False(Shown(run, "Caption Strip", 3));
        Assert.True(Shown(run, "Caption Strip", 4));
        Assert.Equal("[ten seconds left]", Text(Dump(run, "Caption", 1)));
    }

    [Fact]
    public void No_shake_keeps_the_camera_still_where_vibration_shakes_it()
    {
        var run = Play("access-steady-camera.gw");
        // Dumps 0 and 1 are taken with shaking allowed and must differ by over a centimetre-sized
        // 0.01; dumps 2 and 3 are taken with it off and must match exactly.
        var camera = Enumerable.Range(0, 4).Select(i => At(Dump(run, "Main Camera", i))).ToArray();

        Assert.True(Vector3.Distance(camera[0], camera[1]) > 0.01f, $"shaken: {camera[0]} then {camera[1]}");
        Assert.Equal(camera[2], camera[3]);
    }

    /// <summary>The colours the marks of level 1's drive show: the pedals' faces, the delivery pad and its flag, the arrow over the site, a road marker's pin.</summary>
    static Color[] MarksShown()
    {
        // A missing mark throws here instead of being skipped, so the array keeps its length and
        // order for the comparison with Expected.
        var point = SceneObject.Find(ObjectNames.DeliveryPoint)!;
        return
        [
            SceneObject.Find(ObjectNames.Gas + " Face")!.GetComponent<Image>()!.Color,
            SceneObject.Find(ObjectNames.Brake + " Face")!.GetComponent<Image>()!.Color,
            point.Transform.Find("Pad")!.Object.GetComponent<MeshRenderer>()!.Color.WithAlpha(1f),
            point.Transform.Find("Flag")!.Object.GetComponent<MeshRenderer>()!.Color,
            SceneObject.Find("Level 1 Arrow")!.Transform.Find("Arrow Head")!.Object.GetComponent<MeshRenderer>()!.Color,
            SceneObject.Find(ObjectNames.TargetMarkers[0])!.Transform.Find("Marker Pin")!.Object.GetComponent<MeshRenderer>()!.Color,
        ];
    }

    /// <summary>
    /// The order must match MarksShown: gas, brake, then the goal colour for pad, flag, arrow and
    /// pin. The pad's alpha is set to 1 there, so only its hue is compared.
    /// </summary>
    static Color[] Expected(MarkColors palette) => [palette.Gas, palette.Brake, palette.Goal, palette.Goal, palette.Goal, palette.Goal];

    [Fact]
    public void Safe_colours_switched_on_mid_drive_recolour_the_pedals_and_the_pad_at_once_and_are_stored()
    {
        // Level 1 is started and its story closed first, so the standard colours are on show
        // before the switch; marks built after it would not prove a recolouring.
        Run("pref set levelConditions int 1\nscene 2_GamePlay\nclick GamePlayScript.btnOk\nwait 1\n", null).Succeeded();
        Assert.Equal(Expected(MarkColors.Standard), MarksShown());

        Run(Script("access-safe-colours.gw"), null).Succeeded();

        Assert.Equal(Expected(MarkColors.ColourSafe), MarksShown());
        Assert.Same(MarkColors.ColourSafe, MarkColors.Current);
        // Read back from settings.json as the next start reads it.
        AccessSettings.Use(new AccessSettings());
        AccessSettings.Load(SettingsFile.Current);
        // Fresh settings replaced the current ones before the load, so the value the script left
        // in memory cannot satisfy this.
        Assert.True(AccessSettings.Current.SafeColours);
    }
}
