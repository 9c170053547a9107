/*
 * Answers three play commands with the same Response.Done, the start and end of a game only after
 * two of their numbers are read.
 */
namespace Ostrevel.Server;

/// <summary>Acknowledges the reports of play. This server keeps no statistics.</summary>
internal sealed class PlayRoutes : IRoutes
{
    public void AddTo(RouteTable routes)
    {
        routes.Command("game/game_start", LevelReport, isShared: true);
        routes.Command("game/game_end", LevelReport, isShared: true);
        routes.Command("game/resume", _ => Response.Done, isShared: true);
    }

    private static Response LevelReport(Request request)
    {
        // The values are dropped; only the reading of them counts.
        request.Number("gid");
        request.Number("used_move");
        return Response.Done;
    }
}
