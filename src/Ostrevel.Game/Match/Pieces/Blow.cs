namespace Ostrevel.Game;

/// <summary>What the hits of one bomb or combination have in common.</summary>
public readonly record struct Blow(int FromCrushId, bool PaintsJelly, int SubId = PieceColor.None, ScoreType Score = ScoreType.ChipCrushByItemBlock)
{
    /// <summary>The way a blast travels at an offset from its centre; on a diagonal, either way by chance.</summary>
    public static Side FindRollingDirection(int dx, int dy)
    {
        if (dx == 0 && dy == 0)
            return Side.Null;

        var isVertical = Math.Abs(dx) == Math.Abs(dy) ? Rng.Rules.Range(0, 2) == 1 : Math.Abs(dy) > Math.Abs(dx);
        return isVertical ? (dy > 0 ? Side.Top : Side.Bottom) : (dx > 0 ? Side.Right : Side.Left);
    }

    /// <summary>The last hit of a bomb on its own cell: the floor and the obstacle take it, a piece does not.</summary>
    public static void HitFloor(int x, int y) => BoardManager.main.SlotCrush(x, y, radius: false, ScoreType.None, includeCrushChip: false);

    /// <summary>The blow as it goes on from a cell: once it has crossed jelly, it spreads it.</summary>
    public Blow Crossing(int x, int y) => BoardManager.main.GetSlot(x, y) is { IsPaintedJelly: true } ? this with { PaintsJelly = true } : this;

    /// <summary>Crushes a position, and answers whether it lies within the board's bounds.</summary>
    public bool Hit(int x, int y, Side crushDir = Side.Null)
    {
        var board = BoardManager.main;
        if (x < 0 || y < 0 || x >= board.boardData.width || y >= board.boardData.height)
            return false;

        board.SlotCrush(x, y, radius: false, Score, includeCrushChip: true, addScoreBlockCount: 0, FromCrushId, crushDir, PaintsJelly, SubId);
        return true;
    }
}
