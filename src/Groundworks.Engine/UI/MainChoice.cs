namespace Groundworks.Engine.UI;

/// <summary>
/// Marks the main button of its panel or menu (OK, Next, Play, Resume): the first arrow press puts the
/// focus on it, and the confirm key (Enter, the pad's south button) clicks it while nothing is focused.
/// </summary>
public sealed class MainChoice : Behaviour
{
}
