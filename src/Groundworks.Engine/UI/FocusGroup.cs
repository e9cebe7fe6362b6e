namespace Groundworks.Engine.UI;

/// <summary>
/// Marks a panel or menu whose buttons the arrows and the D-pad move between (see <see cref="FocusRing"/>).
/// The buttons under it belong to it, up to a group nested inside. Only panels and menus carry it:
/// the on-screen machine controls never do, so the keys that work a machine stay the machine's.
/// </summary>
public sealed class FocusGroup : Behaviour
{
    // Joining the loop when made, as the back choice does: a hidden panel counts once it shows.
    public FocusGroup() => FocusRing.Install();

    /// <summary>
    /// Left and right page through what the group shows (the level list's cards) and never move the ring,
    /// even at an end where the browse button that way is hidden: the focus stays on the main button.
    /// </summary>
    public bool ArrowsPage { get; init; }

    /// <summary>The control the ring last stood on here, so coming back to the panel finds it again.</summary>
    internal SceneObject? LastFocused { get; set; }
}
