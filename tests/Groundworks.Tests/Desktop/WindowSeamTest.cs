using Groundworks.Desktop;
using Groundworks.Engine.Input;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Desktop;

/// <summary>
/// A test that plays through the window's input seam (the feed the window hands the mouse and keys to) on
/// data directories of its own, and leaves the input, the game's random draws and the folders as it found them.
/// </summary>
public abstract class WindowSeamTest : EngineTest, IDisposable
{
    readonly List<string> folders = new();

    private protected InputFeed Feed { get; } = new();

    protected string NewFolder(string kind)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"gw-{kind}-{Guid.NewGuid():N}");
        folders.Add(folder);
        return folder;
    }

    public void Dispose()
    {
        Keyboard.Reset();
        Gamepad.Reset();
        Pointer.Reset();
        GamePlayScript.Random = new Random();
        Game.Frontend.Effects.BlinkEffect.Random = new Random();
        foreach (var folder in folders)
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
