using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Frontend;
using Groundworks.Game.Frontend.Effects;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Menus.MenuKit;
using static Groundworks.Game.Scenes.Prefabs.ScreenKit;

namespace Groundworks.Game.Scenes.Menus;

/// <summary>
/// "0_MainMenu": a busy building site at golden hour behind the title and the menu buttons, which
/// wait off screen until the entrance motions bring them in; the exit dialog parked at y 10, the
/// first-opening privacy panel and the settings panel.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// A strip with a single "!" frame, so the flicker has to come from the BlinkEffect on the lamp
    /// and not from changing frames.
    /// </summary>
    static readonly SpriteStrip Beacon = new("Beacon", ["!"], Color.ConeOrange);

    public static void Build(Scene scene)
    {
        Ground(new Vector3(-6f, 7f, -20f), new Vector3(4f, 5f, 14f));
        SiteBackdrop();

        var canvas = Canvas("MenuCanvas", 10);
        var menu = canvas.Add(new MainMenuEfftecs());
        canvas.Add(new FocusGroup());

        var title = Plate(MainMenuEfftecs.Title, canvas, new Vector2(0f, 1.45f), new Vector2(6.2f, 1.5f), PlateColor, corner: PanelStyle.CardCorner, order: 1, raised: true);
        title.Transform.LocalEulerAngles = new Vector3(0f, 0f, -30f);
        Plate("Title Stripe", title, new Vector2(0f, -0.62f), new Vector2(6.2f, 0.26f), Color.SafetyYellow, corner: 0.1f, order: 2);
        Label<TextLabel>(title, "Title Text", "GROUNDWORKS", new Vector2(0f, 0.2f), 0.66f, Color.SafetyYellow, 6f, order: 3);
        Label<TextLabel>(title, "Title Line", "Eight jobs on a building site", new Vector2(0f, -0.3f), 0.24f, Muted, 6f, order: 3);
        // A site warning lamp on the plate's corner, flickering.
        var beacon = new SceneObject("Beacon", title, new Vector3(2.75f, 0.5f, 0f));
        beacon.Add(new Sprite { Strip = Beacon, Size = new Vector2(0.34f), Color = Color.White, Order = 4 });
        beacon.Add(new BlinkEffect());

        // Each button waits off screen where the scene puts it; the entrance motions bring it in.
        var play = Keyed(canvas, MainMenuEfftecs.Play, "PLAY  (Enter)", new Vector2(0f, -4.5f), new Vector2(2.8f, 0.85f), Go, Bind.To(menu, nameof(MainMenuEfftecs.btnPlay)), [Key.Space], [InputAction.Confirm], icon: IconShape.Play).Naming("PLAY  ({0})", InputAction.Confirm);
        play.Object.Add(new ButtonEffect());
        play.Object.Add(new MainChoice());
        // The small row sits well below PLAY, clear of it as it rocks; the gear beside PLAY, so the row and the title keep the narrowest window's width.
        var rate = Small(canvas, MainMenuEfftecs.RateUs, "RATE", Key.R, new Vector2(7f, -2.3f), Bind.To(menu, nameof(MainMenuEfftecs.btnRateUs)));
        var policy = Small(canvas, MainMenuEfftecs.PolicyButton, "PRIVACY", Key.P, new Vector2(0f, -4.5f), Bind.To(menu, nameof(MainMenuEfftecs.policy)));
        var more = Small(canvas, MainMenuEfftecs.MoreGames, "GAMES", Key.M, new Vector2(-7f, -2.3f), Bind.To(menu, nameof(MainMenuEfftecs.btnFun)));
        var settings = Keyed(canvas, MainMenuEfftecs.SettingButton, "", new Vector2(8f, -1.0f), new Vector2(0.9f, 0.9f), Blue, Bind.To(menu, nameof(MainMenuEfftecs.setting)), [Key.S]);
        Gear(settings.Object);
        // The cog says what it is in words too, with its key.
        KeyHint(settings, "Settings · key S", Color.White, order: 6, width: 1.5f);

        menu.MenuPanel = [title, play.Object, rate.Object, policy.Object, more.Object, settings.Object];

        var dialog = Card(MainMenuEfftecs.Dialog, canvas, new Vector2(0f, 10f), new Vector2(5.6f, 2.8f), Stop, "Leaving already?", order: 10);
        dialog.Add(new FocusGroup());
        Label<TextLabel>(dialog, "Dialog Line", "The site will wait for you.", new Vector2(0f, 0.2f), PanelStyle.LineSize, Muted, 5.2f, order: 12);
        Keyed(dialog, "Yes", "QUIT (Y)", new Vector2(-1.25f, -0.75f), new Vector2(2.1f, 0.75f), Stop, Bind.To(menu, nameof(MainMenuEfftecs.btnYes)), [Key.Y], order: 13);
        var stay = Keyed(dialog, "No", "STAY (N)", new Vector2(1.25f, -0.75f), new Vector2(2.1f, 0.75f), Go, Bind.To(menu, nameof(MainMenuEfftecs.btnNo)), [Key.N], [InputAction.Confirm], order: 13).Object;
        stay.Add(new MainChoice());
        stay.Add(new BackChoice());

        var panels = Canvas("MenuPanels", 20);
        (menu.PolicyPanel, var policyPlate) = Modal("PrivacyPolicy", panels, "Privacy policy",
            ["Groundworks keeps your progress and settings on this computer.", "Ads may use data to show what suits you;", "you choose about that in a moment.", "Read the whole policy on our web page."],
            Color.SafetyYellow, new Vector2(6.2f, 4.2f));
        Keyed(policyPlate, "Accept", "ACCEPT (Enter)", new Vector2(-1.4f, -1.55f), new Vector2(2.6f, 0.75f), Go, Bind.To(menu, nameof(MainMenuEfftecs.accept)), [], [InputAction.Confirm], order: 24).Naming("ACCEPT ({0})", InputAction.Confirm).Object.Add(new MainChoice());
        Keyed(policyPlate, "VisitWeb", "READ IT (W)", new Vector2(1.4f, -1.55f), new Vector2(2.6f, 0.75f), Blue, Bind.To(menu, nameof(MainMenuEfftecs.visitweb)), [Key.W], order: 24);
        menu.PolicyPanel.SetActive(false);

    }

    /// <summary>One of the row of small buttons under PLAY, its key named under it.</summary>
    static Button Small(SceneObject canvas, string name, string text, Key key, Vector2 at, Operation click)
    {
        var button = Keyed(canvas, name, text, at, new Vector2(1.35f, 0.6f), Blue, click, [key]);
        KeyHint(button, "key " + key, Color.White, order: 6);
        return button;
    }

    /// <summary>A slow plume of sand-coloured dust, left for the scroller to start.</summary>
    static void Dust(string name, SceneObject parent, Vector3 at) =>
        new SceneObject(name, parent, at).Add(new ParticleSystem(120)
        {
            PlayOnAwake = false,
            EmissionRate = 14f,
            Lifetime = 3f,
            Speed = 1.2f,
            SpreadAngle = 35f,
            EmitterRadius = 2f,
            StartSize = 1.2f,
            EndSize = 3.5f,
            StartColor = Color.SandBrown.WithAlpha(0.6f),
            EndColor = Color.SandBrown.WithAlpha(0f),
        });

    /// <summary>The settings button's face: the same cog as every settings button's, turning all the time.</summary>
    static void Gear(SceneObject button)
    {
        var gear = new SceneObject("Gear", button);
        gear.Add(new RotateScript());
        gear.Add(new Icon { Shape = IconShape.Settings, Size = new Vector2(0.66f), Color = Color.White, Order = 4 });
    }

    /// <summary>The site behind the menu: a turning tower crane, a truck at the gate, sand, sheds and drifting clouds.</summary>
    static void SiteBackdrop()
    {
        var site = new SceneObject("Site");
        Scenery.Flat("Yard", site, new Vector3(0f, 0.02f, 20f), new Vector3(70f, 1f, 40f), 0f, Color.SandBrown);
        Scenery.Flat("Road", site, new Vector3(0f, 0.03f, -2f), new Vector3(120f, 1f, 7f), 0f, Color.AsphaltGrey);
        var crane = MachinesPrefabs.TowerCrane("Menu Crane", site, new Vector3(10f, 0f, 30f), 16f, 200f);
        crane.Slew.Add(new spinloop());
        MachinesPrefabs.ParkedTruck("Menu Truck", site, new Vector3(-3f, 0f, 6f), 60f, Color.SafetyYellow);
        MachinesPrefabs.ParkedTruck("Menu Dumper", site, new Vector3(-14f, 0f, 18f), -30f, Color.ConeOrange);
        Scenery.Shape("Sand Pile", site, MeshShape.Sphere, new Vector3(-9f, 0f, 26f), new Vector3(10f, 5f, 9f), Color.SandBrown, isStatic: true);
        Props.Shed(site, new Vector3(20f, 0f, 12f), new Vector3(8f, 4f, 5f), Color.FromHex(0x2F6FA3), -20f);
        Props.Shed(site, new Vector3(-24f, 0f, 34f), new Vector3(10f, 6f, 6f), Color.FromHex(0xB85C38), 15f);
        for (int i = 0; i < 6; i++) Props.Cone(site, new Vector3(-8f + i * 3f, 0f, 1.5f));
        Props.Fence(site, new Vector3(-35f, 0f, 40f), new Vector3(35f, 0f, 40f));

        // A hazard-striped hoarding along the road whose stripes run, and the dust it stirs up.
        var hoarding = Scenery.Shape("Hoarding", site, MeshShape.Plane, new Vector3(-16f, 1.4f, 3.5f), new Vector3(14f, 1f, 1.2f), Color.SafetyYellow);
        hoarding.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        hoarding.GetComponent<MeshRenderer>()!.Material = new Material { Pattern = TexturePattern.Stripes, PatternColor = ScreenKit.Ink, TextureScale = new Vector2(14f, 1f) };
        hoarding.Add(new bgScrollling { speed = 0.25f });
        Dust(bgScrollling.FirstParticles, site, new Vector3(-9f, 1f, 24f));
        Dust(bgScrollling.SecondParticles, site, new Vector3(-14f, 0.5f, 18f));
        for (int i = 0; i < 4; i++)
        {
            var cloud = Props.Cloud("Cloud", null, new Vector3(-40f + i * 28f, 26f + (i % 2) * 4f, 70f), 16f + (i % 3) * 3f, isStatic: false);
            cloud.Add(new ScrollScript { speed = new Vector2(0.8f, 0f) });
        }
    }
}
