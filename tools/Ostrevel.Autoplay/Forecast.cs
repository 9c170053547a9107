/*
 * Scores a move before it is played, by listing the cells it should hit and summing what an
 * Appraisal gives for each. OfMatch and OfCombination build the first list, from a match or from a
 * swap of two pieces that go off together, and WorthOf lengthens it with the blasts of the bombs
 * it finds there. Slots come from BoardManager.main, so a board must exist before a call.
 */
namespace Ostrevel.Autoplay;

/// <summary>A rough guess at the cells that a move hits, and what that is worth.</summary>
internal static class Forecast
{
    /// <summary>A match far down the board stirs more pieces, and so cascades more often.</summary>
    private const float StirWorth = 0.05f;

    private static BoardManager Board => BoardManager.main;

    public static int Distance(Slot a, Slot b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    public static float OfMatch(GameMain.Solution match, Appraisal appraisal)
    {
        var cells = match.Positions().Select(at => Board.GetSlot(at.x, at.y)!).ToList();
        // Except also drops repeats, so a neighbour that touches two matched cells is grazed once.
        var beside = cells.SelectMany(cell => Utils.straightSides.Select(side => Board.GetNearSlot(cell.x, cell.y, side))).OfType<Slot>().Except(cells);
        return WorthOf(cells, cells.Exists(cell => cell.IsPaintedJelly), appraisal)
            + beside.Sum(cell => appraisal.Graze(cell, match.color))
            - StirWorth * cells.Sum(cell => Appraisal.Downstream(cell).Count());
    }

    public static float OfCombination(Slot from, Slot to, Side side, Appraisal appraisal)
    {
        var (a, b) = (from.GetChip()!, to.GetChip()!);
        bool Has(ChipType type) => a.chipType == type || b.chipType == type;
        var colour = Math.Max(a.id, b.id);

        // The order of the cases matters: a candy decides before a rainbow bomb does. A rainbow
        // bomb with a SimpleChip takes the cells whose chip has the higher id of the two, and with
        // another kind the whole board.
        var hit = Has(ChipType.CandyChip) ? Lane(to, side)
            : !Has(ChipType.RainbowBomb) ? Board.Cells.Where(cell => InBlastOfPair(a.chipType, b.chipType, cell.x - to.x, cell.y - to.y))
            : Has(ChipType.SimpleChip) ? Board.Cells.Where(cell => cell.GetChip()?.id == colour)
            : Board.Cells;
        var cells = hit.Except([from, to]).ToList();
        var pocketed = Has(ChipType.CandyChip) && appraisal.Wants(CollectBlockType.PocketCandy);

        return WorthOf(cells, from.IsPaintedJelly || to.IsPaintedJelly, appraisal)
            + (!pocketed ? 0 : cells.Exists(cell => cell.block is Pocket) ? 10 * Appraisal.Goal : -3 * Appraisal.Goal);
    }

    /// <summary>Of the cells, and of all that the special pieces among them go on to hit.</summary>
    private static float WorthOf(List<Slot> cells, bool spreadsJelly, Appraisal appraisal)
    {
        List<Slot> hit = [.. cells];
        // The list grows while the loop runs, so a bomb caught in a blast goes off in its turn.
        // Except keeps out cells already listed, which ends the chain.
        for (var i = 0; i < hit.Count; i++)
        {
            if (hit[i] is { block: null } origin && origin.GetChip()?.chipType is { } kind and (ChipType.HBomb or ChipType.VBomb or ChipType.SimpleBomb))
                hit.AddRange([.. Board.Cells.Where(cell => InBlast(kind, cell.x - origin.x, cell.y - origin.y)).Except(hit)]);
        }

        return hit.Sum(cell => appraisal.Hit(cell, spreadsJelly));
    }

    private static bool InBlast(ChipType bomb, int dx, int dy) => bomb switch
    {
        ChipType.HBomb => dy == 0,
        ChipType.VBomb => dx == 0,
        _ => Math.Abs(dx) <= 1 && Math.Abs(dy) <= 1,
    };

    /// <summary>
    /// Two simple bombs reach 5 by 5 cells. One simple bomb widens a line to three: with an HBomb,
    /// dy runs from -1 to 1 at any dx.
    /// </summary>
    private static bool InBlastOfPair(ChipType a, ChipType b, int dx, int dy) => (a == ChipType.SimpleBomb, b == ChipType.SimpleBomb) switch
    {
        (true, true) => Math.Abs(dx) <= 2 && Math.Abs(dy) <= 2,
        (false, false) => dx == 0 || dy == 0,
        _ => Math.Abs(a == ChipType.HBomb || b == ChipType.HBomb ? dy : dx) <= 1,
    };

    /// <summary>The cells that a candy rolls over.</summary>
    private static IEnumerable<Slot> Lane(Slot start, Side side) =>
        Enumerable.Range(0, MapData.MaxWidth).Select(i => Board.GetSlot(start.x + i * Utils.SideOffsetX(side), start.y + i * Utils.SideOffsetY(side))).OfType<Slot>();
}
