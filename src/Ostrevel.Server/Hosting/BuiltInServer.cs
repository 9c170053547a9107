namespace Ostrevel.Server;

/// <summary>
/// Puts a server behind an HTTP client with no port in between. It has answered by the time that the send returns,
/// so a stepped world stays reproducible. Other hosts than the built-in one go to <paramref name="network"/>, if there is one.
/// </summary>
public sealed class BuiltInServer(Task<GameServer> starting, HttpMessageHandler? network = null) : HttpMessageHandler
{
    private static readonly string OwnAuthority = new Uri(ServerAddress.BuiltIn).Authority;

    public BuiltInServer(GameServer server, HttpMessageHandler? network = null)
        : this(Task.FromResult(server), network)
    {
    }

    /// <summary>
    /// Opens the server on a worker thread, so that the game's start does not wait for its database and tables: the
    /// first request waits for it instead, and hears of a failure to open it.
    /// </summary>
    public static BuiltInServer Opening(Func<GameServer> open, HttpMessageHandler? network = null) => new(Task.Run(open), network);

    private readonly HttpMessageInvoker? elsewhere = network is null ? null : new HttpMessageInvoker(network);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        request.RequestUri?.Authority == OwnAuthority
            ? Task.FromResult(Answer(request))
            : elsewhere?.SendAsync(request, cancellationToken) ?? Task.FromException<HttpResponseMessage>(new HttpRequestException("There is no network."));

    protected override void Dispose(bool disposing)
    {
        // A server that failed to open has nothing to close.
        ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
        if (starting.IsCompletedSuccessfully)
            starting.GetAwaiter().GetResult().Dispose();
        elsewhere?.Dispose();
        base.Dispose(disposing);
    }

    private HttpResponseMessage Answer(HttpRequestMessage message)
    {
        var body = message.Content is null ? "" : new StreamReader(message.Content.ReadAsStream()).ReadToEnd();

        var response = starting.GetAwaiter().GetResult().Answer(new Request(message.RequestUri!, body) { IsInProcess = true });
        // A file is read whole before the send returns, like every answer here, so that a stepped world never waits on the disk.
        var bytes = response.FileOnDisk is { } file ? File.ReadAllBytes(file.FullName) : response.Body;
        return new HttpResponseMessage(response.Status) { Content = new ByteArrayContent(bytes) { Headers = { { "Content-Type", response.ContentType } } } };
    }
}
