using System.Collections.Specialized;

namespace Ostrevel.Server;

/// <summary>
/// Puts a server behind an HTTP client with no port in between. It has answered by the time that the send returns,
/// so a stepped world stays reproducible. Other hosts than the built-in one go to <paramref name="network"/>, if there is one.
/// </summary>
public sealed class BuiltInServer(GameServer server, HttpMessageHandler? network = null) : HttpMessageHandler
{
    private static readonly string OwnAuthority = new Uri(ServerAddress.BuiltIn).Authority;

    private readonly HttpMessageInvoker? elsewhere = network is null ? null : new HttpMessageInvoker(network);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        request.RequestUri?.Authority == OwnAuthority
            ? Task.FromResult(Answer(request))
            : elsewhere?.SendAsync(request, cancellationToken) ?? Task.FromException<HttpResponseMessage>(new HttpRequestException("There is no network."));

    protected override void Dispose(bool disposing)
    {
        server.Dispose();
        elsewhere?.Dispose();
        base.Dispose(disposing);
    }

    private HttpResponseMessage Answer(HttpRequestMessage message)
    {
        var headers = new NameValueCollection();
        foreach (var (name, values) in message.Headers)
            headers[name] = string.Join(',', values);
        var body = message.Content is null ? "" : new StreamReader(message.Content.ReadAsStream()).ReadToEnd();

        var response = server.Answer(new Request(message.RequestUri!, body, headers) { IsInProcess = true });
        // A file is read whole before the send returns, like every answer here, so that a stepped world never waits on the disk.
        var bytes = response.FileOnDisk is { } file ? File.ReadAllBytes(file.FullName) : response.Body;
        return new HttpResponseMessage(response.Status) { Content = new ByteArrayContent(bytes) { Headers = { { "Content-Type", response.ContentType } } } };
    }
}
