using System.Net.Sockets;
using System.Text;

namespace Ostrevel.Tests;

/// <summary>What the server over HTTP answers to requests that it will not read.</summary>
public sealed class HttpLimitsTests : IDisposable
{
    private readonly GameServer server = new(new ServerOptions());
    private readonly HttpHost host;
    private readonly Uri address;

    public HttpLimitsTests()
    {
        host = Sockets.Host(server);
        address = new Uri(host.Address);
    }

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("GET / HTTP/1.1\r\nHost: x\r\nHost: y\r\n\r\n", 400)]
    [InlineData("BREW /pot\r\n\r\n", 400)]
    [InlineData("POST /ostre-vel/save_game HTTP/1.1\r\nHost: x\r\nContent-Length: 2000000\r\n\r\n", 413)]
    [InlineData("POST /ostre-vel/save_game HTTP/1.1\r\nHost: x\r\nContent-Length: 2000\r\n\r\ngid=1&", 408)]
    [InlineData("GET /ostre-vel/images/..%2F..%2Fserver.db HTTP/1.1\r\nHost: x\r\n\r\n", 404)]
    public async Task A_bad_request_gets_its_own_refusal(string request, int status)
    {
        using var connection = await Send(request);
        var reply = new StreamReader(connection.GetStream(), Encoding.ASCII);
        var statusLine = await reply.ReadLineAsync(TestContext.Current.CancellationToken).AsTask().WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        Assert.StartsWith($"HTTP/1.1 {status} ", statusLine);
    }

    private Task<TcpClient> Send(string request) => Sockets.Send(address, request);
}
