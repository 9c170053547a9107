namespace Ostrevel.Game;

/// <summary>One sub-map of a level as the server stores it. The member names are the JSON names.</summary>
public sealed class PacketGameMapData
{
    public string board_data { get; set; } = "";
    public string drop { get; set; } = "";
    public string drop_block_prob { get; set; } = "";
    public int gid { get; set; }
    public string map_param { get; set; } = "";

    /// <summary>The sub-map's number, from 1.</summary>
    public int mid { get; set; }
    public string moving { get; set; } = "";
    public string road { get; set; } = "";
    public string rotation { get; set; } = "";

    public PacketGameMapData Clone() => (PacketGameMapData)MemberwiseClone();
}
