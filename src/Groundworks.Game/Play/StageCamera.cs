namespace Groundworks.Game.Play;

/// <summary>The cameras a delivery hands over to, by their slot in the delivery point's <c>camer</c> list.</summary>
public enum StageCamera
{
    Drive = 0,
    Hopper = 1,
    CraneA = 2,
    CraneB = 3,
    Loader = 4,
    LongRow = 6,
    ShortRow = 7,
}
