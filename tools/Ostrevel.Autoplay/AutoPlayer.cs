namespace Ostrevel.Autoplay;

/// <summary>A swipe from a cell.</summary>
public readonly record struct Swipe((int X, int Y) From, Side Side);

/// <summary>
/// A sensible player: it sees what each move would hit at once and takes the best for the goals, but foresees no cascade
/// and plans no second move. Its chance is its own, so it draws nothing from the game's.
/// </summary>
public sealed class AutoPlayer(int seed)
{
    private const float Whim = 1.5f;

    private static readonly Dictionary<Powerup, (float Worth, CollectBlockType Goal)> Specials = new()
    {
        [Powerup.ColorHBomb] = (Appraisal.Goal, CollectBlockType.MakeHBomb),
        [Powerup.ColorVBomb] = (Appraisal.Goal, CollectBlockType.MakeVBomb),
        [Powerup.SimpleBomb] = (1.5f * Appraisal.Goal, CollectBlockType.MakeSimpleBomb),
        [Powerup.RainbowBomb] = (4 * Appraisal.Goal, CollectBlockType.MakeRainbowChip),
    };

    private readonly Random random = new(seed);

    /// <summary>The swipe that it would make on the current world's resting board.</summary>
    public Swipe Choose()
    {
        var appraisal = new Appraisal();
        var best = GameMain.main.FindMoves().SelectMany(WaysToPlay).MaxBy(way => WorthOf(way.From, way.To, appraisal) + Whim * random.NextSingle());
        return new Swipe((best.From.x, best.From.y), SideBetween(best.From, best.To));
    }

    /// <summary>A combination goes off where the moved piece lands, so it can be played both ways.</summary>
    private static (Slot From, Slot To)[] WaysToPlay(GameMain.Move move)
    {
        var (from, to) = (BoardManager.main.GetSlot(move.fromX, move.fromY)!, BoardManager.main.GetSlot(move.toX, move.toY)!);
        return move.solution is null ? [(from, to), (to, from)] : [(from, to)];
    }

    private static Side SideBetween(Slot from, Slot to) => Utils.straightSides.First(side => BoardManager.main.GetNearSlot(from.x, from.y, side) == to);

    private static float WorthOf(Slot from, Slot to, Appraisal appraisal)
    {
        if (BombMixEffect.ContainsPair(from.GetChip()!.chipType, to.GetChip()!.chipType))
            return Forecast.OfCombination(from, to, SideBetween(from, to), appraisal);

        var worth = CarryingWorth(from, to) + CarryingWorth(to, from);
        GameMain.AnalizSwap(from, to);
        foreach (var cell in (Slot[])[from, to])
        {
            if (cell.slotForChip.MatchAnaliz() is not { } match)
                continue;
            worth += Forecast.OfMatch(match, appraisal);
            if (Specials.TryGetValue(match.Makes, out var special))
                worth += special.Worth + (appraisal.Wants(special.Goal) ? 6 * Appraisal.Goal : 0);
        }

        GameMain.AnalizSwap(from, to);
        return worth;
    }

    /// <summary>Of moving a piece that must reach an exit: nearer is better, and a column with no exit is far.</summary>
    private static float CarryingWorth(Slot from, Slot to) =>
        Appraisal.IsCarried(from.GetChip()) ? Appraisal.Goal * (StepsToExit(from) - StepsToExit(to)) : 0;

    private static int StepsToExit(Slot cell) =>
        Appraisal.Downstream(cell).Prepend(cell).ToList().FindIndex(step => step.bringDownEndSlot) is >= 0 and var steps
            ? steps
            : MapData.MaxHeight + BoardManager.main.Cells.Where(exit => exit.bringDownEndSlot).Select(exit => Forecast.Distance(cell, exit)).DefaultIfEmpty().Min();
}
