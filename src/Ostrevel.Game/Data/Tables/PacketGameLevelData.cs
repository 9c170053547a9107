/*
 * Carries a level's settings between JSON and the game: the JSON reader makes an empty object and
 * fills its properties by name, while the second constructor flattens a MapData into the same
 * shape.
 */
namespace Ostrevel.Game;

/// <summary>One level as the server stores it. The member names are the JSON names.</summary>
public sealed class PacketGameLevelData
{
    /// <summary>
    /// The JSON reader needs this one, as it could not match the other constructor's MapData
    /// parameter to a property.
    /// </summary>
    public PacketGameLevelData()
    {
    }

    public PacketGameLevelData(MapData level)
    {
        gid = level.gid;
        game_mode = (int)level.target;
        move_count = level.moveCount;
        map_count = level.SubMapCount;
        res_level = level.bonusOpenConditionLevel;
        res_star = level.bonusOpenConditionStarCount;
        (star_point_1, star_point_2, star_point_3) = (level.scorePoint[0], level.scorePoint[1], level.scorePoint[2]);
        collect_data = level.GetCollectJsonFormat();
        map_mode = level.GetParamJsonFormat();
    }

    /// <summary>
    /// Stays "a" in a level built from MapData, since that constructor does not set it.
    /// </summary>
    public string ab_test { get; set; } = "a";
    public string collect_data { get; set; } = "";

    /// <summary>A <see cref="GoalTarget"/>.</summary>
    public int game_mode { get; set; }
    public int gid { get; set; }
    public int map_count { get; set; }
    public string map_mode { get; set; } = "";
    public int move_count { get; set; }
    public int res_level { get; set; }
    public int res_star { get; set; }
    public int star_point_1 { get; set; }
    public int star_point_2 { get; set; }
    public int star_point_3 { get; set; }
}
