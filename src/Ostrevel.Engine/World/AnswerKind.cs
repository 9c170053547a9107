namespace Ostrevel.Engine;

/// <summary>Exchanges that take turns with each other: a slow download keeps no command of the game waiting.</summary>
public enum ExchangeLane
{
    Commands,
    Downloads,
}

/// <summary>The largest answer of one kind that is taken, and the lane in which its exchange waits for a turn.</summary>
public sealed record AnswerKind(string Name, int Largest, ExchangeLane Lane);
