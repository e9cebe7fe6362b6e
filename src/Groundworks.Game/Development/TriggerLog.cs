using Groundworks.Engine;

namespace Groundworks.Game.Development;

/// <summary>
/// Counts and logs what comes into its object's trigger volume: a line for every entry
/// ("DeliveryPoint enter Truck") and one for the first and every sixtieth step of a stay, so a
/// script can see one enter followed by stays without a line a step.
/// </summary>
public sealed class TriggerLog : Behaviour, IDumpable
{
    public int Enters { get; private set; }

    public int Stays { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        Enters++;
        Log.Debug($"{Object.Name} enter {NameOf(other)}");
    }

    protected override void OnTriggerStay(Collider other)
    {
        Stays++;
        if (Stays == 1 || Stays % 60 == 0) Log.Debug($"{Object.Name} stay {NameOf(other)} {Stays}");
    }

    public void Describe(IDictionary<string, object?> into)
    {
        into["enters"] = Enters;
        into["stays"] = Stays;
    }

    /// <summary>A vehicle's parts answer to the vehicle's name.</summary>
    static string NameOf(Collider other) => (other.AttachedRigidbody?.Object ?? other.Object).Name;
}
