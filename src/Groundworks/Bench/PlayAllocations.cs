using Groundworks.Engine;
using Groundworks.Game.Catalogue;
using Groundworks.Scripting;

namespace Groundworks.Bench;

/// <summary>
/// The bytes each played frame allocates on the game's thread, sorted by what the frame was. Steady
/// play is a frame that only plays on: no scene entered, no scripted click, nothing shown, hidden or
/// added, no wall falling. A falling wall (any of its bricks loose and awake) is counted apart: its
/// bricks meet one another for the first time, and the physics world grows to hold their contacts.
/// </summary>
public sealed class PlayAllocations
{
    readonly List<Rigidbody> bricks = new();
    Scene? bricksOf;

    public long SteadyBytes { get; private set; }
    public int SteadyFrames { get; private set; }
    public long FallingBytes { get; private set; }
    public int FallingFrames { get; private set; }
    public int Frames { get; private set; }

    public double SteadyBytesPerFrame => SteadyFrames == 0 ? 0 : (double)SteadyBytes / SteadyFrames;
    public double FallingBytesPerFrame => FallingFrames == 0 ? 0 : (double)FallingBytes / FallingFrames;

    /// <summary>Runs one frame through <paramref name="frame"/> and files its bytes.</summary>
    internal void Measure(Action frame)
    {
        var scene = SceneManager.ActiveScene;
        bool scripted = FrameStartInput.IsPending;
        int makeUp = SceneChanges.Version;
        long before = GC.GetAllocatedBytesForCurrentThread();
        frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Frames++;
        if (scripted || scene != SceneManager.ActiveScene || scene != bricksOf || makeUp != SceneChanges.Version)
        {
            if (scene != bricksOf) FindBricks(scene);
            return;
        }
        if (AnyBrickFalling())
        {
            FallingBytes += bytes;
            FallingFrames++;
        }
        else
        {
            SteadyBytes += bytes;
            SteadyFrames++;
        }
    }

    void FindBricks(Scene scene)
    {
        bricksOf = scene;
        bricks.Clear();
        // Every row's walls: the short row and the long one both number theirs from 1.
        for (int k = 1; SceneObject.Find(ObjectNames.Wall(k)) is not null; k++)
            foreach (var wall in SceneManager.FindAll(ObjectNames.Wall(k)))
                foreach (var brick in wall.Transform.Children)
                    if (brick.Object.GetComponent<Rigidbody>() is { } body) bricks.Add(body);
    }

    bool AnyBrickFalling()
    {
        foreach (var body in bricks)
            if (!body.IsDestroyed && !body.IsKinematic && !body.IsSleeping) return true;
        return false;
    }
}
