/*
 * Defines the requests and answers with which the editor loads and stores levels and sub-maps. The
 * save requests copy their values from a level or record when they are constructed, so everything
 * in it must be up to date by then. LevelExchange sends them and reads the answers.
 */
namespace Ostrevel.Game.Editor;

/// <summary>The fields of every editor request.</summary>
public abstract class ReqPacketMapTool : ReqPacketBase
{
    public string ab_test = "a";
}

/// <summary>
/// Without a gid the request is for all levels; the reload requests name one.
/// </summary>
public sealed class ReqPacketLoadGameData : ReqPacketMapTool;

public sealed class ReqPacketLoadMapData : ReqPacketMapTool;

public sealed class ReqPacketReloadGameData : ReqPacketMapTool
{
    public int gid;
}

public sealed class ReqPacketReloadMapData : ReqPacketMapTool
{
    public int gid;
}

/// <summary>A level record to store.</summary>
public sealed class ReqPacketSaveGameData(MapData level) : ReqPacketMapTool
{
    /// <summary>
    /// These initialisers run once, at construction: a later change to the level isn't sent, and
    /// isNewLevel must already be right.
    /// </summary>
    public string collect_data = level.GetCollectJsonFormat();
    public int game_mode = (int)level.target;
    public int gid = level.gid;
    public int map_count = level.SubMapCount;
    public string map_mode = level.GetParamJsonFormat();
    public int move_count = level.moveCount;
    public int res_level = level.bonusOpenConditionLevel;
    public int res_star = level.bonusOpenConditionStarCount;
    /// <summary>
    /// scorePoint needs at least three entries, or construction throws.
    /// </summary>
    public int star_point_1 = level.scorePoint[0], star_point_2 = level.scorePoint[1], star_point_3 = level.scorePoint[2];

    /// <summary>"IN" for a level that the server does not have yet, else "UP".</summary>
    public string type = level.isNewLevel ? "IN" : "UP";
}

/// <summary>One sub-map to store; the number 0 adds it.</summary>
public sealed class ReqPacketSaveMapData(PacketGameMapData record) : ReqPacketMapTool
{
    public string board_data = record.board_data, drop = record.drop, drop_block_prob = record.drop_block_prob;
    public int gid = record.gid;
    public string map_param = record.map_param;
    /// <summary>
    /// LevelExchange passes the index plus 1 to replace a sub-map, so the third has 3. After a
    /// clearing it passes 0 for each one.
    /// </summary>
    public int mid = record.mid;
    public string moving = record.moving, road = record.road, rotation = record.rotation;
}

/// <summary>Removes all sub-maps of a level.</summary>
public sealed class ReqPacketClearAllMapData(int level) : ReqPacketMapTool
{
    /// <summary>
    /// Sent to the same command as a sub-map save, and before the sub-maps are added again.
    /// </summary>
    public int del = 1;
    public int gid = level;
    public int mid = 999999;
}

public sealed class ResPacketLoadGameData : ResPacketBase
{
    /// <summary>
    /// LevelExchange treats null, or a null entry, as a failed load; an empty array passes.
    /// </summary>
    public PacketGameLevelData[]? game;
}

public sealed class ResPacketLoadMapData : ResPacketBase
{
    public PacketGameMapData[]? map;
}

/// <summary>
/// Carries no fields of its own: the sender checks only whether an answer came.
/// </summary>
public sealed class ResPacketSaveGameData : ResPacketBase;

public sealed class ResPacketSaveMapData : ResPacketBase;
