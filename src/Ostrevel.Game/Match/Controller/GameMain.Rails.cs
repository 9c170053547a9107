namespace Ostrevel.Game;

// The rail loops, which carry all that stands on them one cell further each turn.
public sealed partial class GameMain
{
    public const float MoveRailAnimationDuration = 0.4f;

    /// <summary>What rides a rail. An obstacle holds its cell by switching gravity off, so that state travels with it.</summary>
    private readonly record struct RailLoad(Chip? Chip, BlockInterface? Block, bool HasGravity, bool IsGravityRunning);

    private static Routine ShiftRails()
    {
        foreach (var loop in Board.listRailStartSlot.Select(ClosedLoopFrom))
        {
            var loads = loop.ConvertAll(Unload);
            for (var i = 0; i < loop.Count; i++)
                Deliver(loads[i], loop[i], loop[(i + 1) % loop.Count]);
        }

        yield return Wait.Seconds(MoveRailAnimationDuration);
    }

    /// <summary>The cells in their order; none when the chain is broken or does not come back to its start.</summary>
    private static List<Slot> ClosedLoopFrom(Slot start)
    {
        List<Slot> loop = [];
        for (var cell = start; cell.Exists() && !loop.Contains(cell); cell = cell.railNextSlot)
            loop.Add(cell);
        return loop is [.., var last] && last.railNextSlot == start ? loop : [];
    }

    private static RailLoad Unload(Slot cell)
    {
        var load = new RailLoad(cell.GetChip(), cell.block.OrNull(), cell.gravity, cell.slotGravity.Enabled);
        load.Chip?.ParentRemove();
        return load;
    }

    private static void Deliver(RailLoad load, Slot from, Slot to)
    {
        load.Block?.slot = to;
        to.SetChip(load.Chip);
        to.SetBlock(load.Block);
        (to.gravity, to.slotGravity.Enabled) = (load.HasGravity, load.IsGravityRunning);

        var isJump = Math.Abs(to.x - from.x) + Math.Abs(to.y - from.y) > 1;
        var entry = RailEntrySide(Board.boardData.railImage[to.x, to.y]);
        foreach (var rider in (ReadOnlySpan<Node?>)[load.Chip, load.Block])
        {
            if (isJump)
                rider?.Position = to.Node.Position + Utils.SideOffset(entry) * BoardManager.slotoffset;
            rider?.TweenMove(to.Node.Position, MoveRailAnimationDuration);
        }
    }

    private static Side RailEntrySide(int railImage) => railImage switch
    {
        1 or 6 or 11 => Side.Left,
        2 or 8 or 9 => Side.Right,
        3 or 7 or 10 => Side.Top,
        4 or 5 or 12 => Side.Bottom,
        _ => Side.Null,
    };
}
