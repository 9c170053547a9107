using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Ostrevel.Server;

/// <summary>How a server is served over HTTP.</summary>
public sealed record HttpHostOptions
{
    /// <summary>The addresses to listen on, such as "https://*:5443"; port 0 takes any free one.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [$"http://{HttpHost.Loopback}:0"];

    /// <summary>
    /// The web server's own settings by their names in its configuration, such as "Kestrel:Certificates:Default:Path"
    /// or "Logging:LogLevel:Default"; they stand above the configuration files and the environment.
    /// </summary>
    public IReadOnlyDictionary<string, string?> WebSettings { get; init; } = new Dictionary<string, string?>();

    /// <summary>
    /// How many reads the server answers at once, and a quarter as many writes do their work ahead; the others wait
    /// without holding a thread.
    /// </summary>
    public int AnsweringAtOnce { get; init; } = Environment.ProcessorCount;

    /// <summary>Requests past this many waiting for the server are turned away, rather than kept until their clients give up.</summary>
    public int MostWaiting { get; init; } = 20_000;

    /// <summary>The bodies of the requests in hand, read or being read, take this much memory at most.</summary>
    public int MostBodyBytes { get; init; } = 64 << 20;

    /// <summary>
    /// The pace below which a client that is sent an answer or a download is dropped, as the web server drops one that
    /// sends its request too slowly: each piece handed to the web server that waits for the client must have gone out
    /// within its length at this pace, or the grace, whichever is longer, beside the time that the pieces before it
    /// were given. A phone's slow line, some 64 KB a second, is far above it; a client that takes a kilobyte a second,
    /// which would hold its connection for twenty minutes on the tables, or nothing, falls below it.
    /// </summary>
    public MinDataRate SlowestReading { get; init; } = new(bytesPerSecond: 4096, gracePeriod: TimeSpan.FromSeconds(5));

    /// <summary>
    /// How much of an answer is handed to the web server at a time, each piece awaited. It copies what it is given into
    /// buffers of the connection's own before it waits for the client, so that an answer given whole held a copy of all
    /// of it, 1.1 MB for the tables, for every client that read slowly; in pieces, a connection holds one piece and
    /// what the web server keeps unsent (64 KB) at most, and the rest stays in the one copy that every reader shares.
    /// Each piece is a turn of the connection's writing, so that smaller ones cost fast readers: at 16 KB, those of
    /// the tables were answered at half the bare web server's rate.
    /// </summary>
    internal int AnswerPiece { get; init; } = 256 * 1024;

    /// <summary>
    /// The size of each connection's send buffer in the system, which otherwise grows as the system sees fit: on the
    /// loopback, to megabytes at once, which takes a whole answer from a client that reads none of it, as a real line
    /// to a slow client does not.
    /// </summary>
    internal int? SendBuffer { get; init; }

    /// <summary>How long a client or a cache in front may keep a download before it asks whether it has changed.</summary>
    public TimeSpan DownloadsFresh { get; init; } = TimeSpan.FromMinutes(1);
}
