using System.Net;
using System.Text;

namespace Ostrevel.Server;

/// <summary>Serves a server over real HTTP until it is disposed.</summary>
public sealed class HttpHost : IDisposable
{
    public const string Loopback = "127.0.0.1";

    private const int LargestBody = 1 << 20;

    private readonly HttpListener listener = new();
    private readonly GameServer server;

    /// <param name="host">The address to listen on, or "*" for all of the machine's.</param>
    public HttpHost(GameServer server, int port, string host = Loopback)
    {
        this.server = server;
        Address = $"http://{host}:{port}/";
        listener.Prefixes.Add(Address);

        // The listener goes by the name in the request, not only by the address that it came to.
        if (host == Loopback)
            listener.Prefixes.Add($"http://localhost:{port}/");
        listener.Start();
        Serving = Task.Run(Listen);
    }

    public string Address { get; }

    public Task Serving { get; }

    public void Dispose() => listener.Close();

    private static bool IsHangUp(Exception failure) => failure is HttpListenerException or IOException or ObjectDisposedException;

    private async Task Listen()
    {
        try
        {
            while (true)
                _ = Serve(await listener.GetContextAsync());
        }
        catch (Exception) when (!listener.IsListening)
        {
            // Disposed while it waited for a request.
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        var reply = context.Response;
        reply.StatusCode = (int)HttpStatusCode.InternalServerError;
        try
        {
            var response = await Answer(context.Request);
            (reply.StatusCode, reply.ContentType, reply.ContentLength64) = ((int)response.Status, response.ContentType, response.Body.Length);
            await reply.OutputStream.WriteAsync(response.Body);
        }
        catch (Exception failure) when (IsHangUp(failure))
        {
            reply.Abort();
        }
        finally
        {
            // Not Dispose: that closes the connection which the answer's headers promised to keep open, and a request
            // that the client sends on it before it sees the close gets no answer.
            reply.Close();
        }
    }

    private async Task<Response> Answer(HttpListenerRequest request)
    {
        var length = request.HasEntityBody ? request.ContentLength64 : 0;
        if (length is < 0 or > LargestBody)
            return Response.Text("The request is too long, or does not give its length.", HttpStatusCode.BadRequest);

        var body = new byte[length];
        await request.InputStream.ReadExactlyAsync(body);
        return server.Answer(new Request(request.Url!, Encoding.UTF8.GetString(body), request.Headers));
    }
}
