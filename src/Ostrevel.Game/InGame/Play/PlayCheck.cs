namespace Ostrevel.Game;

/// <summary>
/// Plays a level to find what no reading of it shows: a board that never comes to rest, a rule of the board broken, or
/// a fault thrown. A board may hang only after some turns, so a few games are played, each from a seed of its own so
/// that a failure repeats. The games set their own moves and goal counts, so their result rests on the boards and the
/// goal type alone, and is remembered by those: a new move count or goal plays nothing again.
/// </summary>
public sealed class PlayCheck
{
    private const int Turns = 30;

    /// <summary>Enough for the levels of a long session in the editor; past it the results are forgotten.</summary>
    private const int MostRemembered = 512;

    private static readonly ImmutableArray<int> Seeds = [1, 2, 3];

    private readonly Lock turn = new();
    private readonly Dictionary<string, LevelFault?> remembered = [];

    /// <summary>Why the level cannot be played, as a refusal; null when every game went to its end.</summary>
    public LevelFault? Of(LevelFile written)
    {
        // Taken from the level as written, as the level to play is costly to make: equal texts make equal games.
        var key = Json.Write(new
        {
            written.Level.game_mode,
            written.Level.map_mode,
            boards = written.SubMaps.Select(map => new { map.board_data, map.drop, map.drop_block_prob, map.map_param, map.moving, map.road, map.rotation }),
        });
        lock (turn)
        {
            if (remembered.TryGetValue(key, out var known))
                return known;
        }

        var played = Played(written);

        // Each world is current on the thread that steps it, so the games run on one of their own, whoever asks.
        LevelFault? found = null;
        var games = new Thread(() => found = Seeds.Select(seed => Failure(played, seed)).FirstOrDefault(failure => failure is not null)
            is { } failure ? new(FaultSeverity.Refuse, "", failure) : null);
        games.Start();
        games.Join();

        lock (turn)
        {
            if (remembered.Count >= MostRemembered)
                remembered.Clear();
            remembered[key] = found;
        }

        return found;
    }

    /// <summary>The level with room for every turn, and no goal met within them.</summary>
    private static LevelFile Played(LevelFile written)
    {
        var level = written.ToMapData();
        (level.moveCount, level.orgMoveCount) = (Turns, Turns);
        foreach (var goal in level.collectBlocks.Where(goal => goal.count > 0))
            goal.count = LevelCheck.MostOfOneGoal;
        return LevelFile.Of(level);
    }

    private static string? Failure(LevelFile played, int seed)
    {
        using var game = new LevelDriver(seed: seed);
        try
        {
            LevelDriver.LoadPlayer();
            LevelDriver.Open(played.ToMapData(), asTestPlay: true);
            return PlayTurns(game, new Random(~seed)) is { } failure ? $"{When(seed)}, {failure}" : null;
        }
        catch (TimeoutException)
        {
            return $"{When(seed)}, the board never comes to rest: {StillMoving()}";
        }
        catch (Exception exception)
        {
            return $"{When(seed)}, it failed: {exception.Message.Split('\n')[0].Trim()}";
        }
    }

    private static string When(int seed) => $"played with seed {seed}, after move {GameMain.main?.usedMoveCount ?? 0}";

    private static string? PlayTurns(LevelDriver game, Random player)
    {
        game.Settle();
        for (var turn = 0; !game.Game.isGameResult && turn < Turns; turn++)
        {
            if (BoardChecks.Faults().ToList() is [_, ..] faults)
                return string.Join("; ", faults);

            var moves = game.Game.FindMoves();
            var move = moves[player.Next(moves.Count)];
            var movesBefore = game.Game.usedMoveCount;
            game.BeginSwipe((move.fromX, move.fromY), Utils.straightSides.First(side => move.fromX + Utils.SideOffsetX(side) == move.toX && move.fromY + Utils.SideOffsetY(side) == move.toY));
            game.Settle();
            if (game.Game.usedMoveCount == movesBefore)
                return $"the move from ({move.fromX},{move.fromY}) to ({move.toX},{move.toY}) was refused";
        }

        return null;
    }

    /// <summary>What still moves on a board that should rest, in a few words.</summary>
    private static string StillMoving() => string.Join("; ", BoardChecks.Faults().Take(3).DefaultIfEmpty("nothing that shows"));
}
