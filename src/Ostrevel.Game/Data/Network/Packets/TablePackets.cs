namespace Ostrevel.Game;

/// <summary>Asks for the tables whose names are joined by commas in <see cref="data"/>.</summary>
public sealed class ReqPacketLoadGameTable(string tableList) : ReqPacketBase
{
    public string data = tableList;
}

/// <summary>The version of each of the server's tables.</summary>
public sealed class ResPacketCheckTableVersion : ResPacketBase
{
    public PacketDataSpecDataVersion? data;
}

public sealed class PacketDataSpecDataVersion : PacketDataBase
{
    public PacketDataTableVersion[]? spec_data_version;
}

public sealed class PacketDataTableVersion : PacketDataBase
{
    public int seq;
    public string table_name = "";
    public int table_version;
}

/// <summary>The tables that were asked for.</summary>
public sealed class ResPacketLoadGameTable : ResPacketBase
{
    public PacketDataSpecDataList? data;
}

public sealed class PacketDataSpecDataList : PacketDataBase
{
    public PacketGameLevelData[]? game;
    public PacketGameMapData[]? game_map;
    public PacketDataOption[]? option;
    public PacketDataSpecEpisode[]? episode;
    public PacketDataSpecDialog[]? dialog;
    public PacketDataSpecEpisode[]? event_episode;
}
