/*
 * Writes bound operations, its own start and the presses and releases of Escape and East into
 * Calls in the order they happen, so a test can compare the whole list. Shout and Leave act on the
 * log and the application and add no entry.
 */
using Groundworks.Engine;
using Groundworks.Engine.Input;

namespace Groundworks.Tests.Scripting;

/// <summary>A behaviour that writes down what happened to it, for the runner's tests to read back.</summary>
public sealed class Probe : Behaviour
{
    public List<string> Calls { get; } = new();

    public void Ping() => Calls.Add("Ping");

    public void Play() => Calls.Add("Play");

    public void Down() => Calls.Add("Down");

    public void Up() => Calls.Add("Up");

    public void Hidden() => Calls.Add("Hidden");

    public void Shout() => Log.Debug("shout");

    public void Leave() => Groundworks.Engine.Platform.App.Quit();

    protected override void Start() => Calls.Add("Start");

    protected override void Update()
    {
        // Down is asked before up, so a tap within one frame still reads in that order.
        if (Keyboard.WentDown(Key.Escape)) Calls.Add("Escape down");
        if (Keyboard.WentUp(Key.Escape)) Calls.Add("Escape up");
        if (Gamepad.WentDown(GamepadButton.East)) Calls.Add("East down");
        if (Gamepad.WentUp(GamepadButton.East)) Calls.Add("East up");
    }
}
