/*
 * Converts the level-wide text fields between a MapData and its record. GetCollectJsonFormat and
 * GetParamJsonFormat write the goals and their parameters; Read takes a record in, sends the
 * parameters to ReadParameter and builds a MapBoardData for each sub-map. An item that cannot be
 * read in full is logged and added to Unread, and reading goes on. Faults within a sub-map are
 * kept in that board's own Unread.
 */
namespace Ostrevel.Game;

// The text fields of the level record, written and read.
public sealed partial class MapData
{
    /// <summary>Whether a goal has pieces that enter and leave the board at marked cells.</summary>
    public static bool HasBringDownCells(GoalTarget goal) => goal is GoalTarget.BringDown or GoalTarget.CollectCracker;

    /// <summary>The field <c>collect_data</c>, such as "N1:20,O4:5".</summary>
    public string GetCollectJsonFormat() =>
        string.Join(',', collectBlocks.Where(goal => goal.blockType != "" && goal.count != 0).Select(goal => goal.GetJsonFormat()));

    /// <summary>The field <c>map_mode</c>, such as "ReducingMoveCount:5,KeepShow:3,Prob:33/33/34".</summary>
    public string GetParamJsonFormat() => (reducingMoveCount > 0 ? $"ReducingMoveCount:{reducingMoveCount}," : "") + target switch
    {
        _ when HasBringDownCells(target) => $"KeepShow:{keepShowBringDownObjectCount},Prob:{string.Join('/', dropBringDownProb)}",
        GoalTarget.RescueVS => $"ThrowProb:{string.Join('/', bossThrowObsProbs)}",
        GoalTarget.Digging => $"Direction:{diggingScrollDirection}",
        _ => "",
    };

    /// <summary>What the reader skipped or had to guess in the level's record, each with its field.</summary>
    public List<LevelFault> Unread { get; } = [];

    private void Read(PacketGameLevelData record, IEnumerable<PacketGameMapData?> subMaps)
    {
        gid = record.gid;
        receivedServerMapCount = record.map_count;
        // Must be set before map_mode is read, because ReadParameter checks the target for
        // parameters such as KeepShow and Direction.
        target = (GoalTarget)record.game_mode;
        moveCount = orgMoveCount = record.move_count;
        scorePoint = [record.star_point_1, record.star_point_2, record.star_point_3];
        bonusOpenConditionStarCount = record.res_star;

        var goals = LevelText.Items(record.collect_data);
        foreach (var (index, item) in goals.Index())
        {
            // This test and the next are separate so that a readable part is kept and still
            // reported: "N1:x" stores N1 with the count 0, while a goal beyond the end of
            // collectBlocks is only reported.
            if (index < collectBlocks.Length && item.Split(':') is [var code, var count])
                (collectBlocks[index].blockType, collectBlocks[index].count) = (code, LevelText.Number(count));
            if (index >= collectBlocks.Length || item.Split(':') is not [_, var number] || !LevelText.IsNumber(number))
                Skipped(item, nameof(record.collect_data));
        }

        // The reading happens inside Where: ReadParameter stores the value as a side effect, and
        // only items that it refused reach the loop's body.
        foreach (var item in LevelText.Items(record.map_mode).Where(item => !ReadParameter(item)))
            Skipped(item, nameof(record.map_mode));

        // Boards from an earlier reading are dropped. OfType also leaves out sub-maps that are
        // null.
        listBoardData.Clear();
        listBoardData.AddRange(subMaps.OfType<PacketGameMapData>().Select(subMap => new MapBoardData(subMap)));
        if (SubMapCount == 0)
        {
            Log.Warning($"Level {gid} has no sub-map; it gets an empty one.");
            AddNewSubMap();
        }

        void Skipped(string item, string field)
        {
            Unread.Add(new(FaultSeverity.Refuse, field, $"the game cannot read \"{item}\""));
            Log.Warning($"Level {gid}, {field}: skipped \"{item}\".");
        }
    }

    /// <summary>Reads one goal parameter, and answers whether the goal takes it and its value needed no guess.</summary>
    private bool ReadParameter(string item)
    {
        // This parameter goes with any goal, so it is tried before the ones that depend on the
        // target.
        if (LevelText.ValueOf(item, "ReducingMoveCount") is { } moves)
            return ReadNumber(moves, out reducingMoveCount);
        if (HasBringDownCells(target) && LevelText.ValueOf(item, "KeepShow") is { } shown)
            return ReadNumber(shown, out keepShowBringDownObjectCount);
        // "Prob:33/33/34" fills the first three weights; values beyond the table's end are ignored
        // and make the answer false.
        if (HasBringDownCells(target) && LevelText.ValueOf(item, "Prob") is { } kinds)
            return LevelText.ReadWeights(kinds.Split('/'), dropBringDownProb);
        if (target == GoalTarget.RescueVS && LevelText.ValueOf(item, "ThrowProb") is { } throws)
            return LevelText.ReadWeights(throws.Split('/'), bossThrowObsProbs);
        if (target != GoalTarget.Digging || LevelText.ValueOf(item, "Direction") is not { } direction)
            return false;

        // A direction outside 1 to 4 becomes 1, and the comparison then tells that it was
        // replaced: "7" gives 1 against 7, so false. A text such as "x" leaves 0 in number and
        // ends the same way.
        diggingScrollDirection = ReadNumber(direction, out var number) && number is >= 1 and <= 4 ? number : 1;
        return diggingScrollDirection == number;

        static bool ReadNumber(string text, out int number)
        {
            // Unreadable text is stored as 0, so only the answer tells a guessed 0 from a written
            // one.
            number = LevelText.Number(text);
            return LevelText.IsNumber(text);
        }
    }
}
