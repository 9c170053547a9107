namespace Ostrevel.Server;

/// <summary>How a server is served over HTTP.</summary>
public sealed record HttpHostOptions
{
    /// <summary>The addresses to listen on, such as "https://*:5443"; port 0 takes any free one.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [$"http://{HttpHost.Loopback}:0"];

    /// <summary>The web server's own settings by their names in its configuration, such as "Kestrel:Certificates:Default:Path".</summary>
    public IReadOnlyDictionary<string, string?> WebSettings { get; init; } = new Dictionary<string, string?>();

    /// <summary>Writes a line for each request to the console.</summary>
    public bool LogsRequests { get; init; }
}
