namespace Ostrevel.Server;

/// <summary>Delivers the notices of the settings to each device until it has read them.</summary>
internal sealed class NoticeRoutes(Database database, ServerOptions options) : IRoutes
{
    private PackageDataUserCSRewardData[] Notices =>
        Json.TryRead<PackageDataUserCSRewardData[]>(options.Settings.GetValueOrDefault(SettingNames.Notices, "[]"))
        ?? throw new InvalidDataException($"The setting \"{SettingNames.Notices}\" is not a JSON array of notices.");

    public void AddTo(RouteTable routes)
    {
        routes.Command("user/get_user_notice", Unread, isShared: true);
        routes.Command("user/read_user_notice", MarkRead);
    }

    private Response Unread(Request request)
    {
        var read = database.Query("SELECT nid FROM read_notices WHERE device = $1", row => row.GetInt32(0), DeviceOf(request));
        return Response.Packet(new ResPacketUserCSReward { data = new() { user_notice = [.. Notices.ExceptBy(read, notice => notice.nid)] } });
    }

    /// <summary>
    /// Keeps that the device has read a notice that the server gives. Any client may say so of any device and number,
    /// so a notice that the server does not give keeps nothing: each would only fill the disk that the saves are kept on.
    /// </summary>
    private Response MarkRead(Request request)
    {
        var (device, nid) = (DeviceOf(request), request.Number("nid"));
        if (Array.Exists(Notices, notice => notice.nid == nid))
            database.Execute("REPLACE INTO read_notices VALUES ($1, $2)", device, nid);
        return Response.Done;
    }

    private static string DeviceOf(Request request) => request.Text("device_id") is not "" and var device ? device : throw Request.Bad("device_id");
}
