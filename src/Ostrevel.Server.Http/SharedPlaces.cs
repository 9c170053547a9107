using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;

namespace Ostrevel.Server;

/// <summary>
/// A number of places, such as requests in hand or bytes of bodies held, of which no client takes more than its share:
/// a client is known by its address, so that one that opens many connections is still one client.
/// </summary>
internal sealed class SharedPlaces : IDisposable
{
    /// <summary>A client may hold this part of the places at most, so that a few can never fill them.</summary>
    private const int ClientsThatFillThem = 4;

    private readonly PartitionedRateLimiter<HttpContext> eachClient;
    private readonly PartitionedRateLimiter<HttpContext> all;
    private readonly PartitionedRateLimiter<HttpContext> both;

    /// <param name="inUse">How many may be taken at once; the others wait, up to <paramref name="waiting"/>, oldest first.</param>
    /// <param name="leastShare">A client's share is never smaller, so that the largest request always fits.</param>
    public SharedPlaces(int inUse, int waiting, int leastShare = 1)
    {
        var share = Math.Max(leastShare, (inUse + waiting) / ClientsThatFillThem);
        eachClient = PartitionedRateLimiter.Create<HttpContext, IPAddress>(context => RateLimitPartition.GetConcurrencyLimiter(ClientOf(context), _ => new ConcurrencyLimiterOptions { PermitLimit = share, QueueLimit = 0 }));
        all = PartitionedRateLimiter.Create<HttpContext, bool>(_ => RateLimitPartition.GetConcurrencyLimiter(true, _ => new ConcurrencyLimiterOptions { PermitLimit = inUse, QueueLimit = waiting, QueueProcessingOrder = QueueProcessingOrder.OldestFirst }));
        both = PartitionedRateLimiter.CreateChained(eachClient, all);
    }

    /// <summary>Takes places for a request, or refuses it at once when its client has its share or every place is taken.</summary>
    public ValueTask<RateLimitLease> Take(HttpContext context, int count, CancellationToken hangUp) => both.AcquireAsync(context, count, hangUp);

    public void Dispose()
    {
        both.Dispose();
        all.Dispose();
        eachClient.Dispose();
    }

    /// <summary>An address of IPv4 written as one of IPv6 is the same client.</summary>
    private static IPAddress ClientOf(HttpContext context) =>
        context.Connection.RemoteIpAddress is { IsIPv4MappedToIPv6: true } mapped ? mapped.MapToIPv4() : context.Connection.RemoteIpAddress ?? IPAddress.None;
}
