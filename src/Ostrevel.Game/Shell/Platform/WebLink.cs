namespace Ostrevel.Game;

/// <summary>The one way out to the system's browser.</summary>
public static class WebLink
{
    /// <summary>Does nothing unless it is an http or https address.</summary>
    public static void Open(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            World.Current.Ports.Device.OpenUrl(uri);
    }
}
