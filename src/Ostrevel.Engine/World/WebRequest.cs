using System.Text;

namespace Ostrevel.Engine;

/// <summary>An HTTP exchange that runs beside the frames. A routine yields it to wait for the answer.</summary>
public sealed class WebRequest : IWaitable
{
    private readonly Task exchange;

    public WebRequest(HttpRequestMessage request) => exchange = Exchange(World.Current.Ports.Http, request);

    public bool IsDone => exchange.IsCompleted;

    /// <summary>The status of a whole answer; 0 when none came.</summary>
    public int Status { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Why no whole answer came; null when one did, whatever its status.</summary>
    public string? NetworkError { get; private set; }

    public bool Succeeded => Status is >= 200 and < 300;

    public static WebRequest Get(string url) => new(Message(HttpMethod.Get, url, null));

    public static WebRequest Post(string url, HttpContent body) => new(Message(HttpMethod.Post, url, body));

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) => Post(url, new FormUrlEncodedContent(fields));

    private static HttpRequestMessage Message(HttpMethod method, string url, HttpContent? body) =>
        new(method, Uri.TryCreate(url, UriKind.Absolute, out var address) ? address : null) { Content = body };

    private async Task Exchange(HttpClient? client, HttpRequestMessage request)
    {
        try
        {
            using var answer = await (client ?? throw new HttpRequestException("There is no network.")).SendAsync(request).ConfigureAwait(false);
            Bytes = await answer.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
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
}
