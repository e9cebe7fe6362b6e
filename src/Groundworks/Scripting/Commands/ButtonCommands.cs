using Groundworks.Engine.UI;

namespace Groundworks.Scripting.Commands;

/// <summary>
/// <c>press</c>, <c>release</c> and <c>click</c>: an on-screen button worked as a pointer would work it.
/// A pointer can only go down on a button that is shown; it can always come up from the one it holds.
/// Each runs one frame and acts at its start, where the window delivers the mouse.
/// </summary>
public static class ButtonCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("press", "press TARGET",
            "Put the pointer down on a shown button and keep holding it, at the start of one frame that runs. TARGET is the button's object name, or Behaviour.operation for a button bound to that operation.",
            Press),
        new("release", "release TARGET", "Lift the pointer from the held button without clicking (as when it slid off first), at the start of one frame that runs; nothing happens if it is not held, or if it is gone since it was pressed.", Release),
        new("click", "click TARGET", "Press and lift over the button at once, at the start of one frame that runs: its press, release and click bindings run.", Click),
    ];

    static void Press(ScriptContext context, Arguments args)
    {
        var button = Shown(args);
        context.PressedTargets.Add(args.Word(0));
        FrameStartInput.RunFrameStartingWith(context.Driver, button.FingerDown);
    }

    /// <summary>
    /// Lets go of the held button of that name, even one hidden meanwhile; a button not held stays as it is.
    /// One the pointer went down on may be gone since (its press left the scene): then only the pointer comes up.
    /// </summary>
    static void Release(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        string target = args.Word(0);
        var buttons = context.PressedTargets.Remove(target) ? Candidates(target) : Find(target);
        var held = buttons.FirstOrDefault(b => b.IsHeld);
        FrameStartInput.RunFrameStartingWith(context.Driver, () => held?.FingerUp(click: false));
    }

    static void Click(ScriptContext context, Arguments args)
    {
        var button = Shown(args);
        FrameStartInput.RunFrameStartingWith(context.Driver, () =>
        {
            button.FingerDown();
            button.FingerUp(click: true);
        });
    }

    static Button Shown(Arguments args)
    {
        args.Expect(1);
        return ShownOf(Find(args.Word(0)), args.Word(0));
    }

    static Button ShownOf(IReadOnlyList<Button> buttons, string target) =>
        buttons.FirstOrDefault(b => b.IsShown)
        ?? throw new ScriptError($"the button {Describe(buttons[0], target)} is hidden");

    /// <summary>The button <c>press TARGET</c> would take now, or null where it would fail.</summary>
    public static Button? PressedBy(string target) => Candidates(target).FirstOrDefault(b => b.IsShown);

    /// <summary>The button <c>release TARGET</c> would let go of now, or null where it would let go of none.</summary>
    public static Button? ReleasedBy(string target) => Candidates(target).FirstOrDefault(b => b.IsHeld);

    /// <summary>Buttons on objects of that name, else buttons with a binding "Behaviour.operation" of that name; none when neither.</summary>
    static IReadOnlyList<Button> Candidates(string target)
    {
        var named = Engine.SceneManager.FindAll(target).Select(o => o.GetComponent<Button>()).OfType<Button>().ToArray();
        if (named.Length > 0) return named;
        return SceneSearch.Components<Button>().Where(b => b.Bindings.Any(op => op.Path == target)).ToArray();
    }

    static IReadOnlyList<Button> Find(string target)
    {
        var found = Candidates(target);
        if (found.Count > 0) return found;
        throw new ScriptError(target.Contains('.')
            ? $"no button is called or bound to '{target}'"
            : $"there is no button called '{target}'");
    }

    static string Describe(Button button, string target) =>
        button.Object.Name == target ? $"'{target}'" : $"'{button.Object.Name}' (bound to {target})";
}
