namespace Ostrevel.Game;

// Whether pieces come in, get everywhere, and come to rest.
public sealed partial class LevelCheck
{
    private void CheckGenerators()
    {
        var generators = LevelCell.AllOf(First).Where(cell => cell.IsGenerator).ToList();
        foreach (var generator in generators.Where(cell => cell.IsBlockedForGood))
            Warn(generator, "the generator lies under an obstacle that never goes");

        if (!LevelCell.AllOf(First).Any())
            Warn(LevelFault.WholeBoard, "it has no cells");
        else if (generators.Count == 0)
            Warn(LevelFault.WholeBoard, "it has no generator, so the board is never refilled");
        else if (level.target == GoalTarget.Digging)
            CheckDiggingGenerators(generators);
        else
            CheckRefill(generators);
    }

    private void CheckDiggingGenerators(List<LevelCell> generators)
    {
        var (stepX, stepY) = level.GetDiggingDirectionXYDelta();
        foreach (var generator in generators.Where(cell => MapData.IsOnBoard(cell.X + stepX, cell.Y + stepY)))
            Warn(generator, "a digging level keeps its generators on the line that leaves the board");
        CheckDiggingStarves(generators.Where(cell => !MapData.IsOnBoard(cell.X + stepX, cell.Y + stepY)).ToList(), stepX, stepY);
    }

    /// <summary>
    /// A scroll hands a generator on to the cell that moves into its place, and a generator whose place is left
    /// without a cell is gone for good. Once the lines that scroll in have taken every generator, nothing refills the board.
    /// </summary>
    private void CheckDiggingStarves(List<LevelCell> generators, int stepX, int stepY)
    {
        // A board is as many lines deep as it is wide, whichever way it scrolls.
        var scrolls = MapData.MaxWidth * (level.SubMapCount - 1);
        var alive = generators.ConvertAll(generator => generator.Position);
        for (var scroll = 1; scroll <= scrolls && alive.Count > 0; scroll++)
        {
            var (map, back) = (level.listBoardData[scroll / MapData.MaxWidth], scroll % MapData.MaxWidth);
            LevelCell Arriving(BoardPosition at) => new(map, at.x - back * stepX, at.y - back * stepY);
            var lost = alive.FindAll(at => !Arriving(at).Exists);
            alive.RemoveAll(lost.Contains);
            if (alive.Count == 0)
                Warn(Arriving(lost[0]), "when this line scrolls in it leaves the last generator without a cell, so the board is never refilled");
        }
    }

    private void CheckRefill(List<LevelCell> generators)
    {
        var fed = LevelCell.Reach(generators.Where(cell => !cell.IsBlockedForGood), cell => FedBy(cell).Where(next => !next.IsBlockedForGood));
        foreach (var cell in LevelCell.AllOf(First).Where(cell => !fed.Contains(cell) && NeedsRefill(cell)))
            Warn(cell, "no generator's pieces reach this cell");
    }

    /// <summary>A niche that holds an obstacle, or nothing by design, may stay empty.</summary>
    private static bool NeedsRefill(LevelCell cell) => MapData.LeavesRoomForChip(cell.Block) && cell.Map.chips[cell.X, cell.Y] != MapBoardData.NoChip;

    /// <summary>Where a cell's piece can go next: along its rail, down its fall, or diagonally into a cell that is open upstream.</summary>
    private static IEnumerable<LevelCell> FedBy(LevelCell cell)
    {
        if (NextOnRail(cell) is { Exists: true } next)
            yield return next;
        if (cell.OpensTo(cell.Fall))
            yield return cell.Towards(cell.Fall);
        if (cell.Map.dropLock[cell.X, cell.Y] || cell.Map.tunnel[cell.X, cell.Y] != 0)
            yield break;

        var back = Utils.MirrorSide(cell.Fall);
        foreach (var aside in Utils.straightSides.Where(side => side != cell.Fall && side != back))
        {
            if (cell.Towards(cell.Fall).Towards(aside) is { Exists: true } target && target.Map.tunnel[target.X, target.Y] == 0
                && (target.OpensTo(back) || !target.Towards(back).Exists))
                yield return target;
        }
    }
}
