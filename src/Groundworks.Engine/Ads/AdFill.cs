namespace Groundworks.Engine.Ads;

/// <summary>How the stand-in ad network answers: every load filled, none filled, or no network at all.</summary>
public enum AdFill
{
    Fill,
    NoFill,
    Offline,
}
