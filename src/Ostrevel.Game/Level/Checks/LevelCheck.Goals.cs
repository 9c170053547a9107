/*
 * Finds goals that the level's design cannot meet. CheckGoals takes each collect goal with a
 * positive count, asks WhyNeverCollected for a rule that bars its kind, and only then compares the
 * count with Supply. Supply adds up what is placed and what the generators' scripts drop, or
 * answers Endless, also for kinds it has no rule for, so silence does not prove that a goal can be
 * met. CheckFigures separately looks at the figures on the first board.
 */
using static Ostrevel.Game.CollectBlockType;

namespace Ostrevel.Game;

// Whether each goal has a source, and enough of it.
public sealed partial class LevelCheck
{
    /// <summary>
    /// The largest int, so no goal's count is ever above it and the comparison needs no special
    /// case. It must not be added to, as the sum would overflow; SupplyOf therefore returns it
    /// instead of a sum.
    /// </summary>
    private const int Endless = int.MaxValue;

    private void CheckGoals()
    {
        if (level.target == GoalTarget.NotAssign)
            Warn("goal", "the level has no goal type, so it cannot be won");

        // A swap spends a move, and a level with none is lost as it starts.
        if (level.orgMoveCount < 1)
            Warn("moves", "it gives no moves, so it cannot be won");

        // Entries with a count of zero or less are treated as unused, so a level that has only
        // those is reported as having no goal.
        var goals = Array.FindAll(level.collectBlocks, goal => goal.count > 0);
        if (goals.Length == 0)
            Warn("collect", "it has no collect goal, so it cannot be won");

        foreach (var goal in goals)
        {
            var place = $"collect {goal.blockType}";
            var kind = goal.GetCollectBlockType();
            // Each goal gets one message at most, the first that applies. Supply comes last
            // because it may answer Endless for a kind that a rule already bars.
            if (goal.count > MostOfOneGoal)
                Refuse(place, $"the count {goal.count} is over the limit of {MostOfOneGoal}.");
            else if (WhyNeverCollected(kind) is { } reason)
                Warn(place, reason);
            else if (Supply(kind) is var supply && supply < goal.count)
                Warn(place, $"asks for {goal.count}, and the level holds {supply}");
        }
    }

    /// <summary>
    /// The first reason that fits is given, and null means that none was found. All is true of an
    /// empty set, so the IsEmpty test keeps a kind that no goal serves from being called uncounted.
    /// </summary>
    private string? WhyNeverCollected(CollectBlockType kind) => kind switch
    {
        Null => "is no collect code",
        _ when GoalKinds.Serving(kind) is { IsEmpty: false } serving && serving.All(goal => !goal.IsCounted) => "is never counted in play",
        CollectBlockType.RockCandy or RescueGingerMan when level.target == GoalTarget.Jelly => "cannot be met on a jelly level",
        _ when GoalNeededBy(kind) is { } needed && level.target != needed => $"counts only on a {needed} level",
        CollectBlockType.RescueFriend when !First.GetSlot(First.gateEnterX, First.gateEnterY) => "needs a road that enters at a cell",
        _ when IsTakenAtExit(kind) && !Cells.Any(cell => First.bringDownGoal[cell.X, cell.Y]) => "needs an exit",
        PocketCandy when Count(IBlockType.Pocket) == 0 => "needs a pocket",
        PocketCandy when !CanRollCandy() => "needs bombs to set the candy rolling",
        _ => null,
    };

    private static bool IsTakenAtExit(CollectBlockType kind) => PieceKinds.Serving(kind)?.LeavesByExit == true;

    /// <summary>
    /// The first level type that a serving goal names, or null when none names one, in which case
    /// the kind is not tied to a level type.
    /// </summary>
    private static GoalTarget? GoalNeededBy(CollectBlockType kind) => GoalKinds.Serving(kind).Select(goal => goal.Needs).FirstOrDefault(needs => needs is not null);

    /// <summary>How many of a goal's items the level can give; <see cref="Endless"/> where play can always bring more.</summary>
    private int Supply(CollectBlockType kind) => kind switch
    {
        >= NormalRed and <= NormalPurple => SupplyOfColour((int)kind),
        Jelly when !Cells.Any(IsJellied) => 0,
        BringDown => HasEntry() ? Endless : SupplyOfPiece(Powerup.BringDownObject),
        CollectBlockType.OreoCracker => HasEntry() && Count(IBlockType.MilkCarton) > 0 ? Endless : SupplyOfPiece(Powerup.OreoCracker),
        PocketCandy => SupplyOfPiece(Powerup.CandyChip),
        _ when PieceKinds.Serving(kind) is { IsMadeByMatches: false } piece => SupplyOfPiece(piece.Powerup),
        _ when Cells.Any(cell => BlockKinds.Of(cell.Block)?.Makes == kind) => Endless,
        _ when GoalKinds.IsOnBoard(kind) => Cells.Count(cell => GoalKinds.Holds(kind, cell.Map, cell.X, cell.Y)),
        _ => Endless,
    };

    private int Count(IBlockType first, IBlockType? last = null) => Cells.Count(cell => cell.Block >= first && cell.Block <= (last ?? first));

    /// <summary>
    /// Placed chips and drops number their colours one higher than the index used here: colour 2 is
    /// looked for as 3. A drop whose colour is 0 comes in a random colour, so it is not counted.
    /// </summary>
    private int SupplyOfColour(int colour) => First.dropBlockProb[colour] > 0 || Count(IBlockType.CandyFactory_1 + colour) > 0
        ? Endless
        : SupplyOf(cell => cell.Map.chips[cell.X, cell.Y] == colour + 1, drop => drop.chipColor == colour + 1);

    /// <summary>
    /// With 12 such pieces placed and 10 in the scripts the supply is 22, so a goal of 30 is warned
    /// about.
    /// </summary>
    private int SupplyOfPiece(Powerup piece) => SupplyOf(cell => cell.Special == piece, drop => MapData.ChipTypeToPowerup(drop.chipType) == piece);

    /// <summary>A script runs once, but a weighted drop never runs out.</summary>
    private int SupplyOf(Func<LevelCell, bool> placed, Func<MapDataDropBlock, bool> dropped) =>
        LevelCell.AllOf(First).SelectMany(cell => cell.Drops).Where(dropped).ToList() is var drops && drops.Exists(drop => drop is MapDataDropProbBlock)
            ? Endless
            : drops.Count + Cells.Count(placed);

    /// <summary>Bombs that the player makes come too seldom, and in the wrong places, to carry a pocket goal.</summary>
    private bool CanRollCandy() => new[] { Powerup.ColorHBomb, Powerup.ColorVBomb, Powerup.SimpleBomb }.Any(bomb => SupplyOfPiece(bomb) > 0);

    /// <summary>
    /// Both are needed, since SlotGenerator reads the mark only for its own cell; a marked cell
    /// without a generator brings nothing in.
    /// </summary>
    private bool HasEntry() => LevelCell.AllOf(First).Any(cell => cell.IsGenerator && First.bringDownGenerator[cell.X, cell.Y]);

    private static bool IsJellied(LevelCell cell) => cell.Map.jellyTile[cell.X, cell.Y];

    /// <summary>
    /// Rock candy on a rail cell does not count, so it cannot serve as a figure's cover either.
    /// </summary>
    private static bool HasRockCandy(LevelCell cell) => cell.Map.rockCandyTile[cell.X, cell.Y] > 0 && !cell.Map.rail[cell.X, cell.Y];

    /// <summary>A figure is looked at only when a cover goes, so one without any is never freed.</summary>
    private void CheckFigures()
    {
        foreach (var corner in LevelCell.AllOf(First))
        {
            var size = First.rescueGinerManSize[corner.X, corner.Y];
            // The stored cell is the top left corner, and y falls going down: a figure 2 wide and
            // 3 high at (4, 5) takes x 4 to 5 and y 3 to 5. A size with no width or height gives
            // an empty list, which draws no warning.
            var footprint = (
                from right in Enumerable.Range(0, Utils.GetRescueGingerManSizeWidth(size))
                from down in Enumerable.Range(0, Utils.GetRescueGingerManSizeHeight(size))
                select corner with { X = corner.X + right, Y = corner.Y - down }).ToList();

            // This comes first because CoversFigure indexes the map's arrays, which would throw
            // for a cell off the board.
            if (!footprint.TrueForAll(cell => cell.Exists))
                Warn(corner, "the figure sticks out of the board");
            else if (footprint.Count > 0 && !footprint.Exists(CoversFigure))
                Warn(corner, "the figure has no cover");
        }
    }

    private static bool CoversFigure(LevelCell cell) => HasRockCandy(cell) || BlockKinds.Of(cell.Block)?.CoversFigure == true;
}
