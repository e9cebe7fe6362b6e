namespace Groundworks.Engine.Input;

/// <summary>
/// When an action can answer. Two actions may share a key only if they are never live at once:
/// driving and working a machine keep to their own stages, panels cover the controls under them,
/// and the actions of <see cref="Always"/> answer everywhere.
/// </summary>
public enum ActionContext
{
    Always,
    Panels,
    Driving,
    Machines,
}
