namespace Groundworks.Engine;

/// <summary>
/// The player's notices at one moment, oldest first, with how many times each has been said: a notice
/// said again (a link clicked again) shows again. Never changed once made, so a frame can read it freely.
/// </summary>
public sealed record NoticeBoard(IReadOnlyList<string> Notices, IReadOnlyList<int> TimesSaid)
{
    public static readonly NoticeBoard Empty = new([], []);
}
