using System.Collections.Specialized;
using System.IO.Compression;
using System.Net;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Microsoft.AspNetCore.HttpLogging;
using Microsoft.AspNetCore.ResponseCompression;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using BadHttpRequestException = Microsoft.AspNetCore.Http.BadHttpRequestException;

namespace Ostrevel.Server;

/// <summary>
/// Serves a server over HTTP until it is disposed. The web server keeps the limits: a client that is slow, sends too
/// much or sends nonsense is answered or dropped by it, and no other client waits for that.
/// </summary>
public sealed class HttpHost : IDisposable
{
    public const string Loopback = "127.0.0.1";

    /// <summary>A level with all of its sub-maps is far smaller.</summary>
    private const int LargestBody = 1 << 20;

    /// <summary>Requests past this many waiting for the server are turned away, rather than kept until their clients give up.</summary>
    private const int MostWaiting = 20_000;

    private readonly GameServer server;
    private readonly WebApplication app;

    /// <summary>
    /// As many requests are answered at once as there are cores; the others wait here without holding a thread, so
    /// that the web server keeps its threads for reading and writing, and a request that waits to answer alone holds one at most.
    /// </summary>
    private readonly ConcurrencyLimiter turn = new(new() { PermitLimit = Environment.ProcessorCount, QueueLimit = MostWaiting, QueueProcessingOrder = QueueProcessingOrder.OldestFirst });

    public HttpHost(GameServer server, HttpHostOptions options)
    {
        this.server = server;
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [], ContentRootPath = AppContext.BaseDirectory });
        builder.Configuration.AddInMemoryCollection(options.WebSettings);
        builder.WebHost.UseKestrelHttpsConfiguration().UseUrls([.. options.Urls]).ConfigureKestrel(Limit);
        builder.Logging.ClearProviders().AddSimpleConsole(console => console.SingleLine = true)
            .SetMinimumLevel(options.LogsRequests ? LogLevel.Information : LogLevel.Warning)
            .AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Warning) // two more lines a request, saying what the request log says
            .AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical); // a failure to start is thrown, for the caller to tell
        builder.Services.AddHttpLogging(log => (log.LoggingFields, log.CombineLogs) = (RequestLog, true));

        // Over https too: no answer holds a secret beside text that the client chose, which is what compression could give away.
        builder.Services.AddResponseCompression(compression => compression.EnableForHttps = true);
        builder.Services.Configure<BrotliCompressionProviderOptions>(brotli => brotli.Level = CompressionLevel.Fastest);
        builder.Services.Configure<GzipCompressionProviderOptions>(gzip => gzip.Level = CompressionLevel.Fastest);

        app = builder.Build();
        if (options.LogsRequests)
            app.UseHttpLogging();
        app.UseResponseCompression();
        app.Run(Serve);
        app.StartAsync().GetAwaiter().GetResult();
        Addresses = [.. app.Urls.Select(address => address.TrimEnd('/') + "/")];
    }

    /// <summary>Where it listens, each ending in "/", with the ports that it was given when it asked for any.</summary>
    public IReadOnlyList<string> Addresses { get; }

    public string Address => Addresses[0];

    /// <summary>Ends when the host is told to stop, as by SIGTERM, once the requests that it was answering are answered.</summary>
    public Task Serving => app.WaitForShutdownAsync();

    private static HttpLoggingFields RequestLog =>
        HttpLoggingFields.RequestMethod | HttpLoggingFields.RequestPath | HttpLoggingFields.ResponseStatusCode | HttpLoggingFields.Duration;

    public void Dispose()
    {
        app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
        turn.Dispose();
    }

    private static void Limit(KestrelServerOptions kestrel)
    {
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxRequestBodySize = LargestBody;
        kestrel.Limits.MinRequestBodyDataRate = new MinDataRate(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));
        kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
        kestrel.Limits.KeepAliveTimeout = TimeSpan.FromMinutes(2);
        kestrel.Limits.MaxConcurrentConnections = 10_000;
    }

    /// <summary>
    /// Where the request came to, by the socket rather than by the name in its Host header, which a client may leave
    /// out or fill with what is no address; the routes read only the path and the query.
    /// </summary>
    private static Uri AddressOf(HttpRequest http)
    {
        var connection = http.HttpContext.Connection;
        return new Uri($"{http.Scheme}://{new IPEndPoint(connection.LocalIpAddress!, connection.LocalPort)}{http.GetEncodedPathAndQuery()}");
    }

    private static NameValueCollection HeadersOf(HttpRequest request)
    {
        var headers = new NameValueCollection();
        foreach (var (name, values) in request.Headers)
            headers[name] = values.ToString();
        return headers;
    }

    private async Task Serve(HttpContext context)
    {
        Response response;
        try
        {
            response = await Answer(context.Request, context.RequestAborted);
        }
        catch (BadHttpRequestException refusal)
        {
            response = Response.Text(refusal.Message, (HttpStatusCode)refusal.StatusCode);
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException && context.RequestAborted.IsCancellationRequested)
        {
            // The client hung up; there is no one to answer.
            return;
        }

        var reply = context.Response;
        (reply.StatusCode, reply.ContentType, reply.ContentLength) = ((int)response.Status, response.ContentType, response.Body.Length);
        await reply.Body.WriteAsync(response.Body, context.RequestAborted);
    }

    private async Task<Response> Answer(HttpRequest http, CancellationToken hangUp)
    {
        var body = await new StreamReader(http.Body, Encoding.UTF8).ReadToEndAsync(hangUp);
        var request = new Request(AddressOf(http), body, HeadersOf(http));
        using var lease = await turn.AcquireAsync(1, hangUp);
        return lease.IsAcquired ? server.Answer(request) : Response.Text("The server is busy.", HttpStatusCode.ServiceUnavailable);
    }
}
