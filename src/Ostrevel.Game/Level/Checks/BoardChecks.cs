/*
 * Yields one text per fault while the caller enumerates, so an empty sequence means a sound board.
 * The counters must be zero, then FaultOf judges each cell, then the spawned pieces are checked
 * from their own side, and last come the drop lock, standing matches and possible moves. It
 * describes a board at rest: a piece still falling towards its cell is reported as a fault.
 */
namespace Ostrevel.Game;

/// <summary>What must hold of every board on which the player is asked to move.</summary>
public static class BoardChecks
{
    /// <summary>What is wrong with the current world's board; nothing when it is sound.</summary>
    public static IEnumerable<string> Faults()
    {
        var game = GameMain.main;
        (string Name, int Value)[] counters =
        [
            (nameof(game.animate), game.animate), (nameof(game.matching), game.matching),
            (nameof(game.gravity), game.gravity), (nameof(game.rolling), game.rolling),
            (nameof(game.SpewingCandyFactoryCount), game.SpewingCandyFactoryCount),
        ];
        foreach (var (name, value) in counters.Where(counter => counter.Value != 0))
            yield return $"{name} is {value}";

        foreach (var cell in BoardManager.main.Cells)
        {
            if (FaultOf(cell) is { } fault)
                yield return $"cell {cell.x}x{cell.y} {fault}";
        }

        foreach (var piece in PoolManager.PoolGameBlocks.Spawned.Select(node => node.Get<Chip>()))
        {
            // FaultOf sees only pieces that some cell holds, so a stray one shows up only here. A
            // piece without a parent fails as well, since null is not the piece, while one already
            // being destroyed is passed over.
            if (piece is { destroing: false } && piece.parentSlot?.chip != piece)
                yield return $"{piece.Node.Path} is held by no cell";
        }

        if (game.isLockDrop)
            yield return "falling is locked";
        if (game.FindSolutions() is [var match, ..])
            yield return $"a match stands at {match.x}x{match.y}";
        if (game.FindMoves().Count == 0)
            yield return "there is no move";
    }

    /// <summary>
    /// The first arm that fits wins, so a cell reports one fault at most and the order matters. A
    /// piece under a Cover gets past the obstacle arms and is still tested for owner and position.
    /// An empty cell without an obstacle is no fault.
    /// </summary>
    private static string? FaultOf(Slot cell) => (cell.GetChip(), cell.block) switch
    {
        _ when cell.isPausingGravity => "is paused",
        (_, { } block) when block.IsDestroyed || block.slot != cell => "holds an obstacle that is not its own",
        (null, Cover) => "has a cover over nothing",
        (not null, not (null or Cover)) => "holds a piece inside a solid obstacle",
        (_, { destroying: true } and not PastryBag) => "holds an obstacle that should be gone",
        (_, not null) when cell.gravity => "lets pieces fall into its obstacle",
        (_, (Crow or Cover) and Obstacle { Body.Node.ActiveSelf: false }) => "holds an obstacle that cannot be seen",
        (_, null) when !cell.canBeControl || !cell.canBeCrush => "is locked",
        (_, null) when !cell.gravity || !cell.slotGravity.Enabled => "has no gravity",
        ({ } piece, _) when piece.parentSlot != cell.slotForChip || !piece.Node.ActiveInHierarchy => $"holds {piece.Node.Path}, which is not its own",
        ({ } piece, _) when piece.destroing || piece is BombMixEffect => "holds a piece that should be gone",
        ({ } piece, _) when !piece.Node.Position.IsAt(cell.Node.Position) => "has its piece elsewhere",
        _ => null,
    };
}
