namespace Ostrevel.Autoplay;

/// <summary>
/// Plays a level while exceptions are thrown into its routines at random, as in a player's game where a fault ends
/// only its routine. The level must end with nothing left busy, either finished or left by its exit button, and
/// with the save as it was.
/// </summary>
public sealed class FaultGame : LevelDriver
{
    /// <summary>A board with faults may never come to rest; after this long the player gives up and leaves.</summary>
    private const float PatienceSeconds = 30;

    private const float AfterExitSeconds = 1;

    /// <summary>A level may finish while pieces still fall and obstacles still act; they have this long to come to rest.</summary>
    private const float WindDownSeconds = 10;
    private const int MostTurns = 300;

    /// <summary>A swap whose routine was broken off changes nothing, and the player tries again, up to this often in a row.</summary>
    private const int MostRefusals = 10;

    /// <summary>
    /// What the end of a level writes to the save, won or given up: the streaks and the tries of the balancing, and the
    /// latest reading of the clock, which moves on while a level plays.
    /// </summary>
    private static readonly HashSet<string> ResultKeys =
        [.. new SaveKey[] { SaveKeys.WinningStreak, SaveKeys.BalancingWins, SaveKeys.BalancingTries, SaveKeys.LevelFailStreak, SaveKeys.FailStreak, SaveKeys.IsDecreasingLife, SaveKeys.ClockSeen }.Select(key => key.Name)];

    private readonly AutoPlayer player;
    private readonly Random faults;
    private readonly int oneIn;
    private bool isFaulting;

    private FaultGame(int seed, int oneIn)
        : base(seed: seed)
    {
        (player, faults, this.oneIn) = (new AutoPlayer(seed), new Random(~seed), oneIn);
        AllowsFaults = true;
        World.FaultAfterRoutineStep = () => isFaulting && faults.Next(this.oneIn) == 0;
    }

    /// <summary>How many exceptions were thrown into routines.</summary>
    public int Thrown => Logs.Count(entry => entry.Exception is InjectedFault);

    /// <summary>What stood in the player's way when they gave up and left, if they did.</summary>
    public string? Hindrance { get; private set; }

    /// <param name="oneIn">Throws at one in this many routine steps, chosen by the seed.</param>
    public static (GameRecord Record, int Thrown, string? Hindrance) Play(Func<MapData> level, int seed, int oneIn)
    {
        using var game = new FaultGame(seed, oneIn);
        try
        {
            LoadPlayer();
            var save = game.Save();
            Open(level(), asTestPlay: true);
            var (controller, record) = (game.Game, game.Record(seed, null));
            var wasLeft = !game.PlayTurns(ref record);
            return (record with { Failure = game.Fault(controller, save, wasLeft) }, game.Thrown, game.Hindrance);
        }
        catch (Exception exception)
        {
            return (game.Record(seed, $"{exception}"), game.Thrown, game.Hindrance);
        }
    }

    /// <summary>False when the level did not finish, and was left.</summary>
    /// <param name="record">How the game went, as it stood before the level was left.</param>
    private bool PlayTurns(ref GameRecord record)
    {
        isFaulting = true;
        for (var (turn, refusals) = (0, 0); turn < MostTurns && refusals < MostRefusals; turn++)
        {
            if (!TrySettle() || Game.isGameResult || Game.FindMoves().Count == 0)
                break;

            var (from, side) = player.Choose();
            var movesBefore = Game.usedMoveCount;
            BeginSwipe(from, side);
            if (!TrySettle())
                break;
            refusals = Game.usedMoveCount == movesBefore ? refusals + 1 : 0;
        }

        isFaulting = false;
        record = this.Record(record.Seed, null);
        if (Game.isGameResult)
        {
            var end = Time.UnscaledNow + WindDownSeconds;
            var game = Game;
            RunUntil(() => !game.BusyCounts().Any() || Time.UnscaledNow > end, WindDownSeconds * 2);
            return true;
        }

        Hindrance = HindranceNow();
        Game.OnPressButtonExit();
        Game.OnEventExitYes();
        Run(AfterExitSeconds);
        return false;
    }

    private string HindranceNow()
    {
        var busy = Game.BusyCounts().Select(pair => $"{pair.Busy}");
        var gates = new (bool Stands, string Name)[]
        {
            (!Game.isTurnResultEnd, "turn result pending"), (!Game.isPlaying, "not playing"), (Game.moveCount == 0, "no moves left"),
            (Game.shuffleOrder < Game.eventCount, "board untested for moves"), (IsPlayersTurn && Game.FindMoves().Count == 0, "no move on the board"),
            (IsPlayersTurn && Game.FindMoves().Count > 0, "swaps refused"),
        };
        return string.Join(", ", busy.Concat(gates.Where(gate => gate.Stands).Select(gate => gate.Name)).DefaultIfEmpty("nothing seen"));
    }

    private bool TrySettle()
    {
        var end = Time.UnscaledNow + PatienceSeconds;
        RunUntil(() => Game.isGameResult || IsPlayersTurn || Time.UnscaledNow > end, PatienceSeconds * 2);
        return Game.isGameResult || IsPlayersTurn;
    }

    private string? Fault(GameMain game, Dictionary<string, string> saveBefore, bool wasLeft)
    {
        var busy = game.BusyCounts().Select(pair => $"{pair.Busy} is {pair.Count}").ToList();
        if (busy.Count > 0)
            return string.Join(", ", busy);
        if (wasLeft && GameMain.lastGamePlayStatus != LastGamePlayStatus.Canceled)
            return $"the exit button left the level as {GameMain.lastGamePlayStatus}";
        if (!game.isGameResult)
            return "the level neither finished nor was left";

        var saveAfter = Save();
        var changed = saveAfter.Keys.Union(saveBefore.Keys)
            .Where(key => !ResultKeys.Contains(key) && saveBefore.GetValueOrDefault(key) != saveAfter.GetValueOrDefault(key)).ToList();
        return changed.Count > 0 ? $"the save changed in {string.Join(", ", changed)}" : null;
    }

    private Dictionary<string, string> Save() => new(((MemoryStore)World.Ports.Store).Values);
}
