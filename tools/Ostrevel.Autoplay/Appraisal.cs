using static Ostrevel.Game.CollectBlockType;

namespace Ostrevel.Autoplay;

/// <summary>What hitting each cell of the resting board would do for the goals that are still open.</summary>
public sealed class Appraisal
{
    /// <summary>The worth of one step towards a goal; all other worths are measured against it.</summary>
    public const float Goal = 10;

    private const float AnyPiece = 0.5f, AnyObstacle = 3, Scarce = 2 * Goal;

    private readonly float[,] worths = new float[MapData.MaxWidth, MapData.MaxHeight];
    private readonly GameMain game = GameMain.main;
    private readonly BoardManager board = BoardManager.main;

    public Appraisal()
    {
        foreach (var cell in board.Cells)
        {
            worths[cell.x, cell.y] += cell.block is { } block ? WorthOf(block) : FloorWorth(cell);
            if (IsCarried(cell.GetChip()))
                Raise(Downstream(cell), Goal);
        }

        if (Wants(CollectBlockType.RescueFriend))
            Raise(RoadPlan.RockOnTheWay(board), Scarce);
    }

    /// <summary>A piece that counts when it has fallen to an exit.</summary>
    public static bool IsCarried(Chip? piece) => piece is not null && PieceKinds.Of(piece.chipType)?.LeavesByExit == true;

    /// <summary>The cells that a piece would fall through from here.</summary>
    public static IEnumerable<Slot> Downstream(Slot cell)
    {
        var steps = 0;
        for (var next = cell.GetNearSlotDropDown(); next is not null && steps++ < MapBoardData.Positions.Length; next = next.GetNearSlotDropDown())
            yield return next;
    }

    public bool Wants(CollectBlockType type) => game.countOfEachTargetCountPreValue[(int)type] > 0 && game.countOfEachTargetCount[(int)type] > 0;

    /// <summary>Of a hit on the cell itself, with the piece that is in it now.</summary>
    public float Hit(Slot cell, bool spreadsJelly) =>
        worths[cell.x, cell.y]
        + (cell.block is null ? WorthOf(cell.GetChip()) : 0)
        + (spreadsJelly && cell is { IsPaintedJelly: false, isRailRoad: false, block: null } && Wants(Jelly) ? Goal : 0);

    /// <summary>Of a match of a colour beside the cell.</summary>
    public float Graze(Slot cell, int colour) => cell.block?.TakesMatchOf(colour) == true ? worths[cell.x, cell.y] : 0;

    private void Raise(IEnumerable<Slot> cells, float worth)
    {
        foreach (var cell in cells)
            worths[cell.x, cell.y] += worth;
    }

    private float WorthOf(Chip? piece) => piece switch
    {
        { chipType: ChipType.NumberChocolate } when Wants(NumberChocolate) => 2 * Scarce,
        { id: >= 0 } => Wants((CollectBlockType)piece.id) ? Goal : AnyPiece,
        _ => 0,
    };

    private float FloorWorth(Slot cell) =>
        !cell.IsExistRockCandy() ? 0 : (Wants(CollectBlockType.RockCandy) ? Goal : 0) + FigureWorth(cell);

    private float FigureWorth(Slot cell) =>
        Wants(RescueGingerMan) && board.boardData.rescueGinerManSize[cell.x, cell.y] != RescueGingerManSize.Null ? Goal : 0;

    private float WorthOf(BlockInterface block) => FigureWorth(block.slot) + block switch
    {
        MilkCarton => Wants(CollectBlockType.OreoCracker) && !game.canMakeOreoCracker ? Scarce : 0,
        Dig => Goal * (DiggingKind.HoldsGoal(block.blockType) ? 2 : 1) + DepthOf(block.slot),
        _ => BlockKinds.Of(block.blockType) is { } kind ? WorthOf(kind) : AnyObstacle,
    };

    private float WorthOf(BlockKind kind) => kind.Aim switch
    {
        AutoplayAim.Ignored => 0,
        _ when !kind.Goals.Any(goal => Wants(goal.Type)) => AnyObstacle,
        AutoplayAim.Scarce => Scarce,
        _ => Goal,
    };

    /// <summary>The blocks farthest from where new lines enter are those that keep the board from scrolling.</summary>
    private static int DepthOf(Slot cell) => MapData.main.diggingScrollDirection switch
    {
        1 => cell.y,
        2 => MapData.MaxHeight - 1 - cell.y,
        3 => cell.x,
        _ => MapData.MaxWidth - 1 - cell.x,
    };
}
