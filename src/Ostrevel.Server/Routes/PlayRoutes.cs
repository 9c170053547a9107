namespace Ostrevel.Server;

/// <summary>Acknowledges the reports of play. This server keeps no statistics.</summary>
internal sealed class PlayRoutes : IRoutes
{
    public void AddTo(RouteTable routes)
    {
        routes.Command("game/game_start", LevelReport);
        routes.Command("game/game_end", LevelReport);
        routes.Command("game/resume", _ => Response.Done);
    }

    private static Response LevelReport(Request request)
    {
        request.Number("gid");
        request.Number("used_move");
        return Response.Done;
    }
}
