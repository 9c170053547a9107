using System.Collections.Specialized;
using System.Globalization;
using System.Web;

namespace Ostrevel.Server;

/// <summary>A request, with readers that refuse a bad form field.</summary>
public sealed class Request(Uri address, string body, NameValueCollection headers)
{
    private const int LongestField = 16 * 1024;

    private readonly NameValueCollection form = HttpUtility.ParseQueryString(body);

    public Uri Address { get; } = address;

    public string Path => Address.AbsolutePath;

    public string Body { get; } = body;

    public NameValueCollection Headers { get; } = headers;

    /// <summary>It comes from the game that the server is built into, and not over a socket.</summary>
    public bool IsInProcess { get; init; }

    /// <summary>A form field, or null.</summary>
    public string? Field(string name) => form[name];

    public string Text(string name) => form[name] is { Length: <= LongestField } text ? text : throw Bad(name);

    public int Number(string name, int least = 0, int most = int.MaxValue) =>
        int.TryParse(form[name], CultureInfo.InvariantCulture, out var number) && number >= least && number <= most ? number : throw Bad(name);

    public static RefusedException Bad(string field) => new($"The field \"{field}\" is missing or wrong.");
}
