using System.Globalization;
using Groundworks.Engine;

namespace Groundworks.Desktop;

/// <summary>
/// Watches the frames that open a scene (the one that builds it and those after, while its meshes,
/// batches and letters first reach the graphics card), each from one frame shown to the next, and
/// writes the slowest of them to the log once a scene has shown <see cref="Watched"/> frames: where a
/// player would see a stall, and how long. A restart opens the same scene anew and is watched again.
/// </summary>
internal sealed class SceneOpeningFrames
{
    /// <summary>The log line's start; the bench reads the milliseconds that follow it.</summary>
    public const string LinePrefix = "frames: slowest opening frame of ";

    /// <summary>A second of frames at 120 a second: the uploads of a scene are done well within it.</summary>
    public const int Watched = 120;

    Scene? watching;
    int frames;
    double slowestMs;
    int slowestFrame;

    /// <summary>A frame just shown, <paramref name="ms"/> after the one before, with the scene active at its end.</summary>
    public void Add(double ms, Scene scene)
    {
        if (!ReferenceEquals(scene, watching))
        {
            watching = scene;
            frames = 0;
            slowestMs = 0;
        }
        if (frames >= Watched) return;
        if (ms > slowestMs)
        {
            slowestMs = ms;
            slowestFrame = frames;
        }
        if (++frames == Watched)
            Log.Debug(string.Create(CultureInfo.InvariantCulture, $"{LinePrefix}'{scene.Name}': {slowestMs:0.0} ms (frame {slowestFrame} of its first {Watched})"));
    }
}
