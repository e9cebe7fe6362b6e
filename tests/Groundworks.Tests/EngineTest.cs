using Groundworks.Engine.Input;
using Groundworks.Game.Catalogue;

namespace Groundworks.Tests;

/// <summary>Every test starts from a fresh engine: no scenes, no behaviours, no motions, no keys or buttons held, the game's controls on their default bindings and the ways to play off.</summary>
public abstract class EngineTest
{
    protected EngineTest()
    {
        Groundworks.Engine.GameLoop.Reset();
        // Input is the process's own; a key an earlier test left held would work this test's machines.
        Keyboard.Reset();
        Gamepad.Reset();
        // As the game's start-up does; this also puts every binding back on its default.
        GameActions.Register();
        // The ways to play are the process's own too: every test starts with them off.
        Groundworks.Game.Services.AccessSettings.Use(new Groundworks.Game.Services.AccessSettings());
    }
}
