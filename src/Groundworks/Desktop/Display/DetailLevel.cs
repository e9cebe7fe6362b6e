namespace Groundworks.Desktop.Display;

/// <summary>How much the window draws: less for a slow machine, more for a fast one. Medium holds the software renderer at 60 frames a second.</summary>
public enum DetailLevel
{
    Low,
    Medium,
    High,
}
