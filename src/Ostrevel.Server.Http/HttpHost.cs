using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics.Metrics;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.HttpLogging;
using Microsoft.AspNetCore.ResponseCompression;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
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

        // Two more lines a request, saying what the request log says. Any level on gives each request a trace of its own
        // and a scope of the log, which cost more than the answer of a table's versions; a failure to start is told
        // below, and a failure in a request by the web server.
        ["Logging:LogLevel:Microsoft.AspNetCore.Hosting.Diagnostics"] = "None",

        // A failure to start is thrown, for the caller to tell.
        ["Logging:LogLevel:Microsoft.Extensions.Hosting.Internal.Host"] = "Critical",
    };

    /// <summary>
    /// How many places reads have for each place of the writes' work ahead. A save's checks hold a core far longer
    /// than a read of the tables, so that saves that keep coming, with as many places as the reads, took the cores from
    /// the readers beside 2,000 connections; with a quarter, their checks wait less on each other for the cores too, and
    /// the saves were kept no slower.
    /// </summary>
    private const int ReadsToEachCheck = 4;

    /// <summary>The fields that the web server reads into a form at most.</summary>
    private static readonly int MostFormFields = new FormOptions().ValueCountLimit;

    /// <summary>A file at most this long is kept in memory once read, as opening it would cost more than sending it.</summary>
    private const int SmallFile = 64 * 1024;

    private readonly GameServer server;

    /// <summary>How much of an answer is handed to the web server at a time, see <see cref="HttpHostOptions.AnswerPiece"/>.</summary>
    private readonly int answerPiece;

    /// <summary>The files sent by their paths, which only the content names, so that they are few.</summary>
    private readonly ConcurrentDictionary<string, KeptFile> files = [];

    /// <summary>What a download says of how long it may be kept.</summary>
    private readonly string downloadsFresh;
    private readonly WebApplication app;

    /// <summary>
    /// The requests answered at once, and those that wait for their turn without holding a thread, so that the web
    /// server keeps its threads for reading and writing, and a request that waits to answer alone holds one at most.
    /// </summary>
    private readonly SharedPlaces reads;

    /// <summary>
    /// The same for the writes' work ahead of their turns, so that no read waits behind them for a place; a write that
    /// waits for its group holds only the memory of its body. They have fewer places, see <see cref="ReadsToEachCheck"/>.
    /// </summary>
    private readonly SharedPlaces writes;

    /// <summary>The memory of the bodies in hand. Past it, a request with a body is turned away before its body is read.</summary>
    private readonly SharedPlaces bodies;

    public HttpHost(GameServer server, HttpHostOptions options)
    {
        this.server = server;
        downloadsFresh = $"public, max-age={(int)options.DownloadsFresh.TotalSeconds}";
        (reads, writes) = (new SharedPlaces(options.AnsweringAtOnce, options.MostWaiting), new SharedPlaces(Math.Max(1, options.AnsweringAtOnce / ReadsToEachCheck), options.MostWaiting));
        bodies = new SharedPlaces(options.MostBodyBytes, waiting: 0, leastShare: LargestBody);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [], ContentRootPath = AppContext.BaseDirectory });
        builder.Configuration.Sources.Insert(0, new MemoryConfigurationSource { InitialData = LogDefaults });
        builder.Configuration.AddInMemoryCollection(options.WebSettings);
        builder.WebHost.UseKestrelHttpsConfiguration().UseUrls([.. options.Urls]).ConfigureKestrel(kestrel => Limit(kestrel, options));
        answerPiece = options.AnswerPiece;
        if (options.SendBuffer is { } sendBuffer)
            builder.Services.Configure<SocketTransportOptions>(sockets => sockets.CreateBoundListenSocket = endpoint => WithSendBuffer(SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint), sendBuffer));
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

    /// <summary>Where its web server tells what it holds and why it ends connections, apart from any other host's.</summary>
    internal IMeterFactory Meters => app.Services.GetRequiredService<IMeterFactory>();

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

    /// <summary>The connections that a socket accepts take its buffers' sizes.</summary>
    private static Socket WithSendBuffer(Socket listening, int bytes)
    {
        listening.SendBufferSize = bytes;
        return listening;
    }

    private static void Limit(KestrelServerOptions kestrel, HttpHostOptions options)
    {
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxRequestBodySize = LargestBody;
        kestrel.Limits.MaxRequestBufferSize = UnreadBody;
        kestrel.Limits.MinRequestBodyDataRate = new MinDataRate(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));
        kestrel.Limits.MinResponseDataRate = options.SlowestReading;
        kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
        kestrel.Limits.KeepAliveTimeout = TimeSpan.FromMinutes(2);
        kestrel.Limits.MaxConcurrentConnections = 10_000;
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
        for (var sent = 0; sent < response.Body.Length; sent += answerPiece)
            await reply.Body.WriteAsync(response.Body.AsMemory(sent, Math.Min(answerPiece, response.Body.Length - sent)), context.RequestAborted);
    }

    /// <summary>
    /// Sends a file as the web server sends files: from the disk as it goes, in the ranges that the client asks for,
    /// and with validators, so that a client or a cache in front that holds it already is told so in a few bytes.
    /// </summary>
    private Task Send(HttpContext context, FileInfo file, string contentType)
    {
        context.Response.Headers.CacheControl = downloadsFresh;
        var kept = Kept(file);
        return kept.Bytes is null
            ? TypedResults.PhysicalFile(file.FullName, contentType, lastModified: kept.LastWritten, entityTag: kept.Tag, enableRangeProcessing: true).ExecuteAsync(context)
            : TypedResults.Bytes(kept.Bytes, contentType, lastModified: kept.LastWritten, entityTag: kept.Tag, enableRangeProcessing: true).ExecuteAsync(context);
    }

    /// <summary>
    /// The validators of the file as it was seen, made again only when it is seen anew, and read again only when they
    /// have changed.
    /// </summary>
    private KeptFile Kept(FileInfo file)
    {
        var kept = files.GetValueOrDefault(file.FullName);
        if (kept is not null && ReferenceEquals(kept.Seen, file))
            return kept;

        var lastWritten = file.LastWriteTimeUtc;
        var tag = new EntityTagHeaderValue($"\"{lastWritten.ToFileTimeUtc() ^ file.Length:x}\"");
        kept = kept is not null && kept.Tag.Equals(tag)
            ? kept with { Seen = file }
            : new(file, lastWritten, tag, file.Length > SmallFile ? null : File.ReadAllBytes(file.FullName));
        return files[file.FullName] = kept;
    }

    /// <param name="Seen">The sighting of the file that they were made for.</param>
    /// <param name="Bytes">Those of a small file, such as the manifest that every start of every game asks for.</param>
    private sealed record KeptFile(FileInfo Seen, DateTime LastWritten, EntityTagHeaderValue Tag, byte[]? Bytes);

    /// <summary>Takes the memory for the body before it is read, and then a turn to be answered.</summary>
    private async ValueTask<Response> Answer(HttpContext context, CancellationToken hangUp)
    {
        var http = context.Request;
        var bodySize = context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true ? (int)Math.Min(http.ContentLength ?? LargestBody, LargestBody) : 0;
        using var memory = bodySize > 0 ? await bodies.Take(context, bodySize, hangUp) : default(SharedPlaces.Place?);
        if (memory is { IsAcquired: false })
            return Busy;

        var body = bodySize > 0 ? await TextOf(http, hangUp) : "";
        if (body is null)
            return TooManyFields;

        var request = new ServedRequest(http, body);
        var places = server.Routes.Route(request.Path) is { IsShared: false } ? writes : reads;
        var lease = await places.Take(context, 1, hangUp);
        if (!lease.IsAcquired)
            return Busy;
        if (places == reads)
        {
            using (lease)
                return await server.AnswerAsync(request);
        }

        // A write gives its place up while it waits for its group, as it holds no thread then, and a place held
        // through the commit of the group before it would leave the next write's work ahead waiting for nothing.
        var held = new SharedPlaces.HeldOnce(lease);
        try
        {
            return await server.AnswerAsync(request, waitsIdle: held.GiveUp);
        }
        finally
        {
            held.GiveUp();
        }
    }

    /// <summary>
    /// The body as text, read into a buffer of its length where the client gave one, or null for a form of more fields
    /// than the web server reads into one, which is refused before it is decoded.
    /// </summary>
    private static async ValueTask<string?> TextOf(HttpRequest http, CancellationToken hangUp)
    {
        // A body longer than the web server takes is refused by it as it is read.
        if (http.ContentLength is not { } length || length > LargestBody)
        {
            var text = await new StreamReader(http.Body, Encoding.UTF8).ReadToEndAsync(hangUp);
            return FieldsIn(text.AsSpan(), '&') > MostFormFields ? null : text;
        }

        var buffer = ArrayPool<byte>.Shared.Rent((int)length);
        try
        {
            await http.Body.ReadExactlyAsync(buffer.AsMemory(0, (int)length), hangUp);
            var bytes = buffer.AsSpan(0, (int)length);
            return FieldsIn(bytes, (byte)'&') > MostFormFields ? null : Encoding.UTF8.GetString(bytes);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// A route that reads one field of a form parses all of it: a body of a megabyte in short fields held a place for a
    /// hundred times as long as a read, so a form of more fields than the web server reads into a form is refused.
    /// </summary>
    private static int FieldsIn<T>(ReadOnlySpan<T> body, T separator) where T : IEquatable<T> => body.IsEmpty ? 0 : body.Count(separator) + 1;

    private static Response TooManyFields => Response.Text($"A form has at most {MostFormFields} fields.", HttpStatusCode.BadRequest);

    private static Response Busy => Response.Text("The server is busy.", HttpStatusCode.ServiceUnavailable);
}
