/*
 * Records in Began that its Start has run and does no work of its own, so a test can check for it.
 */
using Groundworks.Engine;

namespace Groundworks.Tests.Play;

#pragma warning disable CS8981 // The game's scene scripts have lower-case names; the hazard check looks this one up by its name.
/// <summary>Stands in for the roadside excavator's work sequence.</summary>
internal sealed class excavatorworking : Behaviour
#pragma warning restore CS8981
{
    public bool Began { get; private set; }

    protected override void Start() => Began = true;
}
