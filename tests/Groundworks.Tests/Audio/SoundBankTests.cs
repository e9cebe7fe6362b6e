/*
 * Renders each AudioClip through SoundBank and checks the raw samples for length, loudness and
 * quiet ends, with no sound device involved.
 */
using Groundworks.Desktop.Audio;
using Groundworks.Engine.Audio;

namespace Groundworks.Tests.Audio;

public class SoundBankTests
{
    public static TheoryData<AudioClip> Clips() => new(Enum.GetValues<AudioClip>());

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_its_length_audible_and_below_full_scale(AudioClip clip)
    {
        float[] s = SoundBank.Render(clip);

        Assert.Equal(AudioClips.SampleCount(clip), s.Length);
        float peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 0.9f);
        // Peak alone would pass a single click in silence; the root mean square needs sound across
        // the clip.
        double rms = Math.Sqrt(s.Average(x => (double)x * x));
        Assert.True(rms > 0.01, $"{clip} is nearly silent (RMS {rms:F4})");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_start_and_end_at_rest_and_loops_join_without_a_step(AudioClip clip)
    {
        float[] s = SoundBank.Render(clip);

        Assert.InRange(s[0], -0.02f, 0.02f);
        if (!AudioClips.IsLoop(clip))
        {
            Assert.Equal(0f, s[^1]);
        }
        else
        {
            // Across the join the wave moves no more than it does between two samples near the join.
            float seam = MathF.Abs(s[0] - s[^1]);
            // Takes the largest of the first 64 steps as the wave's normal movement. With 0.02
            // here, a seam up to 0.031 passes; the added 0.001 allows for near-flat starts.
            float nearby = Enumerable.Range(1, 64).Max(i => MathF.Abs(s[i] - s[i - 1]));
            Assert.True(seam <= nearby * 1.5f + 0.001f, $"{clip} jumps {seam:F4} at the loop point (steps nearby {nearby:F4})");
        }
    }
}
