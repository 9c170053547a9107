namespace Ostrevel.Engine;

/// <summary>A device that a test or a tool sets and inspects.</summary>
public sealed class HeadlessDevice : IDevice
{
    public SystemLanguage Language { get; set; }

    public string Model => "Headless";

    public string OperatingSystem => "None";

    public bool IsNetworkReachable { get; set; } = true;

    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedUrls { get; } = [];

    public void OpenUrl(Uri address) => OpenedUrls.Add(address);

    /// <summary>A world with no window is stepped by whoever drives it, and never rests.</summary>
    public void Wake() { }
}
