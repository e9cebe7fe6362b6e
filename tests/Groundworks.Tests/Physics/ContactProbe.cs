using Groundworks.Engine;

namespace Groundworks.Tests.Physics;

/// <summary>Writes down every contact notification its object hears, as "enter X", "stay X", "hit X".</summary>
public sealed class ContactProbe : Behaviour
{
    public List<string> Heard { get; } = new();

    public int Count(string line) => Heard.Count(h => h == line);

    protected internal override void OnTriggerEnter(Collider other) => Heard.Add("enter " + other.Object.Name);

    protected internal override void OnTriggerStay(Collider other) => Heard.Add("stay " + other.Object.Name);

    protected internal override void OnCollisionEnter(Collision collision) => Heard.Add("hit " + collision.Object.Name);
}
