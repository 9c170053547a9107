namespace Ostrevel.Server;

/// <summary>What a server runs on. The defaults are the shipped content and a database in memory.</summary>
public sealed record ServerOptions
{
    public ContentLibrary Content { get; init; } = ContentLibrary.Shipped;

    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public string? DatabaseFile { get; init; }

    /// <summary>Fails the commits of the database that it chooses, as a full disk would.</summary>
    public WriteFaults? WriteFaults { get; init; }

    /// <summary>Hears of failures of the server itself.</summary>
    public Action<string>? Warn { get; init; }
}
