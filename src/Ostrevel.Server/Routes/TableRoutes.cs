using System.Text.Json.Nodes;

namespace Ostrevel.Server;

/// <summary>Serves the tables and their versions.</summary>
internal sealed class TableRoutes(ShippedTables shipped, LevelStore levels, TableVersions versions) : IRoutes
{
    public void AddTo(RouteTable routes)
    {
        routes.Command("spec/get_spec_data_version", _ => Versions());
        routes.Command("spec/get_spec_data", Tables);
    }

    private Response Versions()
    {
        var list = LocalDataManager.FileNameByTable.Keys.Select((table, index) =>
            new PacketDataTableVersion { seq = index + 1, table_name = table, table_version = versions.Of(table, JsonOf(table)) });
        return Response.Packet(new ResPacketCheckTableVersion { data = new() { spec_data_version = [.. list] } });
    }

    private Response Tables(Request request)
    {
        var names = request.Text("data").Split(',', StringSplitOptions.RemoveEmptyEntries).Distinct().ToList();
        if (!names.All(LocalDataManager.FileNameByTable.ContainsKey))
            throw Request.Bad("data");
        return Response.Packet(new { data = names.ToDictionary(table => table, table => JsonNode.Parse(JsonOf(table))) });
    }

    private string JsonOf(string table) => table switch
    {
        LevelStore.LevelTable => Json.Write(levels.Levels.ToArray()),
        LevelStore.SubMapTable => Json.Write(levels.SubMaps.ToArray()),
        _ => shipped.JsonOf(table),
    };
}
