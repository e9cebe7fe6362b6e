namespace Groundworks.Engine.Input;

/// <summary>
/// When an action can answer. Two actions may share a key only if they are never live at once: each
/// stage a game names keeps to itself, panels cover the controls under them, and the actions of
/// <see cref="Always"/> answer everywhere.
/// </summary>
public readonly record struct ActionContext(string Name)
{
    public static readonly ActionContext Always = new(nameof(Always));

    public static readonly ActionContext Panels = new(nameof(Panels));
}
