/*
 * Hosts a game server over HTTP and fetches shipped content through it. For each path the test
 * takes the whole file first: its body is compared with the content library's copy, and its ETag
 * and Last-Modified date are what the conditional requests after it send back. A range request
 * comes last.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Ostrevel.Tests;

/// <summary>Packages and pictures over HTTP, as a client or a cache in front of the server fetches them.</summary>
public sealed class DownloadTests : IDisposable
{
    private readonly GameServer server = new(new ServerOptions());
    private readonly HttpHost host;
    private readonly HttpClient client = new();

    /// <summary>
    /// The host needs the server, which its field initializer has already made when this body runs.
    /// </summary>
    public DownloadTests() => host = Sockets.Host(server);

    public void Dispose()
    {
        // Undone in reverse order: the host answers from the server, so it closes before the
        // server does.
        client.Dispose();
        host.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("ostre-vel/packages/Linux/ep-10001", "packages/ep-10001")]
    [InlineData("ostre-vel/packages/Linux/Linux", "packages/manifest")]
    [InlineData("ostre-vel/images/ep_001_title.png", "images/ep_001_title.png")]
    [InlineData("xpm/images/puffin-post-icon.png", "art/Promo/puffin-post-icon.png")]
    public async Task A_download_carries_validators_and_is_sent_again_only_when_asked_and_in_the_ranges_asked(string path, string key)
    {
        var address = new Uri(new Uri(host.Address), path);
        var file = ContentLibrary.Shipped.Read(key)!;
        using var whole = await client.GetAsync(address, TestContext.Current.CancellationToken);
        Assert.Equal(file, await whole.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken));
        Assert.True(whole.Headers.CacheControl is { Public: true, MaxAge: not null });
        Assert.NotNull(whole.Content.Headers.LastModified);
        var tag = whole.Headers.ETag!;

        // Each validator is sent in a request of its own, so the tag and the date must each
        // suffice for a 304.
        using var unchanged = await Get(address, request => request.Headers.IfNoneMatch.Add(tag));
        Assert.Equal((HttpStatusCode.NotModified, 0), (unchanged.StatusCode, (await unchanged.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken)).Length));
        using var unchangedSince = await Get(address, request => request.Headers.IfModifiedSince = whole.Content.Headers.LastModified);
        Assert.Equal(HttpStatusCode.NotModified, unchangedSince.StatusCode);

        // An HTTP range includes both its ends while a C# range leaves out its last, so bytes 10
        // to 99 are the 90 bytes of file[10..100].
        using var part = await Get(address, request => request.Headers.Range = new RangeHeaderValue(10, 99));
        Assert.Equal(HttpStatusCode.PartialContent, part.StatusCode);
        Assert.Equal(file[10..100], await part.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken));
    }

    private Task<HttpResponseMessage> Get(Uri address, Action<HttpRequestMessage> ask)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, address);
        ask(request);
        return client.SendAsync(request, TestContext.Current.CancellationToken);
    }
}
