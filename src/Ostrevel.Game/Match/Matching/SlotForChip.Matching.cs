namespace Ostrevel.Game;

// Match detection. Only straight runs count, and a wall does not break one.
public sealed partial class SlotForChip
{
    /// <summary>The match that runs through this cell, if any. It changes nothing.</summary>
    /// <param name="cpuAI">Also count the rock candy under it.</param>
    public GameMain.Solution? MatchAnaliz(bool cpuAI = false)
    {
        var match = MatchAnaliz(BoardManager.main);
        return cpuAI && match is not null ? WithRockCandyCounts(match, BoardManager.main) : match;
    }

    internal GameMain.Solution? MatchAnaliz(BoardManager board) => Measure(board) is { } arms ? SolutionOf(arms) : null;

    internal GameMain.Solution SolutionOf(Arms arms) =>
        new(slot.x, slot.y, arms.Colour, arms.Left, arms.Right, arms.Down, arms.Up, arms.Potential);

    /// <summary>Whether the piece here makes a match, as <see cref="MatchAnaliz(BoardManager)"/> finds, with no solution made for it.</summary>
    internal bool Matches(BoardManager board) => Measure(board) is not null;

    /// <summary>The match through this cell, measured without a solution made for it.</summary>
    internal Arms? Measure(BoardManager board)
    {
        if (chip is not { id: >= 0 and var colour, IsMuteki: false })
            return null;

        int rowWeight = 0, columnWeight = 0;
        var (right, left) = (Arm(board, colour, 1, 0, ref rowWeight), Arm(board, colour, -1, 0, ref rowWeight));
        var (up, down) = (Arm(board, colour, 0, 1, ref columnWeight), Arm(board, colour, 0, -1, ref columnWeight));
        var (inRow, inColumn) = (left + right >= GameMain.Solution.ShortestArms, down + up >= GameMain.Solution.ShortestArms);
        if (!(inRow || inColumn) || !chip.IsMatchable())
            return null;

        return new Arms(colour, left, right, down, up, chip.GetPotential() + (inRow ? rowWeight : 0) + (inColumn ? columnWeight : 0));
    }

    /// <summary>The cell where a row and a column meet counts for both.</summary>
    private GameMain.Solution WithRockCandyCounts(GameMain.Solution match, BoardManager board)
    {
        var cells = match.Positions().Select(at => board.GetSlot(at.x, at.y)!).Concat(match.h && match.v ? [slot] : []).ToList();
        var bare = cells.FindAll(cell => !cell.IsExistRockCandy());
        return match with
        {
            aiBackStoneCount = cells.Count - bare.Count,
            aiBackStoneNullCount = bare.Count,
            aiBackStoneIncludeRescueGingerManCount = bare.Count(cell => board.boardData.rescueGinerManSize[cell.x, cell.y] != RescueGingerManSize.Null),
        };
    }

    /// <summary>How many pieces of the colour lie in each direction, and what the match is worth.</summary>
    internal readonly record struct Arms(int Colour, int Left, int Right, int Down, int Up, int Potential);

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
