using Groundworks.Desktop.Drawing;

namespace Groundworks.Desktop.Display;

/// <summary>What a <see cref="DetailLevel"/> means to the 3D view: how far off small scenery is drawn, and every how-many-th particle.</summary>
internal readonly record struct DrawDetail(float SmallThingsDistance, int ParticleStep)
{
    public static DrawDetail Of(DetailLevel level) => level switch
    {
        DetailLevel.Low => new(100f, 2),
        DetailLevel.High => new(float.PositiveInfinity, 1),
        _ => new(StaticBatches.DetailDistance, 1),
    };
}
