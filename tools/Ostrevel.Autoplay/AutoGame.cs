namespace Ostrevel.Autoplay;

/// <summary>How one game went. A game that is lost is no failure; one that hangs, throws or breaks a rule is.</summary>
public sealed record GameRecord(int Seed, bool IsWon, int MovesUsed, int MovesLeft, int Score, int ItemsMissing, int Shuffles, double GameSeconds, string? Failure);

/// <summary>Plays one level from its start to its result, in a world of its own, and checks the board after every turn.</summary>
public sealed class AutoGame : LevelDriver
{
    private const double BoosterChance = 0.25;
    private const float LongestBoosterWait = 2;
    private const int BoosterStock = 999;

    /// <summary>Gifts of moves can keep a level going; this ends it, as lost.</summary>
    private const int MostTurns = 300;

    private readonly AutoPlayer player;
    private readonly Random whims;

    private AutoGame(int seed)
        : base(seed: seed) => (player, whims) = (new AutoPlayer(seed), new Random(~seed));

    /// <param name="level">Makes the level, in the game's world: playing it changes it.</param>
    /// <param name="seed">Decides the game's chance and the player's.</param>
    /// <param name="boosters">Also fires boosters, at random cells and moments.</param>
    /// <param name="opened">Called once the board is built, before the first turn.</param>
    public static GameRecord Play(Func<MapData> level, int seed, bool boosters = false, Action? opened = null)
    {
        using var game = new AutoGame(seed);
        try
        {
            Array.Fill(LoadPlayer().BoosterCount, BoosterStock);
            Open(level(), asTestPlay: true);
            opened?.Invoke();
            return game.Record(seed, game.PlayTurns(boosters));
        }
        catch (Exception exception)
        {
            return game.Record(seed, $"{exception}");
        }
    }

    private string? PlayTurns(bool boosters)
    {
        Settle();
        for (var turn = 0; !Game.isGameResult && turn < MostTurns; turn++)
        {
            if (BoardChecks.Faults().ToList() is [_, ..] faults)
                return string.Join("; ", faults);

            var (from, side) = player.Choose();
            var movesBefore = Game.usedMoveCount;
            BeginSwipe(from, side);
            if (boosters && whims.NextDouble() < BoosterChance)
                FireBooster();
            Settle();
            if (Game.usedMoveCount == movesBefore)
                return $"the move from {from} to the {side} was refused";
        }

        return null;
    }

    /// <summary>Half of the tries come while the board still moves, and must then do no harm.</summary>
    private void FireBooster()
    {
        if (whims.Next(2) == 0)
            Settle();
        else
            RunUnlessOver(LongestBoosterWait * whims.NextSingle());
        if (Game.isGameResult)
            return;

        var types = PlayerDataManager.Instance.enableBoosterIndexes;
        ClickBooster(types[whims.Next(types.Length)]);
        RunUnlessOver(whims.NextSingle());
        if (Game.isGameResult)
            return;

        ClickCell((whims.Next(MapData.MaxWidth), whims.Next(MapData.MaxHeight)));
        if (CPanelGameUI.Instance.Node.GetAllInChildren<Booster>().Exists(booster => booster.onSelect))
            Press(Key.Escape);
        RunUntil(() => Game.isGameResult || !CPanelGameUI.Instance.isPlayingBoosterItem);

        // A click that no booster took is the first of two taps, and would pair up with the next swipe.
        // Waiting is not always enough: the tap does not age while the board is locked.
        RunUnlessOver(ControlAssistant.waitingLimitTime);
        ControlAssistant.main.ReleasePressedChip();
    }

    private void RunUnlessOver(float seconds)
    {
        var end = Time.Now + seconds;
        RunUntil(() => Game.isGameResult || Time.Now >= end);
    }
}
