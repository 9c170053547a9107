namespace Ostrevel.Engine;

/// <summary>How many exchanges of each lane a world runs at once; the others wait for a turn. It bounds what their answers hold together.</summary>
internal static class ExchangeLanes
{
    /// <summary>As many as a package downloader starts at once.</summary>
    private const int DownloadsAtOnce = 4;

    private const int CommandsAtOnce = 8;

    private static readonly WorldLocal<SemaphoreSlim[]> Turns = new(() => [new(CommandsAtOnce), new(DownloadsAtOnce)]);

    public static SemaphoreSlim Of(ExchangeLane lane) => Turns.Value[(int)lane];
}
