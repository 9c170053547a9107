namespace Ostrevel.Game;

// Match detection. Only straight runs count, and a wall does not break one.
public sealed partial class SlotForChip
{
    /// <summary>The match that runs through this cell, if any. It changes nothing.</summary>
    public GameMain.Solution? MatchAnaliz() => MatchAnaliz(BoardManager.main);

    internal GameMain.Solution? MatchAnaliz(BoardManager board)
    {
        if (chip is not { id: >= 0 and var colour, IsMuteki: false })
            return null;

        int rowWeight = 0, columnWeight = 0;
        var (right, left) = (Arm(board, colour, 1, 0, ref rowWeight), Arm(board, colour, -1, 0, ref rowWeight));
        var (up, down) = (Arm(board, colour, 0, 1, ref columnWeight), Arm(board, colour, 0, -1, ref columnWeight));
        var (inRow, inColumn) = (left + right >= GameMain.Solution.ShortestArms, down + up >= GameMain.Solution.ShortestArms);
        if (!(inRow || inColumn) || !chip.IsMatchable())
            return null;

        var potential = chip.GetPotential() + (inRow ? rowWeight : 0) + (inColumn ? columnWeight : 0);
        return new GameMain.Solution(slot.x, slot.y, colour, left, right, down, up, potential);
    }

    /// <summary>Counts the matching pieces in one direction, and adds up their weights.</summary>
    private int Arm(BoardManager board, int colour, int stepX, int stepY, ref int weight)
    {
        var length = 0;
        while (board.GetSlot(slot.x + stepX * (length + 1), slot.y + stepY * (length + 1)) is { canBeCrush: true } cell
            && cell.GetChip() is { } piece && piece.id == colour && piece.IsMatchable())
        {
            weight += piece.GetPotential();
            length++;
        }

        return length;
    }
}
