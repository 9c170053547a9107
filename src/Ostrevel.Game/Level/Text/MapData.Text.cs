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

    private void Read(PacketGameLevelData record, IEnumerable<PacketGameMapData?> subMaps)
    {
        gid = record.gid;
        receivedServerMapCount = record.map_count;
        target = (GoalTarget)record.game_mode;
        moveCount = orgMoveCount = record.move_count;
        scorePoint = [record.star_point_1, record.star_point_2, record.star_point_3];
        bonusOpenConditionStarCount = record.res_star;

        foreach (var (goal, item) in collectBlocks.Zip(LevelText.Items(record.collect_data)))
        {
            if (item.Split(':') is [var code, var count])
                (goal.blockType, goal.count) = (code, LevelText.Number(count));
        }

        foreach (var item in LevelText.Items(record.map_mode))
            ReadParameter(item);

        listBoardData.Clear();
        listBoardData.AddRange(subMaps.OfType<PacketGameMapData>().Select(subMap => new MapBoardData(subMap)));
        if (SubMapCount == 0)
        {
            Log.Warning($"Level {gid} has no sub-map; it gets an empty one.");
            AddNewSubMap();
        }
    }

    private void ReadParameter(string item)
    {
        if (LevelText.ValueOf(item, "ReducingMoveCount") is { } moves)
            reducingMoveCount = LevelText.Number(moves);
        else if (HasBringDownCells(target) && LevelText.ValueOf(item, "KeepShow") is { } shown)
            keepShowBringDownObjectCount = LevelText.Number(shown);
        else if (HasBringDownCells(target) && LevelText.ValueOf(item, "Prob") is { } kinds)
            LevelText.ReadWeights(kinds.Split('/'), dropBringDownProb);
        else if (target == GoalTarget.RescueVS && LevelText.ValueOf(item, "ThrowProb") is { } throws)
            LevelText.ReadWeights(throws.Split('/'), bossThrowObsProbs);
        else if (target == GoalTarget.Digging && LevelText.ValueOf(item, "Direction") is { } direction)
            diggingScrollDirection = LevelText.Number(direction) is var number and >= 1 and <= 4 ? number : 1;
    }
}
