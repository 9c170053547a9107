using System.IO.Compression;
using System.Net;
using System.Text;

namespace Ostrevel.Server;

/// <summary>An answer. Refusals are plain text, so that no client can read one as a packet.</summary>
public sealed record Response(byte[] Body, string ContentType, HttpStatusCode Status = HttpStatusCode.OK)
{
    /// <summary>
    /// A file sent in place of the body, read as it is sent, so that a download costs no memory; over HTTP it carries
    /// its validators, for the client or a cache in front to ask whether it has changed.
    /// </summary>
    public FileInfo? FileOnDisk { get; init; }

    public static readonly Response NotFound = Text("There is nothing at this address.", HttpStatusCode.NotFound);

    /// <summary>A packet with nothing to say.</summary>
    public static readonly Response Done = Packet(new ResPacketBase());

    public static Response Packet(object packet) => new(Encoding.UTF8.GetBytes(Json.Write(packet)), "application/json; charset=utf-8");

    public static Response Text(string text, HttpStatusCode status = HttpStatusCode.OK) => new(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8", status);

    public static Response File(byte[]? bytes, string contentType) => bytes is null ? NotFound : new(bytes, contentType);

    public static Response Download(FileInfo? file, string contentType) => file is { Exists: true } ? new([], contentType) { FileOnDisk = file } : NotFound;

    /// <summary>The whole body, of a file or in memory.</summary>
    public Stream OpenBody() => FileOnDisk is { } file ? file.OpenRead() : new MemoryStream(Body, writable: false);

    internal Response Compressed()
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Body);
        return this with { Body = packed.ToArray(), ContentType = "application/gzip" };
    }
}
