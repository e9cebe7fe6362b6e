using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Play;
using static Groundworks.Game.Scenes.Prefabs.ScreenKit;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The caption strip low in the middle of the HUD, above the machines' controls and under the panels, and
/// the sounds it speaks for: a crash (a wall or the water tower coming down), a slab meeting the hook or its
/// place, and the clock's last ten seconds.
/// </summary>
internal static class Captions
{
    public const string Strip = "Caption Strip";

    public static void Build(HudParts hud, DemolitionYardParts yard, WaterTowerParts tower)
    {
        var canvas = Canvas("CaptionCanvas", 18);
        var strip = Plate(Strip, canvas, new Vector2(0f, -1.15f), new Vector2(3.6f, 0.5f), new Color(0f, 0f, 0f, 0.7f), ScreenEdge.Bottom, corner: 0.2f);
        var line = Label(strip, "Caption", "", Vector2.Zero, 0.28f, Color.White, 3.4f);
        strip.SetActive(false);

        var slab = hud.PickUpSound.GetComponent<AudioSource>()!;
        var ticking = hud.TimerSound;
        List<SoundCaption> cues =
        [
            .. yard.CrashSounds.Append(tower.CrashSound).Select(o => Heard("[crash]", o.GetComponent<AudioSource>()!)),
            Heard("[slab clunks]", slab),
            new SoundCaption("[ten seconds left]", () => ticking.ActiveInHierarchy),
        ];
        canvas.Add(new SoundCaptions { Strip = strip, Line = line, Cues = cues });
    }

    static SoundCaption Heard(string text, AudioSource source) => new(text, () => source.IsPlaying);
}
