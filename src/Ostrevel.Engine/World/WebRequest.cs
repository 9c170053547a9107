using System.Text;

namespace Ostrevel.Engine;

/// <summary>An HTTP exchange that runs beside the frames. A routine yields it to wait for the answer.</summary>
public sealed class WebRequest : IWaitable
{
    private const int ChunkSize = 64 * 1024;
    private const int LargestAnswer = 256 << 20;

    private readonly Task exchange;

    public WebRequest(HttpRequestMessage request) => exchange = Exchange(World.Current.Ports.Http, request);

    public bool IsDone => exchange.IsCompleted;

    /// <summary>The status of a whole answer; 0 when none came.</summary>
    public int Status { get; private set; }

    /// <summary>The share of the answer that has arrived, 0..1, where the server told its length.</summary>
    public float Progress { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Why no whole answer came; null when one did, whatever its status.</summary>
    public string? NetworkError { get; private set; }

    public bool Succeeded => Status is >= 200 and < 300;

    public static WebRequest Get(string url) => new(Message(HttpMethod.Get, url, null));

    public static WebRequest Post(string url, HttpContent body, Dictionary<string, string>? headers = null)
    {
        var message = Message(HttpMethod.Post, url, body);
        foreach (var (name, value) in headers ?? [])
            message.Headers.TryAddWithoutValidation(name, value);
        return new WebRequest(message);
    }

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) => Post(url, new FormUrlEncodedContent(fields));

    private static HttpRequestMessage Message(HttpMethod method, string url, HttpContent? body) =>
        new(method, Uri.TryCreate(url, UriKind.Absolute, out var address) ? address : null) { Content = body };

    private async Task Exchange(HttpClient? client, HttpRequestMessage request)
    {
        try
        {
            var sender = client ?? throw new HttpRequestException("There is no network.");
            using var answer = await sender.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            Bytes = await Receive(answer.Content, sender.Timeout).ConfigureAwait(false);
            Status = (int)answer.StatusCode;
        }
        catch (Exception failure)
        {
            NetworkError = failure.Message;
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>A long download may take its time, as long as it never stalls for more than <paramref name="patience"/>.</summary>
    private async Task<byte[]> Receive(HttpContent content, TimeSpan patience)
    {
        using var stalled = new CancellationTokenSource(patience);
        var stream = await content.ReadAsStreamAsync().ConfigureAwait(false);
        var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, stalled.Token).ConfigureAwait(false) is > 0 and var count)
        {
            if (body.Length > LargestAnswer)
                throw new IOException("The answer is too long.");
            body.Write(chunk, 0, count);
            Progress = content.Headers.ContentLength is > 0 and var length ? (float)body.Length / length : 0;
            stalled.CancelAfter(patience);
        }

        return body.ToArray();
    }
}
