using System.Net;
using Microsoft.AspNetCore.Http;

namespace Ostrevel.Server;

/// <summary>
/// A request as the web server read it. The routes read its path, which the web server has already parsed, and only a
/// few its whole address, which is made for them when they ask from what the request held: the web server reuses its
/// own objects for the next request.
/// </summary>
internal sealed class ServedRequest(HttpRequest http, string body) : Request(http.Path.ToUriComponent(), body)
{
    private readonly string scheme = http.Scheme;
    private readonly string query = http.QueryString.ToUriComponent();
    private readonly IPAddress at = http.HttpContext.Connection.LocalIpAddress ?? IPAddress.Loopback;
    private readonly int port = http.HttpContext.Connection.LocalPort;

    /// <summary>
    /// Where the request came to, by the socket rather than by the name in its Host header, which a client may leave
    /// out or fill with what is no address.
    /// </summary>
    protected override Uri MakeAddress() => new($"{scheme}://{new IPEndPoint(at, port)}{Path}{query}");
}
