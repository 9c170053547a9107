using System.Text;
using Microsoft.AspNetCore.Http.Features;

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
    public async Task A_bad_request_gets_its_own_refusal(string request, int status) =>
        Assert.StartsWith($"HTTP/1.1 {status} ", await StatusLineOf(request));

    /// <summary>
    /// A route that reads a field parses the whole form, and a megabyte of short fields takes as long as a hundred reads:
    /// past the count of fields that the web server reads into a form, it is refused before any route sees it.
    /// </summary>
    [Theory]
    [InlineData(0, 200)]
    [InlineData(1, 400)]
    [InlineData(100_000, 400)]
    public async Task A_form_of_more_fields_than_the_web_server_reads_is_refused(int beyondItsCount, int status)
    {
        var fields = new FormOptions().ValueCountLimit + beyondItsCount;
        var form = string.Join('&', Enumerable.Range(1, fields - 1).Select(field => $"f{field}=").Append("data=game"));
        Assert.StartsWith($"HTTP/1.1 {status} ", await StatusLineOf(
            $"POST {ServerAddress.BasePath}spec/get_spec_data HTTP/1.1\r\nHost: x\r\nContent-Length: {form.Length}\r\n\r\n{form}"));
    }

    /// <summary>The routes go by the path alone, so a name that is no address, or none, changes nothing.</summary>
    [Theory]
    [InlineData("HTTP/1.0\r\n")]
    [InlineData("HTTP/1.1\r\nHost:\r\n")]
    [InlineData("HTTP/1.1\r\nHost: x:99999\r\n")]
    public async Task A_request_is_answered_whatever_host_it_names(string versionAndHost) =>
        Assert.StartsWith("HTTP/1.1 200 ", await StatusLineOf($"GET {ServerAddress.BasePath}packages/Linux/Linux {versionAndHost}\r\n"));

    private async Task<string?> StatusLineOf(string request)
    {
        using var connection = await Sockets.Send(address, request);
        var reply = new StreamReader(connection.GetStream(), Encoding.ASCII);
        return await reply.ReadLineAsync(TestContext.Current.CancellationToken).AsTask().WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
    }
}
