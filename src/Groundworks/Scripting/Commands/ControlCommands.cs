using Groundworks.Engine.UI;

namespace Groundworks.Scripting.Commands;

/// <summary><c>switch NAME on|off</c> and <c>slide NAME VALUE</c>: a shown toggle or slider changed as the player's pointer would (its bindings run).</summary>
public static class ControlCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("switch", "switch NAME true|false",
            "Switch the shown toggle called NAME, at the start of one frame that runs; its bindings run when it changes.",
            Switch),
        new("slide", "slide NAME VALUE",
            "Move the shown slider called NAME to VALUE (kept within its range), at the start of one frame that runs; its bindings run when it changes.",
            Slide),
    ];

    static void Switch(ScriptContext context, Arguments args)
    {
        args.Expect(2);
        var toggle = Shown<Toggle>(args.Word(0), t => t.IsShown, "toggle");
        bool on = args.Flag(1, "the switch");
        FrameStartInput.RunFrameStartingWith(context.Driver, () => toggle.IsOn = on);
    }

    static void Slide(ScriptContext context, Arguments args)
    {
        args.Expect(2);
        var slider = Shown<Slider>(args.Word(0), s => s.IsShown, "slider");
        float value = args.Number(1, "the value");
        FrameStartInput.RunFrameStartingWith(context.Driver, () => slider.Value = value);
    }

    /// <summary>The toggle <c>switch NAME</c> would switch now, or null where it would fail.</summary>
    public static Toggle? SwitchedBy(string name) => Candidates<Toggle>(name).FirstOrDefault(t => t.IsShown);

    /// <summary>The slider <c>slide NAME</c> would move now, or null where it would fail.</summary>
    public static Slider? SlidBy(string name) => Candidates<Slider>(name).FirstOrDefault(s => s.IsShown);

    static T[] Candidates<T>(string name) where T : Engine.Component =>
        Engine.SceneManager.FindAll(name).Select(o => o.GetComponent<T>()).OfType<T>().ToArray();

    static T Shown<T>(string name, Func<T, bool> isShown, string what) where T : Engine.Component
    {
        var found = Candidates<T>(name);
        if (found.Length == 0) throw new ScriptError($"there is no {what} called '{name}'");
        return found.FirstOrDefault(isShown) ?? throw new ScriptError($"the {what} '{name}' is hidden");
    }
}
