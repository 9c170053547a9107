namespace Ostrevel.Server;

/// <summary>
/// Puts a server behind an HTTP client with no port in between. It has answered by the time that the send returns,
/// so a stepped world stays reproducible: a request that comes before the server is open waits for its opening. Other
/// hosts than the built-in one go to <paramref name="network"/>, if there is one.
/// </summary>
public sealed class BuiltInServer(ServerOpening opening, HttpMessageHandler? network = null) : HttpMessageHandler
{
    private static readonly string OwnAuthority = new Uri(ServerAddress.BuiltIn).Authority;

    public BuiltInServer(GameServer server, HttpMessageHandler? network = null)
        : this(new ServerOpening(server), network)
    {
    }

    private readonly HttpMessageInvoker? elsewhere = network is null ? null : new HttpMessageInvoker(network);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        request.RequestUri?.Authority == OwnAuthority
            ? Task.FromResult(Answer(request))
            : elsewhere?.SendAsync(request, cancellationToken) ?? Task.FromException<HttpResponseMessage>(new HttpRequestException("There is no network."));

    protected override void Dispose(bool disposing)
    {
        opening.Dispose();
        elsewhere?.Dispose();
        base.Dispose(disposing);
    }

    private HttpResponseMessage Answer(HttpRequestMessage message)
    {
        var body = message.Content is null ? "" : new StreamReader(message.Content.ReadAsStream()).ReadToEnd();

        var response = opening.Server.Answer(new Request(message.RequestUri!, body) { IsInProcess = true });
        // A file is read whole before the send returns, like every answer here, so that a stepped world never waits on the disk.
        var bytes = response.FileOnDisk is { } file ? File.ReadAllBytes(file.FullName) : response.Body;
        return new HttpResponseMessage(response.Status) { Content = new ByteArrayContent(bytes) { Headers = { { "Content-Type", response.ContentType } } } };
    }
}
