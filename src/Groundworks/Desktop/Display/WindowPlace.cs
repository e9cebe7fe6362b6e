namespace Groundworks.Desktop.Display;

/// <summary>The window's size and top-left corner on the desktop, in screen coordinates; no corner: where the window manager puts it.</summary>
public readonly record struct WindowPlace(int Width, int Height, int? X, int? Y);
