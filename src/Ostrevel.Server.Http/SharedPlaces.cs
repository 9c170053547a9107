using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Ostrevel.Server;

/// <summary>
/// A number of places, such as requests in hand or bytes of bodies held, of which no client takes more than its share:
/// a client is known by its address, so that one that opens many connections is still one client. Those that find no
/// place free wait for one without holding a thread, oldest first, up to a number of places asked for.
/// </summary>
/// <remarks>
/// Every request takes places, so a place that is free is taken and given back with one exchange of a counter, and
/// the client's count with another: the lock is taken only by those that wait and by those that hand their places on
/// to them.
/// </remarks>
internal sealed class SharedPlaces : IDisposable
{
    /// <summary>A client may hold this part of the places at most, so that a few can never fill them.</summary>
    private const int ClientsThatFillThem = 4;

    private readonly int places;
    private readonly int share;
    private readonly int mostWaiting;

    /// <summary>How often the clients that hold nothing are forgotten, so that they never pile up.</summary>
    private static readonly TimeSpan ForgetEvery = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The clients that have held places since they were last looked over. One that holds none is kept until then, as
    /// its next request most often comes at once.
    /// </summary>
    private readonly ConcurrentDictionary<IPAddress, Holding> clients = [];
    private readonly Timer forgetting;

    /// <summary>Oldest first; read and changed under its own lock.</summary>
    private readonly LinkedList<Waiter> queue = [];

    private int free;

    /// <summary>How many wait, read without the lock by those that would take a place ahead of them.</summary>
    private int waiters;

    /// <summary>The places that those in the queue ask for.</summary>
    private int waitingPlaces;

    /// <param name="inUse">How many may be taken at once; the others wait, up to <paramref name="waiting"/>, oldest first.</param>
    /// <param name="leastShare">A client's share is never smaller, so that the largest request always fits.</param>
    public SharedPlaces(int inUse, int waiting, int leastShare = 1)
    {
        (places, free, mostWaiting) = (inUse, inUse, waiting);
        share = Math.Max(leastShare, (inUse + waiting) / ClientsThatFillThem);
        forgetting = new Timer(_ => ForgetIdle(), null, ForgetEvery, ForgetEvery);
    }

    public void Dispose() => forgetting.Dispose();

    /// <summary>
    /// Takes places for a request, or refuses it at once when its client has its share or every place is taken and
    /// the queue is full. A request that hangs up while it waits gives up its turn and throws.
    /// </summary>
    public ValueTask<Place> Take(HttpContext context, int count, CancellationToken hangUp)
    {
        if (count > places || Count(ClientOf(context), count) is not { } holding)
            return new(default(Place));
        if (TryTakeFree(count))
            return new(new Place(this, holding, count));
        return Wait(holding, count, hangUp);
    }

    /// <summary>An address of IPv4 written as one of IPv6 is the same client.</summary>
    private static IPAddress ClientOf(HttpContext context) =>
        context.Connection.RemoteIpAddress is { IsIPv4MappedToIPv6: true } mapped ? mapped.MapToIPv4() : context.Connection.RemoteIpAddress ?? IPAddress.None;

    /// <summary>Counts the places toward the client's share, or null when they would take it past it.</summary>
    private Holding? Count(IPAddress client, int count)
    {
        while (true)
        {
            var holding = clients.GetOrAdd(client, static _ => new Holding());
            var held = Volatile.Read(ref holding.Places);
            if (held < 0)
            {
                // Forgotten as it came: a new one stands in for it, if the forgetting has not yet taken it out.
                clients.TryUpdate(client, new Holding(), holding);
                continue;
            }
            if (held + count > share)
                return null;
            if (Interlocked.CompareExchange(ref holding.Places, held + count, held) == held)
                return holding;
        }
    }

    private static void Uncount(Holding holding, int count) => Interlocked.Add(ref holding.Places, -count);

    /// <summary>Forgets the clients that hold nothing, each marked first so that no request counts toward it meanwhile.</summary>
    private void ForgetIdle()
    {
        foreach (var client in clients)
        {
            if (Interlocked.CompareExchange(ref client.Value.Places, -1, 0) == 0)
                clients.TryRemove(client);
        }
    }

    /// <summary>Takes free places, unless others wait for them.</summary>
    private bool TryTakeFree(int count)
    {
        if (Volatile.Read(ref waiters) > 0)
            return false;
        for (var seen = Volatile.Read(ref free); seen >= count;)
        {
            var before = Interlocked.CompareExchange(ref free, seen - count, seen);
            if (before == seen)
                return true;
            seen = before;
        }
        return false;
    }

    private async ValueTask<Place> Wait(Holding holding, int count, CancellationToken hangUp)
    {
        var waiter = new Waiter(this, count);
        lock (queue)
        {
            if (waitingPlaces + count > mostWaiting)
            {
                Uncount(holding, count);
                return default;
            }
            waiter.Node = queue.AddLast(waiter);
            waitingPlaces += count;

            // Counted before the free places are looked at, as a release adds them before it looks at the count, so
            // that one of the two always sees the other.
            Interlocked.Increment(ref waiters);
            HandOn();
        }

        try
        {
            using (hangUp.Register(static waiter => ((Waiter)waiter!).GiveUp(), waiter))
                await waiter.Turn.Task;
        }
        catch (OperationCanceledException)
        {
            Uncount(holding, count);
            throw;
        }
        return new Place(this, holding, count);
    }

    /// <summary>Takes a waiter out of the queue, unless its turn has come already.</summary>
    private void GiveUp(Waiter waiter)
    {
        lock (queue)
        {
            if (waiter.Node?.List is null)
                return;
            Leave(waiter);
            waiter.Turn.TrySetCanceled();
        }
    }

    /// <summary>Gives the free places to the waiters in their order, as many as they cover; under the lock.</summary>
    private void HandOn()
    {
        while (queue.First is { Value: var oldest })
        {
            var seen = Volatile.Read(ref free);
            if (seen < oldest.Count)
                return;
            if (Interlocked.CompareExchange(ref free, seen - oldest.Count, seen) != seen)
                continue;
            Leave(oldest);
            oldest.Turn.TrySetResult();
        }
    }

    private void Leave(Waiter waiter)
    {
        queue.Remove(waiter.Node!);
        waitingPlaces -= waiter.Count;
        Interlocked.Decrement(ref waiters);
    }

    private void Release(Holding holding, int count)
    {
        Uncount(holding, count);
        Interlocked.Add(ref free, count);
        if (Volatile.Read(ref waiters) == 0)
            return;
        lock (queue)
            HandOn();
    }

    /// <summary>Places taken, given back when disposed; the default is a refusal.</summary>
    public readonly struct Place : IDisposable
    {
        private readonly SharedPlaces? places;
        private readonly Holding? holding;
        private readonly int count;

        internal Place(SharedPlaces places, Holding holding, int count) =>
            (this.places, this.holding, this.count) = (places, holding, count);

        public bool IsAcquired => places is not null;

        public void Dispose() => places?.Release(holding!, count);
    }

    /// <summary>Places that may be given up early, and are given back once however often they are given up.</summary>
    public sealed class HeldOnce(Place place)
    {
        private int givenUp;

        public void GiveUp()
        {
            if (Interlocked.Exchange(ref givenUp, 1) == 0)
                place.Dispose();
        }
    }

    /// <summary>The places that one client holds or waits for; below zero once it is being forgotten.</summary>
    internal sealed class Holding
    {
        public int Places;
    }

    private sealed class Waiter(SharedPlaces places, int count)
    {
        public int Count { get; } = count;

        public void GiveUp() => places.GiveUp(this);

        /// <summary>Its turn goes on on a thread of its own, never on that of the request that handed the places on under the lock.</summary>
        public TaskCompletionSource Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public LinkedListNode<Waiter>? Node { get; set; }
    }
}
