namespace Ostrevel.Game;

/// <summary>
/// The largest answer of each kind that the game takes, each well above the largest that the game ships, so that a
/// server that sends too much costs no more memory than these.
/// </summary>
public static class AnswerKinds
{
    /// <summary>All the tables in one answer make 175 KB, of which the levels 31 KB.</summary>
    public static readonly AnswerKind Table = new("table", 16 << 20, ExchangeLane.Commands);

    /// <summary>
    /// Any other answer of the game server, and those of the services and the store's page. The largest that the game
    /// server gives, the editor's levels, are in the tables too.
    /// </summary>
    public static readonly AnswerKind Plain = new("plain answer", 4 << 20, ExchangeLane.Commands);

    /// <summary>The largest episode package makes 19.7 MB.</summary>
    public static readonly AnswerKind Package = new("package", 64 << 20, ExchangeLane.Downloads);

    /// <summary>The largest episode picture makes 1.3 MB.</summary>
    public static readonly AnswerKind Picture = new("picture", 8 << 20, ExchangeLane.Downloads);
}
