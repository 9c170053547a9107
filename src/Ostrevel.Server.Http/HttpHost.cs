using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.IO.Compression;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.HttpLogging;
using Microsoft.AspNetCore.ResponseCompression;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Configuration.Memory;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Net.Http.Headers;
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

    /// <summary>What a connection's request may hold of a body that the server has not yet read, before its client is made to wait.</summary>
    private const int UnreadBody = 64 * 1024;

    /// <summary>
    /// The log that an operator keeps on: warnings, and the lines of starting and stopping. The configuration files and
    /// the environment stand above it, as in any program on ASP.NET Core.
    /// </summary>
    private static readonly Dictionary<string, string?> LogDefaults = new()
    {
        ["Logging:LogLevel:Default"] = "Warning",
        ["Logging:LogLevel:Microsoft.Hosting.Lifetime"] = "Information",

        // At Information, a line for each request.
        ["Logging:LogLevel:Microsoft.AspNetCore.HttpLogging.HttpLoggingMiddleware"] = "Warning",

        // Two more lines a request, saying what the request log says.
        ["Logging:LogLevel:Microsoft.AspNetCore.Hosting.Diagnostics"] = "Warning",

        // A failure to start is thrown, for the caller to tell.
        ["Logging:LogLevel:Microsoft.Extensions.Hosting.Internal.Host"] = "Critical",
    };

    /// <summary>A file at most this long is kept in memory once read, as opening it would cost more than sending it.</summary>
    private const int SmallFile = 64 * 1024;

    private readonly GameServer server;
    private readonly HttpHostOptions options;

    /// <summary>Small files by their paths, which only the content names, so that they are few.</summary>
    private readonly ConcurrentDictionary<string, KeptFile> smallFiles = [];
    private readonly WebApplication app;

    /// <summary>
    /// The requests answered at once, and those that wait for their turn without holding a thread, so that the web
    /// server keeps its threads for reading and writing, and a request that waits to answer alone holds one at most.
    /// </summary>
    private readonly SharedPlaces reads;

    /// <summary>
    /// The same for the writes' work ahead of their turns, so that no read waits behind them for a place; a write that
    /// waits for its group holds only the memory of its body.
    /// </summary>
    private readonly SharedPlaces writes;

    /// <summary>The memory of the bodies in hand. Past it, a request with a body is turned away before its body is read.</summary>
    private readonly SharedPlaces bodies;

    public HttpHost(GameServer server, HttpHostOptions options)
    {
        (this.server, this.options) = (server, options);
        (reads, writes) = (new SharedPlaces(options.AnsweringAtOnce, options.MostWaiting), new SharedPlaces(options.AnsweringAtOnce, options.MostWaiting));
        bodies = new SharedPlaces(options.MostBodyBytes, waiting: 0, leastShare: LargestBody);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [], ContentRootPath = AppContext.BaseDirectory });
        builder.Configuration.Sources.Insert(0, new MemoryConfigurationSource { InitialData = LogDefaults });
        builder.Configuration.AddInMemoryCollection(options.WebSettings);
        builder.WebHost.UseKestrelHttpsConfiguration().UseUrls([.. options.Urls]).ConfigureKestrel(Limit);
        builder.Logging.ClearProviders().AddConfiguration(builder.Configuration.GetSection("Logging")).AddSimpleConsole(console => console.SingleLine = true);
        builder.Services.AddHttpLogging(log => (log.LoggingFields, log.CombineLogs) = (RequestLog, true));

        // Over https too: no answer holds a secret beside text that the client chose, which is what compression could give away.
        builder.Services.AddResponseCompression(compression => compression.EnableForHttps = true);
        builder.Services.Configure<BrotliCompressionProviderOptions>(brotli => brotli.Level = CompressionLevel.Fastest);
        builder.Services.Configure<GzipCompressionProviderOptions>(gzip => gzip.Level = CompressionLevel.Fastest);

        app = builder.Build();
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
        reads.Dispose();
        writes.Dispose();
        bodies.Dispose();
    }

    private static void Limit(KestrelServerOptions kestrel)
    {
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxRequestBodySize = LargestBody;
        kestrel.Limits.MaxRequestBufferSize = UnreadBody;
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
            response = await Answer(context, context.RequestAborted);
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

        if (response.FileOnDisk is { } file)
        {
            await Send(context, file, response.ContentType);
            return;
        }

        var reply = context.Response;
        (reply.StatusCode, reply.ContentType, reply.ContentLength) = ((int)response.Status, response.ContentType, response.Body.Length);
        await reply.Body.WriteAsync(response.Body, context.RequestAborted);
    }

    /// <summary>
    /// Sends a file as the web server sends files: from the disk as it goes, in the ranges that the client asks for,
    /// and with validators, so that a client or a cache in front that holds it already is told so in a few bytes.
    /// </summary>
    private Task Send(HttpContext context, FileInfo file, string contentType)
    {
        context.Response.Headers.CacheControl = $"public, max-age={(int)options.DownloadsFresh.TotalSeconds}";
        var lastWritten = file.LastWriteTimeUtc;
        var tag = new EntityTagHeaderValue($"\"{lastWritten.ToFileTimeUtc() ^ file.Length:x}\"");
        if (file.Length > SmallFile)
            return TypedResults.PhysicalFile(file.FullName, contentType, lastModified: lastWritten, entityTag: tag, enableRangeProcessing: true).ExecuteAsync(context);

        var kept = smallFiles.GetValueOrDefault(file.FullName);
        if (kept is null || !kept.Tag.Equals(tag))
            smallFiles[file.FullName] = kept = new(tag, File.ReadAllBytes(file.FullName));
        return TypedResults.Bytes(kept.Bytes, contentType, lastModified: lastWritten, entityTag: tag, enableRangeProcessing: true).ExecuteAsync(context);
    }

    /// <summary>The bytes of a small file, such as the manifest that every start of every game asks for, with the tag of the file that they were read from.</summary>
    private sealed record KeptFile(EntityTagHeaderValue Tag, byte[] Bytes);

    /// <summary>Takes the memory for the body before it is read, and then a turn to be answered.</summary>
    private async Task<Response> Answer(HttpContext context, CancellationToken hangUp)
    {
        var http = context.Request;
        var bodySize = context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true ? (int)Math.Min(http.ContentLength ?? LargestBody, LargestBody) : 0;
        using var memory = bodySize > 0 ? await bodies.Take(context, bodySize, hangUp) : null;
        if (memory is { IsAcquired: false })
            return Busy;

        var body = await new StreamReader(http.Body, Encoding.UTF8).ReadToEndAsync(hangUp);
        var request = new Request(AddressOf(http), body, HeadersOf(http));
        var places = server.Routes.Route(request.Path) is { IsShared: false } ? writes : reads;
        // A write gives its place up while it waits for its group, as it holds no thread then, and a place held
        // through the commit of the group before it would leave the next write's work ahead waiting for nothing.
        using var lease = await places.Take(context, 1, hangUp);
        return lease.IsAcquired ? await server.AnswerAsync(request, waitsIdle: lease.Dispose) : Busy;
    }

    private static Response Busy => Response.Text("The server is busy.", HttpStatusCode.ServiceUnavailable);
}
