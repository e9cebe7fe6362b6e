/*
 * Builds a scene for looking over the engine's rendering and screen controls: a camera and sun, a
 * backdrop, a row of sample shapes with a pouring hopper, and a panel that slides in. Build runs
 * the steps in order, because the panel's controls act on the sand stream returned by BuildShapes
 * and on the sun created before it. The widgets reach those two through one ShowroomPanel
 * component, which holds the references and receives the widgets' events. Shape, Static and Label
 * are the small factories that the steps share.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Development;
using Groundworks.Game.Play;

namespace Groundworks.Game.Scenes.Showroom;

/// <summary>One of each mesh, particle stream and screen-layer part, to judge the look by eye.</summary>
public static class ShowroomScene
{
    static readonly Color PanelColor = new(0.09f, 0.12f, 0.17f, 0.86f);
    static readonly Color Ink = new(0.11f, 0.11f, 0.12f);
    static readonly Color Muted = new(0.72f, 0.76f, 0.82f);
    static readonly Color TrackColor = new(0.32f, 0.36f, 0.42f);

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera", null, new Vector3(0.6f, 3.3f, -7.4f));
        camera.Add(new Camera { FieldOfView = 50f });
        // Camera and target share x 0.6, so the view has no sideways turn; it drops 2.3 over 9.4,
        // about 14 degrees down.
        camera.Transform.LookAt(new Vector3(0.6f, 1.0f, 2f));

        var sunObject = new SceneObject("Sun");
        sunObject.Transform.EulerAngles = new Vector3(48f, -38f, 0f);
        var sun = sunObject.Add(new Sun());

        BuildSite();
        var sand = BuildShapes();
        BuildPanel(sand, sun);
    }

    /// <summary>
    /// Lays out the backdrop, none of which is touched again after it is built, so apart from the
    /// ground it goes through Static.
    /// </summary>
    static void BuildSite()
    {
        var site = new SceneObject("Site");
        var ground = new SceneObject("Ground", site);
        ground.Transform.LocalScale = new Vector3(240f, 1f, 240f);
        ground.Add(new MeshRenderer
        {
            Shape = MeshShape.Plane,
            Color = Color.GrassGreen,
            // Two greens in 4 m squares give the ground its scale.
            Material = new Material { Pattern = TexturePattern.Checker, PatternColor = Color.FromHex(0x64973F), TextureScale = new Vector2(60f, 60f) },
        });
        // The pad's top is at 0.1 + 0.2 / 2 = 0.2, the height on which the sample shapes stand.
        // Raising or thickening it means moving them too.
        Static(site, "Pad", MeshShape.Box, Color.ConcreteGrey, new Vector3(2.4f, 0.1f, 2.2f), new Vector3(10f, 0.2f, 5f));
        Static(site, "Road", MeshShape.Box, Color.AsphaltGrey, new Vector3(0f, 0.02f, 9f), new Vector3(240f, 0.04f, 5f));
        for (int i = 0; i < 11; i++)
            Static(site, "Cone", MeshShape.Cone, Color.ConeOrange, new Vector3(-2.4f + i * 0.95f, 0.45f, -0.6f), new Vector3(0.35f, 0.5f, 0.35f));
        // Far sheds and stockpiles, to see the fog take the distance.
        for (int i = 0; i < 24; i++)
        {
            float x = -110f + i * 9.5f;
            // Scatters the depth without a random source, so each run looks the same. The
            // remainder goes 0, 4, 8, 1, 5 and so on, giving z 40, 76, 112, 49, 85; it covers 0 to
            // 10 before repeating, so z stays within 40 to 130.
            float z = 40f + (i * 37 % 11) * 9f;
            Static(site, "Shed", MeshShape.Box, i % 3 == 0 ? Color.SafetyYellow : Color.ConcreteGrey, new Vector3(x, 3f, z), new Vector3(7f, 6f, 9f));
            // Centred at ground level, so only the upper half shows, as a mound 1.5 high in front
            // of its shed.
            Static(site, "Pile", MeshShape.Sphere, Color.SandBrown, new Vector3(x + 3f, 0f, z - 9f), new Vector3(6f, 3f, 6f));
        }
    }

    /// <summary>
    /// Makes the sample row, the striped sign and the hopper, and returns the hopper's sand stream
    /// so that the panel can control it.
    /// </summary>
    static ParticleSystem BuildShapes()
    {
        var row = new SceneObject("Shapes");
        Shape(row, MeshShape.Box, Color.SafetyYellow, new Vector3(-0.4f, 0.75f, 1.2f), new Vector3(1f), spin: 25f);
        // The foot is at 0.8 - 1.2 / 2 = 0.2, right on the pad's top. The spinning box beside it
        // has its underside at 0.25, just clear of the pad.
        Shape(row, MeshShape.Cylinder, Color.SteelGrey, new Vector3(1.1f, 0.8f, 1.4f), new Vector3(0.9f, 1.2f, 0.9f), spin: 0f);
        Shape(row, MeshShape.Cone, Color.ConeOrange, new Vector3(2.5f, 0.75f, 1.2f), new Vector3(1f, 1.1f, 1f), spin: 0f);
        Shape(row, MeshShape.Sphere, Color.WaterBlue, new Vector3(3.9f, 0.8f, 1.4f), new Vector3(1.1f), spin: 0f);
        Shape(row, MeshShape.Capsule, Color.SandBrown, new Vector3(5.2f, 0.95f, 1.2f), new Vector3(1.2f, 1.5f, 1.2f), spin: 0f);

        var sign = Shape(row, MeshShape.Plane, Color.SafetyYellow, new Vector3(1.6f, 1.1f, 3.6f), new Vector3(2.4f, 1f, 0.9f), spin: 0f);
        // A plane lies flat by default; this tips it upright, so its z scale of 0.9 becomes the
        // sign's height.
        sign.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        // Shape adds a MeshRenderer to each object it makes, so the lookup can't come back null
        // here.
        var stripes = sign.GetComponent<MeshRenderer>()!;
        stripes.Material = new Material { Pattern = TexturePattern.Stripes, PatternColor = Ink, TextureScale = new Vector2(5f, 1f) };
        sign.Add(new StripeScroller());

        // A hopper pouring sand onto a pile.
        var hopper = Shape(row, MeshShape.Box, Color.SafetyYellow, new Vector3(4.8f, 3.3f, 4.4f), new Vector3(1.4f, 0.9f, 1.4f), spin: 0f);
        // The legs run from the ground to 2.9, a little into the hopper, whose underside is at 3.3
        // - 0.45 = 2.85, so no gap shows.
        Shape(row, MeshShape.Cylinder, Color.SteelGrey, new Vector3(4.2f, 1.45f, 3.8f), new Vector3(0.12f, 2.9f, 0.12f), spin: 0f);
        Shape(row, MeshShape.Cylinder, Color.SteelGrey, new Vector3(5.4f, 1.45f, 3.8f), new Vector3(0.12f, 2.9f, 0.12f), spin: 0f);
        Static(row, "Sand Pile", MeshShape.Sphere, Color.SandBrown, new Vector3(4.8f, 0.2f, 4.4f), new Vector3(2.2f, 0.9f, 2.2f));
        var spout = new SceneObject("Spout", hopper);
        // Below the hopper's bottom face, so the grains start outside the box.
        spout.Transform.LocalPosition = new Vector3(0f, -0.55f, 0f);
        spout.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        // At 180 grains a second living 0.8 s, about 144 are in the air at once. A grain falls 0.8
        // + 0.5 * 9.81 * 0.64, about 3.9, in its life, which is more than the drop to the pile, so
        // the stream doesn't end in mid-air.
        return spout.Add(new ParticleSystem(400)
        {
            EmissionRate = 180f,
            Lifetime = 0.8f,
            Speed = 1f,
            SpreadAngle = 6f,
            EmitterRadius = 0.2f,
            Gravity = 9.81f,
            StartSize = 0.22f,
            EndSize = 0.38f,
            StartColor = Color.FromHex(0xB48A4E),
            EndColor = Color.FromHex(0xC9A063, 0.5f),
        });
    }

    /// <summary>
    /// Builds the screen layer and wires each widget to the ShowroomPanel. Rows keep to margins of
    /// 1.45 either side of the panel's centre: the button and slider are 2.9 wide, and the toggle
    /// ends at 1.0 + 0.45.
    /// </summary>
    static void BuildPanel(ParticleSystem sand, Sun sun)
    {
        var canvasObject = new SceneObject("ShowroomCanvas");
        canvasObject.Add(new Canvas());
        AdsPanel.Build(canvasObject);

        // Starts far to the left of its resting place; the tween at the end of this method brings
        // it in.
        var panel = new SceneObject("Panel", canvasObject, new Vector3(-20f, 0f, 0f));
        panel.Add(new ScreenAnchor { Edge = ScreenEdge.Left });
        panel.Add(new Image { Size = new Vector2(3.5f, 5.4f), Color = PanelColor, CornerRadius = 0.22f });
        // Added before the widgets because their events bind to it; its label and widget fields
        // are filled in as each one is made below.
        var controls = panel.Add(new ShowroomPanel { Sand = sand, Sun = sun });

        Label(panel, "Title", "Showroom", new Vector2(0f, 2.2f), 0.44f, Color.White);
        Label(panel, "Subtitle", "meshes, sand and the screen layer", new Vector2(0f, 1.76f), 0.19f, Muted);

        var hold = new SceneObject("HoldButton", panel, new Vector3(0f, 0.95f, 0f));
        hold.Add(new Image { Size = new Vector2(2.9f, 0.78f), Color = Color.SafetyYellow, CornerRadius = 0.16f });
        var button = hold.Add(new Button());
        button.OnPress.Add(Bind.To(controls, nameof(ShowroomPanel.HoldStart)));
        button.OnRelease.Add(Bind.To(controls, nameof(ShowroomPanel.HoldEnd)));
        controls.HoldLabel = Label(hold, "HoldLabel", "Hold me", Vector2.Zero, 0.32f, Ink);

        Label(panel, "SandLabel", "Sand stream", new Vector2(-0.35f, 0.05f), 0.26f, Color.White, TextAlignment.Left, width: 2.2f);
        var toggleObject = new SceneObject("SandToggle", panel, new Vector3(1.0f, 0.05f, 0f));
        toggleObject.Add(new Image { Size = new Vector2(0.9f, 0.48f), Color = TrackColor });
        var toggle = toggleObject.Add(new Toggle { OnColor = Color.GrassGreen });
        // Starts on to match the stream, which is already set to emit, without raising a change
        // event for it.
        toggle.SetIsOnWithoutNotify(true);
        toggle.OnValueChanged.Add(Bind.To(controls, nameof(ShowroomPanel.SandChanged)));
        controls.SandToggle = toggle;

        controls.SunLabel = Label(panel, "SunLabel", "Sunlight", new Vector2(0f, -0.6f), 0.26f, Color.White, TextAlignment.Left, width: 2.9f);
        var sliderObject = new SceneObject("SunSlider", panel, new Vector3(0f, -1.1f, 0f));
        sliderObject.Add(new Image { Size = new Vector2(2.9f, 0.44f), Color = TrackColor });
        var slider = sliderObject.Add(new Slider { MinValue = 0.2f, MaxValue = 1.4f, FillColor = Color.SafetyYellow });
        // Sets the starting value without raising a change event; 1 lies two thirds of the way
        // along the 0.2 to 1.4 range.
        slider.SetValueWithoutNotify(1f);
        slider.OnValueChanged.Add(Bind.To(controls, nameof(ShowroomPanel.SunChanged)));
        controls.SunSlider = slider;

        var badge = new SceneObject("LevelBadge", panel, new Vector3(-1.0f, -2.0f, 0f));
        controls.LevelBadge = badge.Add(new Sprite { Strip = LevelTable.Digits, Size = new Vector2(0.8f, 0.8f), Color = Ink });
        Label(panel, "LevelLabel", "level number", new Vector2(0.5f, -2.0f), 0.26f, Muted, TextAlignment.Left, width: 1.9f);

        // A child of the canvas and not of the panel, so it stays put while the panel slides in.
        var hint = new SceneObject("Hint", canvasObject, new Vector3(3.2f, -2.65f, 0f));
        hint.Add(new ScreenAnchor { Edge = ScreenEdge.Right });
        hint.Add(new Image { Size = new Vector2(4f, 0.5f), Color = PanelColor, CornerRadius = 0.25f });
        Label(hint, "HintLabel", "F11 full screen · Esc is the back key", Vector2.Zero, 0.2f, Muted);

        // Moves the panel from x -20 to -3.45 in its parent's space; the easing carries it
        // slightly past the mark before it settles.
        Tween.Move(panel, new TweenRequest { X = -3.45f, Time = 0.9f, Delay = 0.2f, Easing = EasingNames.EaseOutBack, IsLocal = true });
    }

    /// <summary>
    /// Makes a sample that may still be moved or changed, and returns it for that, as the sign and
    /// hopper need. A spin of 0 adds no Spinner at all.
    /// </summary>
    static SceneObject Shape(SceneObject parent, MeshShape shape, Color color, Vector3 position, Vector3 scale, float spin)
    {
        var o = new SceneObject(shape.ToString(), parent, position);
        o.Transform.LocalScale = scale;
        o.Add(new MeshRenderer { Shape = shape, Color = color });
        if (spin != 0f) o.Add(new Spinner { DegreesPerSecond = spin });
        return o;
    }

    /// <summary>
    /// Makes scenery marked as static and returns nothing, so use Shape for anything that must be
    /// altered or animated later.
    /// </summary>
    static void Static(SceneObject parent, string name, MeshShape shape, Color color, Vector3 position, Vector3 scale)
    {
        var o = new SceneObject(name, parent, position);
        o.Transform.LocalScale = scale;
        o.Add(new MeshRenderer { Shape = shape, Color = color, IsStatic = true });
    }

    /// <summary>
    /// The position is the middle of the text box, so left-aligned text begins at x minus half the
    /// width: the sand label at -0.35 with width 2.2 starts at -1.45. The box height follows the
    /// font, for example 0.26 * 1.4 = 0.364.
    /// </summary>
    static TextLabel Label(SceneObject parent, string name, string text, Vector2 at, float size, Color color,
        TextAlignment alignment = TextAlignment.Center, float width = 3.2f)
    {
        var o = new SceneObject(name, parent, new Vector3(at, 0f));
        return o.Add(new TextLabel { Text = text, FontSize = size, Color = color, Alignment = alignment, Size = new Vector2(width, size * 1.4f) });
    }
}
