using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Ostrevel.Tests;

/// <summary>What the standalone server does with clients that are slow, greedy or broken, on a real port.</summary>
public sealed class HttpLimitsTests : IDisposable
{
    private const string Versions = ServerAddress.BasePath + "spec/get_spec_data_version";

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

    [Fact]
    public async Task Sixty_clients_that_each_hold_half_a_body_do_not_delay_another()
    {
        var cancel = TestContext.Current.CancellationToken;
        using var client = new HttpClient();

        // The first answer makes the tables and compiles the code, which is no client's delay.
        Assert.True((await client.PostAsync(new Uri(address, Versions), null, cancel)).IsSuccessStatusCode);

        var holders = new List<TcpClient>();
        try
        {
            for (var index = 0; index < 60; index++)
                holders.Add(await Send($"POST {ServerAddress.BasePath}save_game HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Length: 2000\r\n\r\n" + new string('a', 1000)));

            var clock = Stopwatch.StartNew();
            var answer = await client.PostAsync(new Uri(address, Versions), null, cancel);
            Assert.True(answer.IsSuccessStatusCode);
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        }
        finally
        {
            holders.ForEach(holder => holder.Dispose());
        }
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

    /// <summary>Opens a connection and sends the text, and leaves the connection as it is.</summary>
    private async Task<TcpClient> Send(string request)
    {
        var connection = new TcpClient();
        await connection.ConnectAsync(address.Host, address.Port);
        await connection.GetStream().WriteAsync(Encoding.ASCII.GetBytes(request));
        return connection;
    }
}
