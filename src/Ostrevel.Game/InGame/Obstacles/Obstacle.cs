namespace Ostrevel.Game;

/// <summary>What the blocks have in common: they stop their cell's gravity, take one hit per event and give the cell back.</summary>
public abstract partial class Obstacle : BlockInterface
{
    /// <summary>Between the take-off of a goal item and the start of its swell.</summary>
    protected const float ThrowDelay = 0.1f;

    /// <summary>The crush event of the block's creation, or of the last hit that it took.</summary>
    private int eventCountBorn;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    protected static GameMain Game => GameMain.main;

    protected static BoardManager Board => BoardManager.main;

    /// <summary>Puts a block on a cell and initialises it.</summary>
    public static T Place<T>(string template, string namePrefix, Slot cell)
        where T : Obstacle
    {
        var block = ContentAssistant.main.GetItem(template).Named($"{namePrefix}{cell.x}x{cell.y}").Under(cell).Require<T>();
        cell.SetBlock(block);
        block.slot = cell;
        block.Initialize();
        return block;
    }

    public override void Initialize()
    {
        slot.gravity = false;
        eventCountBorn = Game.eventCount;
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
    }

    public override bool CanBeCrushedByNearSlot() => false;

    /// <summary>True for the first hit of a crush event, unless the block is on its way out.</summary>
    protected bool AcceptHit()
    {
        if (destroying || eventCountBorn == Game.eventCount)
            return false;
        eventCountBorn = Game.eventCount;
        return true;
    }

    /// <summary>Gives the cell back to the pieces, and destroys the block once its picture has had time to go.</summary>
    protected void Leave(float linger = 0)
    {
        FreeCell();
        Node.Destroy(linger);
    }

    protected virtual void FreeCell()
    {
        Crush();
        slot.gravity = true;
        slot.SetBlock(null);
        SlotGravity.Reshading();
    }

    /// <summary>Runs a routine that will change the board, and keeps the turn from ending before it has.</summary>
    protected RoutineHandle StartBusy(Routine routine) => StartRoutine(Game.WhileObstacleActs(routine));

    /// <summary>The straight neighbours of a cell that no wall cuts off.</summary>
    protected static IEnumerable<(Side Side, Slot Cell)> Neighbours(Slot cell)
    {
        foreach (var side in Utils.straightSides)
        {
            if (cell.nearSlot[side].OrNull() is { } near)
                yield return (side, near);
        }
    }

    /// <summary>The cells that hold a piece and no block.</summary>
    protected static IEnumerable<Slot> OpenCells() => Board.Cells.Where(HasBarePiece);

    protected static bool HasBarePiece(Slot cell) => !cell.GetBlock().Exists() && cell.GetChip().Exists();

    /// <summary>A piece without which the level may become impossible to win.</summary>
    protected static bool IsGoalPiece(Chip piece) => piece.chipType is ChipType.BringDown or ChipType.OreoCracker or ChipType.NumberChocolate;
}
