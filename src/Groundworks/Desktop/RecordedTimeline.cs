using System.Globalization;

namespace Groundworks.Desktop;

/// <summary>
/// Lays recorded input out on the runner's frames: <c>frames N</c> for the quiet stretches, lines that
/// set input before a frame (keys, the pad, the screen's size) ahead of it, and pointer lines, which run
/// their frame themselves. So the script runs exactly the frames the window ran, with each input in its frame.
/// </summary>
internal sealed class RecordedTimeline
{
    readonly TextWriter writer;
    long ran;

    /// <param name="ran">Frames the script has run when the timeline starts (the scene command runs the first).</param>
    public RecordedTimeline(TextWriter writer, long ran)
    {
        this.writer = writer;
        this.ran = ran;
    }

    /// <summary>A line that sets input for frame <paramref name="frame"/> and runs no frame itself.</summary>
    public void Before(long frame, string line)
    {
        RunUpTo(frame - 1);
        writer.WriteLine(line);
    }

    /// <summary>
    /// <c>step SECONDS</c> for frame <paramref name="frame"/> and on: a kept run has one most frames, so it is
    /// written without a string of its own.
    /// </summary>
    public void BeforeStep(long frame, float seconds)
    {
        RunUpTo(frame - 1);
        Span<char> number = stackalloc char[32];
        seconds.TryFormat(number, out int length, "R", CultureInfo.InvariantCulture);
        writer.Write("step ");
        writer.Write(number[..length]);
        writer.WriteLine();
    }

    /// <summary>A pointer line: it runs frame <paramref name="frame"/> itself, with its action at the frame's start.</summary>
    public void During(long frame, string line)
    {
        RunUpTo(frame - 1);
        // The runner delivers one pointer action a frame: a second one in the same frame goes a frame later.
        if (ran >= frame) writer.WriteLine($"# frame {frame}: a second pointer action in one frame, played {ran - frame + 1} frame(s) late");
        writer.WriteLine(line);
        ran++;
    }

    public void Comment(long frame, string text) => writer.WriteLine($"# frame {frame}: {text}");

    /// <summary>Runs the frames left up to and including <paramref name="frame"/>, the last one the window played.</summary>
    public void End(long frame)
    {
        RunUpTo(frame);
        writer.Flush();
    }

    void RunUpTo(long frame)
    {
        // One frames line runs at most a day of them.
        const long Longest = 24L * 60 * 60 * Scripting.ScriptRunner.FramesPerSecond;
        Span<char> number = stackalloc char[20];
        while (frame > ran)
        {
            long step = Math.Min(frame - ran, Longest);
            step.TryFormat(number, out int length, provider: CultureInfo.InvariantCulture);
            writer.Write("frames ");
            writer.Write(number[..length]);
            writer.WriteLine();
            ran += step;
        }
    }
}
