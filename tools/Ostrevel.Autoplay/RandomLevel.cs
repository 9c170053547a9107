/*
 * Builds one random MapData per instance, from a seed. The constructor draws the goal and the fall
 * direction; then Make calls either BuildWithSpecials, for an open board strewn with special
 * pieces, or Build, which sets the goal's counts and has Furnish fill each board. Everything is
 * drawn from the single rng, so the order of the draws is part of what a seed means.
 */
namespace Ostrevel.Autoplay;

/// <summary>Makes levels that mix everything a board can hold, to shake out hangs. They need not be winnable.</summary>
public sealed partial class RandomLevel
{
    private const int Last = MapData.MaxWidth - 1;

    private static readonly GoalTarget[] Goals =
        [GoalTarget.Score, GoalTarget.BringDown, GoalTarget.Quorvale, GoalTarget.RescueGingerMan, GoalTarget.Jelly, GoalTarget.Digging, GoalTarget.CollectCracker];

    private static readonly string[] SideGoals = ["N1", "N2", "B", "O1", "O2", "O4", "O7", "O11", "O13", "N0P", "N0B", "N0H"];

    private readonly Rng rng;
    private readonly MapData level;
    private readonly DropDirection fall;

    private RandomLevel(int seed)
    {
        rng = new Rng(seed);
        level = new MapData { target = rng.Pick(Goals), diggingScrollDirection = rng.Range(1, 5) };
        // The second pick can give Down as well, so Down comes up in more than 60% of levels.
        fall = Chance(0.6f) ? DropDirection.Down : rng.Pick(Enum.GetValues<DropDirection>());
    }

    /// <summary>The same seed gives the same level.</summary>
    public static MapData Make(int seed, BoardMix mix = BoardMix.Everything) =>
        mix == BoardMix.Specials ? new RandomLevel(seed).BuildWithSpecials() : new RandomLevel(seed).Build();

    /// <summary>
    /// The cells whose neighbour on that side lies off the board, so Side.Top gives the top row.
    /// </summary>
    private static IEnumerable<BoardPosition> Edge(Side side) =>
        MapBoardData.Positions.Where(at => !MapData.IsOnBoard(at.x + Utils.SideOffsetX(side), at.y + Utils.SideOffsetY(side)));

    private bool Chance(float share) => rng.Value < share;

    private MapData BuildWithSpecials()
    {
        (level.target, level.moveCount) = (GoalTarget.Score, rng.Range(6, 16));
        (level.collectBlocks[0].blockType, level.collectBlocks[0].count) = ("N1", 150);

        var (map, richness) = (level.CurrentMapBoardData, rng.Range(0.1f, 0.4f));
        map.dropBlockProb = [20, 20, 20, 20, 20, 0];
        foreach (var at in Edge(Side.Top))
            map.AddGeneratorDropList(at);
        foreach (var (x, y) in MapBoardData.Positions.Where(_ => Chance(richness)))
            map.powerUps[x, y] = (int)rng.Pick(Specials);
        return level;
    }

    private MapData Build()
    {
        level.moveCount = level.orgMoveCount = rng.Range(6, 16);
        (level.collectBlocks[0].blockType, level.collectBlocks[0].count) = level.target switch
        {
            GoalTarget.BringDown => ("N0D", 2),
            GoalTarget.Quorvale => ("O5", 1),
            GoalTarget.RescueGingerMan => ("RB", 1),
            GoalTarget.Jelly => ("J", 15),
            GoalTarget.Digging => ("O8", 3),
            GoalTarget.CollectCracker => ("N0O", 1),
            _ => ("N3", 30),
        };
        if (Chance(0.5f))
            (level.collectBlocks[1].blockType, level.collectBlocks[1].count) = (rng.Pick(SideGoals), rng.Range(1, 4));

        // The call comes before ForEach, so that a board it adds to the list is furnished too.
        if (level.target == GoalTarget.Digging)
            level.AddNewSubMap();
        level.listBoardData.ForEach(Furnish);
        return level;
    }

    private void Furnish(MapBoardData map)
    {
        var colours = rng.Range(4, MapData.MaxBlockColor + 1);
        // The first colours share equal weights and the rest never drop: a draw of 4 gives four
        // weights of 20, then zeros.
        map.dropBlockProb = [.. Enumerable.Range(0, MapData.MaxBlockColor).Select(colour => colour < colours ? 20 : 0)];

        // Pieces that only ever go down the fall or to one side of it cannot go round in a circle.
        var aside = fall is DropDirection.Down or DropDirection.Up ? DropDirection.Right : DropDirection.Down;
        // About three boards in ten have turns, and there one cell in ten points aside and is
        // locked. With turns at 0, the other cells keep the fall.
        var turns = Chance(0.3f) ? 0.1f : 0;
        foreach (var (x, y) in MapBoardData.Positions)
            (map.dropDirection[x, y], map.dropLock[x, y]) = Chance(turns) ? (aside, true) : (fall, Chance(0.02f));

        // Pieces enter on the edge opposite the fall and leave on the edge it leads to: falling
        // down, they enter at the top.
        foreach (var at in Edge(Utils.MirrorSide(Utils.FallSide(fall))))
        {
            map.AddGeneratorDropList(at);
            map.bringDownGenerator[at.x, at.y] = Chance(0.5f);
        }

        foreach (var (x, y) in Edge(Utils.FallSide(fall)))
            map.bringDownGoal[x, y] = true;

        // The order counts: Scatter must know which cells the lines hold, and AddGoalObjects needs
        // the holes settled before it looks for a free cell.
        HashSet<BoardPosition> taken = [];
        LayLines(map, taken);
        Scatter(map, taken);
        AddGoalObjects(map, taken);
    }

    private void AddGoalObjects(MapBoardData map, HashSet<BoardPosition> taken)
    {
        // The spot is drawn for every goal, even one that makes no use of it.
        var spot = rng.Pick([.. MapBoardData.Positions.Where(at => map.slots[at.x, at.y] && !taken.Contains(at))]);
        switch (level.target)
        {
            case GoalTarget.Quorvale:
                (map.gateEnterX, map.gateEnterY) = rng.Pick([.. Edge(Side.Left).Where(at => map.slots[at.x, at.y])]);
                Put(map, spot, IBlockType.RescueFriend);
                break;
            case GoalTarget.CollectCracker:
                Put(map, spot, IBlockType.MilkCarton);
                break;
            case GoalTarget.Jelly:
                map.jellyTile[spot.x, spot.y] = true;
                break;
            case GoalTarget.RescueGingerMan:
                // The row starts at 1 because the cell at y - 1 is needed as well. Both slots are
                // forced open, since Scatter may have made holes of them.
                var (x, y) = (rng.Range(0, Last + 1), rng.Range(1, Last + 1));
                (map.slots[x, y], map.slots[x, y - 1], map.rockCandyTile[x, y]) = (true, true, 1);
                map.SetRescueBear(x, y, 1, 2);
                break;
        }
    }
}
