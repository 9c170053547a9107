/*
 * Fills a board's cells in two passes that share a set of taken positions. LayLines goes first and
 * records the cells of its thread and ribbon; Scatter then walks the remaining cells and draws
 * holes, walls, tiles, special pieces and obstacles for them. Put writes an obstacle with its
 * parameters. Both passes draw from the level's one rng, so a draw added, dropped or moved changes
 * the levels that seeds give.
 */
namespace Ostrevel.Autoplay;

// What stands on the cells of a random level.
public sealed partial class RandomLevel
{
    /// <summary>
    /// Scatter picks a family first and a member second, so a long range comes up no more often
    /// than a single block. Each range relies on its enum values being consecutive.
    /// </summary>
    private static readonly (IBlockType First, IBlockType Last)[] Families =
    [
        (IBlockType.ChocolateJail, IBlockType.ChocolateJail),
        (IBlockType.CandyFactory_1, IBlockType.CandyFactory_6),
        (IBlockType.Crunky_HP1, IBlockType.Crunky_HP3),
        (IBlockType.Crow, IBlockType.MagicalCrow),
        (IBlockType.PastryBag, IBlockType.PastryBag),
        (IBlockType.GreenSlime, IBlockType.GreenSlime),
        (IBlockType.Pocket, IBlockType.Pocket),
        (IBlockType.SpriteDrink_1_HP1, IBlockType.SpriteDrink_6_HP3),
        (IBlockType.NumberChocolate, IBlockType.NumberChocolate_6),
    ];

    private static readonly Powerup[] Specials =
        [Powerup.SimpleBomb, Powerup.RainbowBomb, Powerup.ColorHBomb, Powerup.ColorVBomb, Powerup.CandyChip, Powerup.Chameleon];

    private void Put(MapBoardData map, BoardPosition at, IBlockType block)
    {
        var (x, y) = at;
        (map.blocks[x, y], map.inOrder[x, y], map.param1[x, y]) = (block, rng.Range(1, 4), rng.Range(0, 3));
        // Scatter draws the special piece before it calls Put, so this can take the piece away
        // again.
        if (!MapData.LeavesRoomForChip(block))
            map.powerUps[x, y] = (int)Powerup.None;
    }

    /// <summary>A rail loop, a thread and a ribbon, each along a row of its own.</summary>
    private void LayLines(MapBoardData map, HashSet<BoardPosition> taken)
    {
        Action<int, int, int, int>[] layers =
        [
            (x, y, first, last) =>
            {
                // The last cell leads back to the first: with first 2 and last 4, the loop runs 2,
                // 3, 4, 2.
                map.SetRailNextPosition(x, y, x == last ? first : x + 1, y);
                map.railImage[x, y] = 1;
            },
            (x, y, first, last) => (map.yarn[x, y], map.clothButton[x, y]) = (true, x == first || x == last ? rng.Range(1, 4) : 0),
            (x, y, first, last) =>
            {
                var code = x == first ? "SR" : x == last ? "SL" : "H";
                map.ribbon[x, y] = RibbonShape.All.First(shape => shape.Code == code).Number;
                map.knot[x, y] = code == "H" ? rng.Range(0, 3) : 0;
            },
        ];

        foreach (var (index, lay) in layers.Index().Where(_ => Chance(0.35f)))
        {
            // Index 0 gets row 1 or 2, index 1 row 3 or 4, index 2 row 5 or 6, so lines never
            // share a row. Index runs before Where, so a skipped layer does not shift the others.
            var (y, first) = (1 + 2 * index + rng.Range(0, 2), rng.Range(0, 4));
            var last = first + rng.Range(2, 6);
            for (var x = first; x <= last; x++)
            {
                lay(x, y, first, last);
                // Rail cells stay open to Scatter, which may load them but never makes holes of
                // them.
                if (!map.rail[x, y])
                    taken.Add(new(x, y));
            }
        }
    }

    private void Scatter(MapBoardData map, HashSet<BoardPosition> taken)
    {
        var (crowding, rock) = (rng.Range(0.04f, 0.2f), level.target == GoalTarget.Quorvale ? 0.6f : 0.1f);
        foreach (var at in MapBoardData.Positions.Where(at => !taken.Contains(at)))
        {
            var (x, y) = at;
            map.slots[x, y] = map.rail[x, y] || !Chance(0.03f);
            if (!map.slots[x, y])
                continue;

            (map.wallsH[x, y], map.wallsV[x, y], map.safeObsSlot[x, y]) = (Chance(0.015f), Chance(0.015f), Chance(0.02f));
            map.tunnel[x, y] = Chance(0.015f) ? rng.Range(1, 7) : 0;
            map.rockCandyTile[x, y] = Chance(rock) ? rng.Range(1, 3) : 0;
            map.powerUps[x, y] = (int)(Chance(0.07f) ? rng.Pick(Specials) : Powerup.None);
            if (level.target == GoalTarget.Digging && Chance(0.08f))
                Put(map, at, Dig.TypeOf(rng.Pick(Enum.GetValues<DigKind>()), rng.Range(1, 3)));
            else if (Chance(crowding) && rng.Pick(Families) is var (first, last))
                Put(map, at, first + rng.Range(0, last - first + 1));
        }
    }
}
