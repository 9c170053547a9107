using System.Collections.Concurrent;

namespace Ostrevel.Game;

/// <summary>
/// Finds what breaks a level and what keeps it from being won, without playing it. Test play, the editor's save, the
/// server's save and the content check all ask this one check, so that none takes a level that another refuses.
/// </summary>
public sealed partial class LevelCheck
{
    /// <summary>The most of one item that a goal may ask for, as many as the goal's counter can show.</summary>
    public const int MostOfOneGoal = 999;

    private readonly LevelFile written;
    private readonly MapData level;
    private readonly List<LevelFault> faults = [];

    private LevelCheck(LevelFile written) => (this.written, level) = (written, written.ToMapData());

    /// <summary>The board on which play starts.</summary>
    private MapBoardData First => level.listBoardData[0];

    /// <summary>The sub-maps that come into play. Only digging goes on to further boards.</summary>
    private IEnumerable<MapBoardData> Boards => level.listBoardData.Take(level.target == GoalTarget.Digging ? level.SubMapCount : 1);

    private IEnumerable<LevelCell> Cells => Boards.SelectMany(LevelCell.AllOf);

    /// <summary>Every fault of a level as it would be saved: refusals and warnings.</summary>
    public static List<LevelFault> Of(LevelFile written) => new LevelCheck(written).Run();

    /// <summary>
    /// The record of a blank board for each goal, which a record is checked with: written once, as writing one costs
    /// several times the check.
    /// </summary>
    private static readonly ConcurrentDictionary<GoalTarget, PacketGameMapData> BlankBoards = [];

    /// <summary>The faults of a level's record that break it whatever its boards hold.</summary>
    public static List<LevelFault> RefusalsOfRecord(PacketGameLevelData record)
    {
        var blank = BlankBoards.GetOrAdd((GoalTarget)record.game_mode, goal => new MapBoardData().ToRecord(0, 1, goal)).Clone();
        blank.gid = record.gid;
        var check = new LevelCheck(new(record, [blank]));
        check.CheckReading();
        check.CheckGoals();
        return check.faults.FindAll(fault => fault.Refuses);
    }

    /// <summary>Whether a level may be offered to players: a level with any fault is a draft, or a placeholder.</summary>
    public static bool IsPlayable(LevelFile written) => Of(written).Count == 0;

    /// <summary>
    /// How many of a goal's items the level gives, as its goal check counts them over the sub-maps in play; 0 where
    /// play can always bring more, or none can be counted before play.
    /// </summary>
    public static int CountOnBoards(CollectBlockType kind, LevelFile written) =>
        new LevelCheck(written) is var check && check.WhyNeverCollected(kind) is null && check.Supply(kind) is var supply and not Endless ? supply : 0;

    private List<LevelFault> Run()
    {
        if (level.SubMapCount == 0)
        {
            Warn(LevelFault.WholeBoard, "it has no board");
            return faults;
        }

        CheckReading();
        CheckGoals();
        CheckFigures();
        CheckGenerators();
        CheckDropCycles();
        CheckRails();
        CheckNumberChocolates();
        CheckYarn();
        CheckRibbons();
        CheckRegions();
        CheckRockCandyRoad();
        return faults;
    }

    /// <summary>What the game's reader skipped or guessed would be played otherwise than it was written.</summary>
    private void CheckReading()
    {
        faults.AddRange(level.Unread);
        foreach (var (index, map) in level.listBoardData.Index())
            faults.AddRange(map.Unread.Select(fault => fault with { Place = BoardPlace(index) is { Length: > 0 } board ? $"{board}, {fault.Place}" : fault.Place }));
    }

    private void CheckRegions()
    {
        if (level.listBoardData.Exists(map => map.listMovingSlot.Count + map.listRotationSlot.Count > 0))
            Warn("", "it has a moving or rotating region, and those do not move");
    }

    private void CheckNumberChocolates()
    {
        var chocolates = Cells.Where(cell => MapData.IsNumberChocolate(cell.Block)).ToLookup(cell => cell.Map.inOrder[cell.X, cell.Y]);
        foreach (var numbered in chocolates.Where(numbered => numbered.Key != 1 && !chocolates.Contains(numbered.Key - 1)))
            Warn(numbered.First(), $"number chocolate {numbered.Key} never opens, as no number leads up to it");
    }

    /// <summary>A friend's road is drawn on rock candy, and a board of the road without any has nowhere to lead.</summary>
    private void CheckRockCandyRoad()
    {
        if (level.target != GoalTarget.Quorvale)
            return;
        foreach (var (index, map) in level.listBoardData.Index().Where(board => !LevelCell.AllOf(board.Item).Any(cell => cell.Map.rockCandyTile[cell.X, cell.Y] > 0)))
            Refuse(BoardPlace(index), "a Quorvale board needs rock candy for the road");
    }

    private string BoardPlace(int index) => level.SubMapCount > 1 ? $"board {index + 1}" : "";

    private string PlaceOf(LevelCell cell) => level.SubMapCount > 1
        ? $"board {level.listBoardData.IndexOf(cell.Map) + 1}, ({cell.X},{cell.Y})"
        : $"({cell.X},{cell.Y})";

    private void Refuse(string place, string problem) => faults.Add(new(FaultSeverity.Refuse, place, problem));

    private void Refuse(LevelCell cell, string problem) => Refuse(PlaceOf(cell), problem);

    private void Warn(string place, string problem) => faults.Add(new(FaultSeverity.Warn, place, problem));

    private void Warn(LevelCell cell, string problem) => Warn(PlaceOf(cell), problem);
}
