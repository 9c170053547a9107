using System.Collections.Specialized;
using System.Globalization;
using System.Web;

namespace Ostrevel.Server;

/// <summary>A request, with readers that refuse a bad form field.</summary>
public class Request
{
    private const int LongestField = 16 * 1024;

    private Uri? address;
    private NameValueCollection? form;

    public Request(Uri address, string body)
        : this(address.AbsolutePath, body) => this.address = address;

    /// <summary>For a host that has the path at hand, and makes the whole address only when a route asks for it.</summary>
    protected Request(string path, string body) => (Path, Body) = (path, body);

    /// <summary>The whole address, which few routes need: most read only the path and the form.</summary>
    public Uri Address => address ??= MakeAddress();

    public string Path { get; }

    public string Body { get; }

    /// <summary>It comes from the game that the server is built into, and not over a socket.</summary>
    public bool IsInProcess { get; init; }

    /// <summary>A form field, or null. Most requests post no form, and none is parsed for them.</summary>
    public string? Field(string name) => Body.Length == 0 ? null : (form ??= HttpUtility.ParseQueryString(Body))[name];

    public string Text(string name) => Field(name) is { Length: <= LongestField } text ? text : throw Bad(name);

    public int Number(string name, int least = 0, int most = int.MaxValue) =>
        int.TryParse(Field(name), CultureInfo.InvariantCulture, out var number) && number >= least && number <= most ? number : throw Bad(name);

    /// <summary>The path's segment that many from its end, 0 for the last, without its slashes; "" where the path has none so far back.</summary>
    public string Segment(int fromEnd)
    {
        var rest = Path.AsSpan();
        for (; fromEnd > 0 && rest.LastIndexOf('/') is var slash and >= 0; fromEnd--)
            rest = rest[..slash];
        return fromEnd > 0 ? "" : rest[(rest.LastIndexOf('/') + 1)..].ToString();
    }

    public static RefusedException Bad(string field) => new($"The field \"{field}\" is missing or wrong.");

    /// <summary>Made by the host that gave the path alone.</summary>
    protected virtual Uri MakeAddress() => throw new NotSupportedException("A request made from its path must say how its address is made.");
}
