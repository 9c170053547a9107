namespace Ostrevel.Game.Editor;

/// <summary>What the editor works out about a level.</summary>
public static class LevelChecks
{
    /// <summary>Only these goals have more than one sub-map.</summary>
    public static bool HasSubMaps(GoalTarget goal) => goal is GoalTarget.Quorvale or GoalTarget.Digging;

    /// <summary>The sub-maps that a save keeps.</summary>
    public static IReadOnlyList<MapBoardData> SavedSubMaps(MapData level) => HasSubMaps(level.target) ? level.listBoardData : [level.CurrentMapBoardData];

    /// <summary>The level as a save would store it, and as test play gets it.</summary>
    public static LevelFile Saved(MapData level) =>
        new(new PacketGameLevelData(level), [.. SavedSubMaps(level).Select((map, index) => map.ToRecord(level.gid, index + 1, level.target))]);

    /// <summary>What is wrong with the level as it would be saved.</summary>
    public static List<LevelFault> Faults(MapData level) => LevelCheck.Of(Saved(level));

    /// <summary>What is wrong with the level as it would be saved, and, when nothing breaks it, what playing it finds.</summary>
    public static List<LevelFault> SaveFaults(MapData level, PlayCheck plays)
    {
        var faults = Faults(level);
        if (!faults.Exists(fault => fault.Refuses) && plays.Of(Saved(level)) is { } failure)
            faults.Insert(0, failure);
        return faults;
    }

    /// <summary>Why a level cannot be test-played; null when it can.</summary>
    public static string? TestPlayRefusal(MapData level) => Faults(level).Find(fault => fault.Refuses)?.ToString();
}
