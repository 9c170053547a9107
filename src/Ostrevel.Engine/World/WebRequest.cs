using System.Text;

namespace Ostrevel.Engine;

/// <summary>
/// An HTTP exchange that runs beside the frames. A routine yields it to wait for the answer, which may hold no more
/// than its kind allows, must keep coming at <see cref="SlowestBytesPerSecond"/> at least, and must be whole by
/// <see cref="Deadline"/>.
/// </summary>
public sealed class WebRequest : IWaitable
{
    /// <summary>Well above what the largest package needs on a slow link: 20 MB take four minutes at 700 kbit/s.</summary>
    public static readonly TimeSpan Deadline = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Each stretch of the client's patience must bring this much for each of its seconds: a server that sends a byte
    /// now and then has stalled as surely as one that sends nothing, and ends the exchange as soon.
    /// </summary>
    public const int SlowestBytesPerSecond = 1024;

    private const int ChunkSize = 64 * 1024;

    private readonly TimeProvider clock;
    private readonly CancellationTokenSource overdue;
    private readonly Task exchange;

    public WebRequest(HttpRequestMessage request, AnswerKind kind)
    {
        var ports = World.Current.Ports;

        // The world's clock keeps the time, so that a test can move it past the deadline or a stall.
        clock = ports.Clock;
        overdue = new CancellationTokenSource(Deadline, clock);
        exchange = Exchange(ports.Http, request, kind, ExchangeLanes.Of(kind.Lane));

        // The routine that waits for the answer goes on in the next frame, which a resting window would not step. Told
        // once the exchange reads as done, so that the frame that it wakes finds it so.
        exchange.ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(ports.Device.Wake);
    }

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

    public static WebRequest Get(string url, AnswerKind kind) => new(Message(HttpMethod.Get, url, null), kind);

    public static WebRequest Post(string url, HttpContent body, AnswerKind kind, Dictionary<string, string>? headers = null)
    {
        var message = Message(HttpMethod.Post, url, body);
        foreach (var (name, value) in headers ?? [])
            message.Headers.TryAddWithoutValidation(name, value);
        return new WebRequest(message, kind);
    }

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, AnswerKind kind) =>
        Post(url, new FormUrlEncodedContent(fields), kind);

    private static HttpRequestMessage Message(HttpMethod method, string url, HttpContent? body) =>
        new(method, Uri.TryCreate(url, UriKind.Absolute, out var address) ? address : null) { Content = body };

    private async Task Exchange(HttpClient? client, HttpRequestMessage request, AnswerKind kind, SemaphoreSlim lane)
    {
        var hasTurn = false;
        try
        {
            var sender = client ?? throw new HttpRequestException("There is no network.");
            await lane.WaitAsync(overdue.Token).ConfigureAwait(false);
            hasTurn = true;
            using var answer = await sender.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, overdue.Token).ConfigureAwait(false);
            Bytes = await Receive(answer.Content, kind, sender.Timeout).ConfigureAwait(false);
            Status = (int)answer.StatusCode;
        }
        catch (OperationCanceledException) when (overdue.IsCancellationRequested)
        {
            NetworkError = $"No whole answer came in {Deadline.TotalMinutes} minutes.";
        }
        catch (Exception failure)
        {
            NetworkError = failure.Message;
        }
        finally
        {
            if (hasTurn)
                lane.Release();
            overdue.Dispose();
            request.Dispose();
        }
    }

    /// <summary>
    /// A long download may take its time, as long as each stretch of <paramref name="patience"/> brings its share. An
    /// answer past its kind's limit is refused as soon as its length says so, or else when that much of it has come.
    /// </summary>
    private async Task<byte[]> Receive(HttpContent content, AnswerKind kind, TimeSpan patience)
    {
        var told = content.Headers.ContentLength;
        if (told > kind.Largest)
            throw TooLong(kind);

        using var stalled = new CancellationTokenSource(patience, clock);
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(overdue.Token, stalled.Token);
        var owed = (long)(patience.TotalSeconds * SlowestBytesPerSecond);
        var stretch = 0L;
        try
        {
            var stream = await content.ReadAsStreamAsync(ended.Token).ConfigureAwait(false);
            using var body = new MemoryStream((int)(told ?? 0));
            var chunk = new byte[ChunkSize];
            while (await stream.ReadAsync(chunk, ended.Token).ConfigureAwait(false) is > 0 and var count)
            {
                if (body.Length + count > kind.Largest)
                    throw TooLong(kind);
                body.Write(chunk, 0, count);
                Progress = told is > 0 and var length ? (float)body.Length / length : 0;
                stretch += count;
                if (stretch < owed)
                    continue;
                stretch = 0;
                stalled.CancelAfter(patience);
            }

            // An answer that told its length fills its buffer exactly, and is not copied once more.
            return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
        }
        catch (OperationCanceledException) when (stalled.IsCancellationRequested && !overdue.IsCancellationRequested)
        {
            throw new IOException($"The answer came slower than {SlowestBytesPerSecond} bytes a second for {patience.TotalSeconds} seconds.");
        }
    }

    private static IOException TooLong(AnswerKind kind) => new($"The answer is longer than a {kind.Name} may be ({kind.Largest >> 20} MB).");
}
