namespace Ostrevel.Game;

/// <summary>
/// A kind of collect goal: the codes that name it (the first is the editor's key), which cells of a sub-map hold one
/// of its items before play, and the level goal without which it never counts.
/// </summary>
/// <param name="OnBoard">Null where the items come only in play, so that a board cannot be counted.</param>
public sealed record GoalKind(CollectBlockType Type, ImmutableArray<string> Codes, Func<MapBoardData, int, int, bool>? OnBoard = null, GoalTarget? Needs = null)
{
    /// <summary>False for the goals that play never counts down.</summary>
    public bool IsCounted { get; init; } = true;
}
