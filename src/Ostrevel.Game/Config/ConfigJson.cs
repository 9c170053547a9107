namespace Ostrevel.Game;

/// <summary>The build's version. Only <see cref="AppVersion"/> counts in the resource; the rest is derived from it.</summary>
public sealed record ConfigJson
{
    public string AppContentVersion { get; init; } = "1.0.0";

    public string AppVersion { get; init; } = "1.0.0";

    public int AppVersionCode { get; init; }

    public int AppVersionNumber { get; init; } = 100000;
}
