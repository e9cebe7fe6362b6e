/*
 * Puts each effect on a newly made SceneObject, advances the engine by fixed sixtieths of a second
 * and compares the object's transform, colour or material with values worked out by hand. Run
 * turns seconds into whole steps; the tests that must look at single frames call GameLoop.Step
 * themselves. The engine reset in the EngineTest constructor keeps objects of one test from being
 * stepped in the next.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Frontend.Effects;

namespace Groundworks.Tests.Frontend;

/// <summary>The decorative motions, each on a bare object stepped frame by frame.</summary>
public sealed class MenuEffectsTests : EngineTest
{
    const float Frame = 1f / 60f;

    static void Run(float seconds)
    {
        // Rounds before the cast, because a quotient that lands just under a whole number would
        // otherwise lose a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) GameLoop.Step(Frame);
    }

    [Fact]
    public void The_arrow_nudge_goes_to_a_goal_with_z_0_and_back()
    {
        var arrow = new SceneObject("Arrow", null, new Vector3(1f, 2f, 5f));
        arrow.Add(new LeftArrowEffect());

        // This makes 31 steps and the next Run 30, so the way out and the way back take about half
        // a second each.
        Run(0.5f + Frame);
        Assert.True(Vector3.Distance(new Vector3(1.2f, 2f, 0f), arrow.Transform.Position) < 0.01f, arrow.Transform.Position.ToString());
        Run(0.5f);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 5f), arrow.Transform.Position) < 0.01f, arrow.Transform.Position.ToString());
    }

    [Fact]
    public void The_scroller_moves_3_units_a_second_towards_its_own_minus_x_by_default()
    {
        var cloud = new SceneObject("Cloud");
        cloud.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        cloud.Add(new ScrollScript());

        // One frame's travel is 3 / 60 = 0.05, so the tolerance of 0.06 lets the result be one
        // step short or over.
        Run(1f);

        // Its own -x, turned a quarter about y, is the world's +z.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 3f), cloud.Transform.Position) < 0.06f, cloud.Transform.Position.ToString());
    }

    [Fact]
    public void The_button_rocks_between_plus_and_minus_5_degrees()
    {
        var button = new SceneObject("Play");
        button.Add(new ButtonEffect());
        float low = 0f, high = 0f;
        for (int i = 0; i < 120; i++)
        {
            GameLoop.Step(Frame);
            float z = button.Transform.LocalEulerAngles.Z;
            // A tilt of -5 degrees can read back as 355; folding angles above 180 gives 355 - 360
            // = -5, so low and high measure the swing around zero.
            z = z > 180f ? z - 360f : z;
            (low, high) = (MathF.Min(low, z), MathF.Max(high, z));
        }
        Assert.Equal(-5f, low, 0.2f);
        Assert.Equal(5f, high, 0.2f);
    }

    [Fact]
    public void A_blinking_sprite_starts_invisible_and_shows_within_a_second()
    {
        BlinkEffect.Random = new Random(3);
        var lamp = new SceneObject("Beacon");
        var sprite = lamp.Add(new Sprite());
        var blink = lamp.Add(new BlinkEffect());

        GameLoop.Step(Frame);
        Assert.Equal(0f, sprite.Color.A);
        Assert.InRange(blink.time, 0f, 1f);
        Run(1f);
        // The lamp may be in its dark phase on any single frame, so a full second of frames is
        // sampled and one at full alpha is enough.
        Assert.Contains(1f, Enumerable.Range(0, 60).Select(_ =>
        {
            GameLoop.Step(Frame);
            return sprite.Color.A;
        }));
    }

    [Fact]
    public void The_background_scrolls_a_quarter_cycle_a_second_starts_its_particles_and_puts_its_offset_back()
    {
        var material = new Material { TextureOffset = new Vector2(0.1f, 0.3f) };
        var dust = new SceneObject("collision").Add(new ParticleSystem { PlayOnAwake = false });
        var background = new SceneObject("Background");
        background.Add(new MeshRenderer { Material = material });
        var scroller = background.Add(new bgScrollling { speed = 0.25f });

        Run(2f);

        // Two seconds at 0.25 give 0.5; the starting 0.1 is not added, or this would be 0.6.
        Assert.Equal(0.5f, material.TextureOffset.X, 0.01f);
        Assert.True(dust.IsPlaying);
        Assert.Equal(50, dust.SortingOrder);
        // No step follows the disabling, so the offset has to be restored as part of switching the
        // component off.
        scroller.Enabled = false;
        Assert.Equal(new Vector2(0.1f, 0.3f), material.TextureOffset);
    }

    [Fact]
    public void The_arrow_keeps_pointing_at_the_delivery_point()
    {
        var point = new SceneObject("DeliveryPoint", null, new Vector3(10f, 0f, 0f));
        var arrow = new SceneObject("Arrow");
        arrow.Add(new ArrowLookAt());

        GameLoop.Step(Frame);
        Assert.True(Vector3.Distance(Vector3.UnitX, arrow.Transform.Forward) < 0.001f);
        // Moving the point after the first step shows that the direction is worked out again; the
        // arrow sits at the origin, so it must face straight down -z after a single frame.
        point.Transform.Position = new Vector3(0f, 0f, -10f);
        GameLoop.Step(Frame);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, arrow.Transform.Forward) < 0.001f);
    }
}
