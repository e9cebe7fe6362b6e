using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Scripting.Commands;

namespace Groundworks.Monkey;

/// <summary>How a script names a control so that the runner's lookup comes back to that very control.</summary>
public static class ControlNames
{
    /// <summary>
    /// The script word for the control (quoted where it has spaces), or null when no name reaches it:
    /// a button by its object's name, else by one of its bindings (a held one hidden meanwhile as
    /// <c>release</c> finds it); a toggle or slider by its object's name.
    /// </summary>
    public static string? Of(Behaviour control) => control switch
    {
        Button { IsHeld: true } held when !held.IsShown => Word(Names(held).FirstOrDefault(name => ButtonCommands.ReleasedBy(name) == held)),
        Button button => Word(Names(button).FirstOrDefault(name => ButtonCommands.PressedBy(name) == button)),
        Toggle toggle => Word(ControlCommands.SwitchedBy(toggle.Object.Name) == toggle ? toggle.Object.Name : null),
        Slider slider => Word(ControlCommands.SlidBy(slider.Object.Name) == slider ? slider.Object.Name : null),
        _ => null,
    };

    /// <summary>A name as one script word: quoted when it has spaces or a comment mark; null when it cannot be written.</summary>
    public static string? Word(string? name) => name switch
    {
        null or "" => null,
        _ when name.Contains('"') => null,
        _ when name.Any(c => char.IsWhiteSpace(c) || c == '#') => $"\"{name}\"",
        _ => name,
    };

    static IEnumerable<string> Names(Button button) =>
        new[] { button.Object.Name }.Concat(button.Bindings.Select(op => op.Path)).Distinct();
}
