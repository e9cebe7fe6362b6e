using Jitter2.Dynamics;
using Parallel = Jitter2.Parallelization.Parallel;
using ThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Groundworks.Engine;

/// <summary>
/// Finds the pairs of bodies that began to touch in a step: each awake body's touching partners are
/// compared with those it had when it last moved. Sleeping bodies are not looked at; what they touch
/// stays as it was until they wake. Reading the pairs afresh from the awake bodies stays right when
/// bodies leave the world or change shape, which the library's begin and end events do not report.
/// A body's reading looks only at the partners bodies had before the step, so a pile of hundreds is
/// read in shares on the physics workers, and the pairs come out in the same order however it was shared.
/// </summary>
internal sealed class ContactTracker
{
    readonly List<ContactEvent> begun = new();
    readonly Action<Parallel.Batch> readShare;
    readonly Action<Parallel.Batch> takeUpShare;
    List<ContactEvent>[] begunInShare = [];
    // What the shares read, set while they run.
    List<PhysicsBody>? reading;
    PhysicsSystem? system;
    int shares;
    int step;

    public ContactTracker()
    {
        readShare = ReadShare;
        takeUpShare = TakeUpShare;
    }

    /// <summary>Reads the contacts of <paramref name="awake"/>, the dynamic bodies the step moved, marked awake in step <paramref name="awakeStep"/>.</summary>
    public void Collect(List<PhysicsBody> awake, int awakeStep, PhysicsSystem system, List<ContactEvent> events, bool shared)
    {
        begun.Clear();
        step = awakeStep;
        if (shared && awake.Count > 1)
        {
            reading = awake;
            this.system = system;
            shares = Shares(awake.Count);
            Parallel.ForBatch(0, shares, shares, readShare);
            Parallel.ForBatch(0, shares, shares, takeUpShare);
            // As the world's step leaves them: idle, not spinning through the rest of the frame.
            ThreadPool.Instance.PauseWorkers();
            for (int i = 0; i < shares; i++) begun.AddRange(begunInShare[i]);
            reading = null;
            this.system = null;
        }
        else
        {
            foreach (var body in awake) Read(body, system, begun);
            foreach (var body in awake) body.Partners.TakeUp();
        }
        // The order of the library's sets is its own; the game hears of contacts in registration order.
        begun.Sort(static (x, y) => PairKey(x.A.Id, x.B.Id).CompareTo(PairKey(y.A.Id, y.B.Id)));
        events.AddRange(begun);
    }

    /// <summary>Room for the contacts begun in a step of <paramref name="bodies"/> bodies, made when they are added: a wall coming down would otherwise grow the list in the middle of its fall.</summary>
    public void Reserve(int bodies) => begun.EnsureCapacity(bodies * 4);

    public static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    void Read(PhysicsBody body, PhysicsSystem system, List<ContactEvent> begun)
    {
        var partners = body.Partners;
        partners.BeginReading();
        var own = body.Jitter;
        // Every touching pair has a dynamic side, and two dynamic bodies that touch wake and sleep together.
        foreach (var arbiter in own.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
            var otherBody = arbiter.Body1 == own ? arbiter.Body2 : arbiter.Body1;
            if (otherBody.Tag is not PhysicsBody other || partners.Found(other.Id)) continue;
            partners.Find(other.Id);
            // The first of the two to register tells of the pair, and only when they were apart before.
            if (other.Id < body.Id && other.AwakeStep == step) continue;
            if (partners.Contains(other.Id) || other.Partners.Contains(body.Id)) continue;
            if (!system.TryGetCollider(data.Key.Key1, out var a) || !system.TryGetCollider(data.Key.Key2, out var b)) continue;
            begun.Add(new ContactEvent(ContactKind.CollisionEnter, a, b));
        }
    }

    // More shares than workers, so a worker held up by the rest of the machine leaves little waiting.
    int Shares(int bodies)
    {
        int count = Math.Min(bodies, ThreadPool.Instance.ThreadCount * 4);
        if (begunInShare.Length < count)
        {
            int had = begunInShare.Length;
            Array.Resize(ref begunInShare, count);
            for (int i = had; i < count; i++) begunInShare[i] = new List<ContactEvent>();
        }
        return count;
    }

    void ReadShare(Parallel.Batch share)
    {
        var list = begunInShare[share.Start];
        list.Clear();
        Parallel.GetBounds(reading!.Count, shares, share.Start, out int from, out int to);
        for (int i = from; i < to; i++) Read(reading[i], system!, list);
    }

    void TakeUpShare(Parallel.Batch share)
    {
        Parallel.GetBounds(reading!.Count, shares, share.Start, out int from, out int to);
        for (int i = from; i < to; i++) reading[i].Partners.TakeUp();
    }
}
