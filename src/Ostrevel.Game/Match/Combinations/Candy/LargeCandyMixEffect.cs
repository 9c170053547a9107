/*
 * Rolls a crushing square of three by three cells from its start to the edge of the board. It
 * starts from a swap through StartFromSwap, or through Rolling when a small candy runs into
 * another. Rolling sets up the blow and the busy state, GrowAndRoll shows the growth and crushes
 * the first square, and RollingProcess moves on cell by cell. The fields sx and sy are the moving
 * centre, and blow gathers jelly on the way.
 */
namespace Ostrevel.Game;

/// <summary>Two candies: a large one that crushes a band three cells wide, and that nothing but the board's edge stops.</summary>
public sealed class LargeCandyMixEffect : RollingMixEffect
{
    public const float GrowSeconds = 0.3f;
    public const float SettleSeconds = 0.2f;

    /// <summary>The cells that it covers, from its centre, in the order in which they are crushed.</summary>
    private static readonly ImmutableArray<(int X, int Y)> Square = [(-1, 1), (-1, 0), (-1, -1), (0, 1), (0, 0), (0, -1), (1, 1), (1, 0), (1, -1)];

    public void Rolling(Side sideDirection, Slot holdingSlotA, Slot holdingSlotB)
    {
        var startSlot = Slot!;
        (sx, sy) = (startSlot.x, startSlot.y);
        blow = new Blow(id, startSlot.IsPaintedJelly, Score: ScoreType.Match3);
        IsRolling = true;
        ParentRemove();
        SoundSFX.PlayCap(SFXIndex.CandyBombStart);
        rollingSound = SoundSFX.Play(SFXIndex.CandyBombCandyBombMixRollingLoop);
        Launch(GrowAndRoll(sideDirection, holdingSlotA, holdingSlotB));
    }

    protected override void StartFromSwap(Side swapDirection, Slot to, Slot from)
    {
        Hold(to);
        Hold(from);
        Rolling(swapDirection, to, from);
    }

    /// <summary>
    /// The product of offset and direction is 1 only for the three cells on the leading side: for a
    /// step of (1, 0) these are (1, 1), (1, 0) and (1, -1).
    /// </summary>
    private static IEnumerable<(int X, int Y)> Edge(Side side) =>
        Square.Where(offset => offset.X * Utils.SideOffsetX(side) + offset.Y * Utils.SideOffsetY(side) == 1);

    private Routine GrowAndRoll(Side side, Slot holdingSlotA, Slot holdingSlotB)
    {
        var growing = SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.LargeCandyMake);
        growing.Position = Node.Position;
        yield return Wait.Seconds(GrowSeconds);

        // After a swap these two cells are held and get one frame free before Trample takes them
        // again. When a small candy started this, they are not in this object's list and Release
        // does nothing.
        Release(holdingSlotA);
        Release(holdingSlotB);
        yield return Wait.Frame;

        Trample(Square);
        yield return Wait.Seconds(SettleSeconds);

        PoolManager.PoolGameBlocks.Despawn(growing);
        SpawnRollingCandy(SpawnStringBlockType.LargeCandyRolling, side);
        yield return RollingProcess(side);
    }

    private Routine RollingProcess(Side side)
    {
        // The centre stops one cell short of the edge, as the square reaches one further. On a
        // board 9 wide, rolling right from x = 3 gives 9 - 1 - 3 - 1 = 4 steps and ends at x = 7.
        // From x = 8 it gives -1: no step, and no second crushing.
        var cellsToGo = CellsToEdge(side) - 1;
        for (var step = 0; step < cellsToGo; step++)
        {
            // The trailing cells are collected into a list before the centre moves; looked up
            // afterwards, they would be the wrong ones.
            var left = CellsAt(Edge(Utils.MirrorSide(side)));
            (sx, sy) = Line.Step(sx, sy, side);
            Fx.Shake(strength: 2, RollingMoveDelay);
            yield return RollTo(sx, sy);
            left.ForEach(Release);
            Trample(Edge(side));
        }

        yield return Wait.Frame;
        var startedOnEdge = cellsToGo < 0;
        if (!startedOnEdge)
            Trample(Square);

        StopRolling();
        BurstRollingCandy(SpawnStringEffectType.LargeCandyCrush);
        SoundSFX.Play(SFXIndex.CandyBombCandyBombMixRollingEnd);
        Leave();
    }

    private int CellsToEdge(Side side) => side switch
    {
        Side.Top => Board.boardData.height - 1 - sy,
        Side.Bottom => sy,
        Side.Right => Board.boardData.width - 1 - sx,
        _ => sx,
    };

    /// <summary>
    /// Offsets that lead to no cell give null, which OfType drops, so callers get only real cells.
    /// </summary>
    private List<Slot> CellsAt(IEnumerable<(int X, int Y)> offsets) => [.. offsets.Select(offset => Board.GetSlot(sx + offset.X, sy + offset.Y)).OfType<Slot>()];

    /// <summary>Crushes cells and keeps them empty. Jelly under any of them spreads to all, and on from there.</summary>
    private void Trample(IEnumerable<(int X, int Y)> offsets)
    {
        var cells = CellsAt(offsets);
        // Goes through all the cells before the first hit. Joined with the loop below, jelly under
        // the last cell would come too late for those hit before it.
        cells.ForEach(slot => blow = blow.Crossing(slot.x, slot.y));
        foreach (var slot in cells)
        {
            blow.Hit(slot.x, slot.y);
            Hold(slot);
        }
    }
}
