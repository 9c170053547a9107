namespace Ostrevel.Game;

// The search for swaps that would stand.
public sealed partial class GameMain
{
    /// <summary>A swap of a cell with its right or upper neighbour, and the heavier match it makes. A combination has none.</summary>
    public sealed record Move(int fromX, int fromY, int toX, int toY, Solution? solution = null, int potencial = 0);

    private static readonly Side[] MoveSides = [Side.Right, Side.Top];

    /// <summary>All moves: first those along rows, then those along columns.</summary>
    public List<Move> FindMoves(bool cpuAI = false) => [.. Moves(cpuAI)];

    /// <summary>The player has a move; found without listing them all, and with no move made for it.</summary>
    public bool HasMove()
    {
        if (!Board.Node.ActiveInHierarchy)
            return false;

        foreach (var side in MoveSides)
        {
            foreach (var from in Board.slots)
            {
                if (from?.nearSlot[side] is { } to && IsMove(from, to))
                    return true;
            }
        }

        return false;
    }

    private IEnumerable<Move> Moves(bool cpuAI)
    {
        if (!Board.Node.ActiveInHierarchy)
            yield break;

        foreach (var side in MoveSides)
        {
            foreach (var from in Board.Cells)
            {
                if (from.nearSlot[side] is { } to && MoveBetween(from, to, cpuAI) is { } move)
                    yield return move;
            }
        }
    }

    /// <summary>Two neighbours would make a combination.</summary>
    public bool IsCanMixMoves() => FindMoves().Exists(move => move.solution is null);

    public bool IsExistCandyChipOrRainbowChip() => Board.Cells.Any(cell => cell.block is null && cell.GetChip() is CandyChip or RainbowBomb);

    /// <summary>Exchanges the pieces of two cells for match detection only. Applied twice, it restores the board.</summary>
    public static void AnalizSwap(Slot a, Slot b) => (a.slotForChip.chip, b.slotForChip.chip) = (b.slotForChip.chip, a.slotForChip.chip);

    private static Chip? SwappablePiece(Slot cell) => cell.block is null && Board.boardData.tunnel[cell.x, cell.y] == 0 ? cell.GetChip() : null;

    /// <summary>What a swap of the two cells would be, before any match is looked for.</summary>
    private static SwapKind KindOfSwap(Slot from, Slot to) =>
        SwappablePiece(from) is not { } a || SwappablePiece(to) is not { } b ? SwapKind.None
        : BombMixEffect.ContainsPair(a.chipType, b.chipType) ? SwapKind.Combination
        : a.id == b.id ? SwapKind.None
        : SwapKind.Colours;

    private static bool IsMove(Slot from, Slot to)
    {
        var kind = KindOfSwap(from, to);
        if (kind != SwapKind.Colours)
            return kind == SwapKind.Combination;

        AnalizSwap(from, to);
        var matches = from.slotForChip.Matches(Board) || to.slotForChip.Matches(Board);
        AnalizSwap(from, to);
        return matches;
    }

    private static Move? MoveBetween(Slot from, Slot to, bool cpuAI)
    {
        var kind = KindOfSwap(from, to);
        if (kind != SwapKind.Colours)
            return kind == SwapKind.Combination ? new Move(from.x, from.y, to.x, to.y) : null;

        AnalizSwap(from, to);
        var (first, second) = (from.slotForChip.MatchAnaliz(cpuAI), to.slotForChip.MatchAnaliz(cpuAI));
        AnalizSwap(from, to);

        var heavier = second?.potential > first?.potential ? second : first ?? second;
        return heavier is null ? null : new Move(from.x, from.y, to.x, to.y, heavier, (first?.potential ?? 0) + (second?.potential ?? 0));
    }

    /// <summary>A swap of pieces that cannot move or of one colour is none; two colours may line up; a pair of special pieces combines.</summary>
    private enum SwapKind
    {
        None,
        Colours,
        Combination,
    }
}
