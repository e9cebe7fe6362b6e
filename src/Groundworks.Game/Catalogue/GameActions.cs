using Groundworks.Engine.Input;
using Groundworks.Engine.Vehicles;

namespace Groundworks.Game.Catalogue;

/// <summary>
/// The game's own actions, and the whole list the controls screen shows, the engine's among them: one key
/// scheme for every machine (slew A D / ← →, booms W S / ↑ ↓, bucket Q E; the pad's d-pad, left stick and
/// shoulders), driving on the same keys (triggers and the left stick on a pad). The names are the settings
/// file's: a renamed action loses what players stored for it.
/// </summary>
public static class GameActions
{
    public static readonly ActionContext Driving = new(nameof(Driving));

    public static readonly ActionContext Machines = new(nameof(Machines));

    public static readonly InputAction Pause = new(nameof(Pause), "Pause", ActionContext.Always, InputBinding.Of([Key.P], [GamepadButton.Start]));
    public static readonly InputAction PageLeft = new(nameof(PageLeft), "Levels: previous", ActionContext.Panels, InputBinding.Of([Key.A], [GamepadButton.LeftShoulder]));
    public static readonly InputAction PageRight = new(nameof(PageRight), "Levels: next", ActionContext.Panels, InputBinding.Of([Key.D], [GamepadButton.RightShoulder]));
    public static readonly InputAction Gas = new(nameof(Gas), "Gas", Driving, InputBinding.Of([Key.W, Key.Up], axes: [PadAxis.RightTrigger]));
    public static readonly InputAction Brake = new(nameof(Brake), "Brake / reverse", Driving, InputBinding.Of([Key.S, Key.Down], axes: [PadAxis.LeftTrigger]));
    public static readonly InputAction SteerLeft = new(nameof(SteerLeft), "Steer left", Driving, InputBinding.Of([Key.A, Key.Left], [GamepadButton.DPadLeft], [PadAxis.LeftStickLeft]));
    public static readonly InputAction SteerRight = new(nameof(SteerRight), "Steer right", Driving, InputBinding.Of([Key.D, Key.Right], [GamepadButton.DPadRight], [PadAxis.LeftStickRight]));
    public static readonly InputAction HardBrake = new(nameof(HardBrake), "Hard brake", Driving, InputBinding.Of([Key.Space], [GamepadButton.South]));
    public static readonly InputAction SlewLeft = new(nameof(SlewLeft), "Slew left", Machines, InputBinding.Of([Key.A, Key.Left], [GamepadButton.DPadLeft], [PadAxis.LeftStickLeft]));
    public static readonly InputAction SlewRight = new(nameof(SlewRight), "Slew right", Machines, InputBinding.Of([Key.D, Key.Right], [GamepadButton.DPadRight], [PadAxis.LeftStickRight]));
    public static readonly InputAction BoomUp = new(nameof(BoomUp), "Boom / jib up", Machines, InputBinding.Of([Key.W, Key.Up], [GamepadButton.DPadUp], [PadAxis.LeftStickUp]));
    public static readonly InputAction BoomDown = new(nameof(BoomDown), "Boom / jib down", Machines, InputBinding.Of([Key.S, Key.Down], [GamepadButton.DPadDown], [PadAxis.LeftStickDown]));
    public static readonly InputAction BucketCurl = new(nameof(BucketCurl), "Bucket scoop", Machines, InputBinding.Of([Key.Q], [GamepadButton.LeftShoulder]));
    public static readonly InputAction BucketOpen = new(nameof(BucketOpen), "Bucket tip", Machines, InputBinding.Of([Key.E], [GamepadButton.RightShoulder]));
    public static readonly InputAction Lever = new(nameof(Lever), "Hopper lever", Machines, InputBinding.Of([Key.Space, Key.Enter], [GamepadButton.South]));
    public static readonly InputAction DriveAway = new(nameof(DriveAway), "Leave for the truck", Machines, InputBinding.Of([Key.T], [GamepadButton.North]));
    public static readonly InputAction ExtraTime = new(nameof(ExtraTime), "Extra time offer", ActionContext.Always, InputBinding.Of([Key.B], [GamepadButton.Select]));
    public static readonly InputAction Screenshot = new(nameof(Screenshot), "Screenshot", ActionContext.Always, InputBinding.Of([Key.F12]));

    /// <summary>Every action the player can bind, in the controls screen's order.</summary>
    public static IReadOnlyList<InputAction> All { get; } =
    [
        InputAction.Back,
        Pause,
        InputAction.Confirm,
        InputAction.MenuUp,
        InputAction.MenuDown,
        InputAction.MenuLeft,
        InputAction.MenuRight,
        PageLeft,
        PageRight,
        Gas,
        Brake,
        SteerLeft,
        SteerRight,
        HardBrake,
        SlewLeft,
        SlewRight,
        BoomUp,
        BoomDown,
        BucketCurl,
        BucketOpen,
        Lever,
        DriveAway,
        ExtraTime,
        InputAction.ViewLeft,
        InputAction.ViewRight,
        InputAction.ViewUp,
        InputAction.ViewDown,
        InputAction.ZoomIn,
        InputAction.ZoomOut,
        InputAction.ViewStickZooms,
        Screenshot,
    ];

    /// <summary>Hands the engine the game's controls, each on its default, before the settings file is read.</summary>
    public static void Register()
    {
        InputMap.Use(All);
        DrivingActions.Current = new(Gas, Brake, HardBrake, SteerLeft, SteerRight);
    }
}
