using System.Collections.Frozen;
using static Ostrevel.Game.CollectBlockType;

namespace Ostrevel.Game;

/// <summary>Every kind of collect goal: those that the pieces serve, those of floors here, then those that the obstacles serve.</summary>
public static class GoalKinds
{
    private static readonly ImmutableArray<GoalKind> OfFloors =
    [
        new(PocketCandy, ["N0P"]),
        new(RescueGingerMan, ["RB"], (map, x, y) => map.rescueGinerManSize[x, y] != RescueGingerManSize.Null),
        new(CollectBlockType.RockCandy, ["B", "B1", "B2"], (map, x, y) => map.rockCandyTile[x, y] > 0 && !map.rail[x, y]),
        new(Jelly, ["J"], (map, x, y) => !map.jellyTile[x, y] && !map.rail[x, y], GoalTarget.Jelly),
    ];

    /// <summary>In the order of the editor's goal palette.</summary>
    public static readonly ImmutableArray<GoalKind> All = [.. PieceKinds.All.SelectMany(kind => kind.Goals), .. OfFloors, .. BlockKinds.All.SelectMany(kind => kind.Goals)];

    /// <summary>How many goals a level's counters hold: room for every type that a kind serves, a new kind's among them.</summary>
    public static readonly int Extent = Math.Max((int)Max, All.Max(goal => (int)goal.Type) + 1);

    private static readonly FrozenDictionary<string, GoalKind> ByCode = All.SelectMany(goal => goal.Codes, (goal, code) => KeyValuePair.Create(code, goal)).ToFrozenDictionary();

    /// <summary>All that serve a goal: obstacles of other kinds may count towards one, without a code of their own.</summary>
    private static readonly FrozenDictionary<CollectBlockType, ImmutableArray<GoalKind>> ByType =
        All.GroupBy(goal => goal.Type).ToFrozenDictionary(group => group.Key, group => group.ToImmutableArray());

    /// <summary>The editor's key of each goal that has a code.</summary>
    public static IEnumerable<string> Keys => All.Where(goal => goal.Codes.Length > 0).Select(goal => goal.Codes[0]);

    public static CollectBlockType OfCode(string code) => ByCode.GetValueOrDefault(code)?.Type ?? Null;

    public static ImmutableArray<GoalKind> Serving(CollectBlockType type) => ByType.GetValueOrDefault(type, []);

    /// <summary>Whether a goal's items can be counted on a board before play.</summary>
    public static bool IsOnBoard(CollectBlockType type) => Serving(type).Any(goal => goal.OnBoard is not null);

    /// <summary>Whether the cell holds one of the goal's items.</summary>
    public static bool Holds(CollectBlockType type, MapBoardData map, int x, int y) => Serving(type).Any(goal => goal.OnBoard?.Invoke(map, x, y) == true);
}
