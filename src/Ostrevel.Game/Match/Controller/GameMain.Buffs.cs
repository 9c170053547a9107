using static Ostrevel.Game.Booster;

namespace Ostrevel.Game;

// What the player brings into a level: pre-boosters, streak pieces, and moves for an advertisement.
public sealed partial class GameMain
{
    /// <summary>A gift to the player. The numbers are those of the save model's streak rewards.</summary>
    private enum Buff
    {
        RowBomb = 3,
        ColumnBomb = 4,
        AreaBomb = 5,
        Rainbow = 6,
        Moves = 12,
    }

    private const int BuffMoves = 3;
    private const int FailuresForRainbow = 10;
    private const float BuffPause = 1, LastBuffPause = 0.3f;
    private const float BuffEffectTime = 2, StreakBoxOpeningTime = 0.95f;
    private const float StreakFlightLead = 0.2f, ShortestStreakFlight = 0.1f;

    private static readonly Dictionary<Buff, Powerup> BuffPieces = new()
    {
        [Buff.RowBomb] = Powerup.ColorHBomb,
        [Buff.ColumnBomb] = Powerup.ColorVBomb,
        [Buff.AreaBomb] = Powerup.SimpleBomb,
        [Buff.Rainbow] = Powerup.RainbowBomb,
    };

    private static readonly Dictionary<BoosterType, Buff[]> PreBoosterBuffs = new()
    {
        [BoosterType.PrePlusMove] = [Buff.Moves],
        [BoosterType.PreHBomb] = [Buff.RowBomb, Buff.ColumnBomb],
        [BoosterType.PreSimpleBomb] = [Buff.AreaBomb, Buff.AreaBomb],
    };

    private static readonly WorldLocal<bool> MovesForAdvertisement = new();

    /// <summary>The first board is being prepared; the level cannot be quit meanwhile.</summary>
    public bool isFirstBoardSetting;

    /// <summary>Pieces of a winning streak were placed in this level.</summary>
    public bool WinningStreaking;

    /// <summary>An advertisement was watched in the level start popup, and its moves are still to be paid.</summary>
    public static ref bool rewardMove3ByADStart => ref MovesForAdvertisement.Value;

    // The first move and the quit wait for the preparation, so they are let go however it ends; it runs under a hold of
    // the turn. A road's opening delay ends with it at the latest.
    private Routine firstDyanmicBoard(float delayTime)
    {
        isFirstBoardSetting = true;
        try
        {
            if (rewardMove3ByADStart)
            {
                rewardMove3ByADStart = false;
                ThrowBuffMoves();
            }

            yield return Wait.Frame;
            yield return waitDynamicBoard(firstMove: true, delayTime);
            if (WatchedAdvertisementAtStartMessage)
                yield return playWithBuffItems(Buff.Moves);
            yield return PlayPreBoosters();
            if (Player.IsEnableWinningStreakEvent() && Player.WinningStreakCount > 0)
                yield return PlayWinningStreak();
            if (Player.lastLevelStreakFailCount == FailuresForRainbow)
                yield return playWithBuffItems(Buff.Rainbow);
        }
        finally
        {
            SlowDown();
            opening?.Dispose();
            isFirstBoardSetting = false;
        }
    }

    private Routine PlayPreBoosters()
    {
        for (var slot = 0; slot < Player.runPreBooster.Length; slot++)
        {
            if (!Player.runPreBooster[slot])
                continue;

            var type = Player.enablePreBoosterIndexes[slot];
            yield return playWithBuffItems(PreBoosterBuffs.GetValueOrDefault(type, []));
            AppEventManager.Instance.SendAppEventPreBoosterUsed(Level.gid, slot);
            Player.UpdateBoosterData(type, Player.BoosterCount[(int)type] - 1);
            UsedBoosterCount[(int)type]++;
            Player.runPreBooster[slot] = false;
        }
    }

    private Routine PlayWinningStreak()
    {
        ShowBuffEffect("Box", Vector2.Zero, BuffEffectTime);
        yield return Wait.Seconds(StreakBoxOpeningTime);
        WinningStreaking = true;
        foreach (var buff in PlayerDataManager.WinningStreakRewardBuffId.Take(Player.WinningStreakCount))
            yield return playWithWinningStreakItems((Buff)buff);
        yield return Wait.Seconds(LastBuffPause);
    }

    private Routine playWithBuffItems(params Buff[] buffs)
    {
        foreach (var buff in buffs)
        {
            yield return Utils.WaitFor(CanIWait, SettleTime);
            if (buff == Buff.Moves)
            {
                ThrowBuffMoves();
            }
            else if (PickCellForBuff() is { } cell)
            {
                PlaceBuff(buff, cell);
                yield return Wait.Seconds(BuffPause);
            }
        }
    }

    private Routine playWithWinningStreakItems(Buff buff)
    {
        yield return Utils.WaitFor(CanIWait, SettleTime);
        if (PickCellForBuff() is not { } cell)
            yield break;

        var flight = CalculateThrowingTime(Vector2.Zero, cell.Node.Position);
        ShowBuffEffect("Eff_Collect_White", Vector2.Zero, flight).TweenMove(cell.Node.Position, flight).SetEase(Ease.OutCubic);
        yield return Wait.Seconds(Math.Max(ShortestStreakFlight, flight - StreakFlightLead));
        PlaceBuff(buff, cell);
    }

    private static void ThrowBuffMoves() => Hud.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, BuffMoves, false);

    private static Slot? PickCellForBuff() => LoosePlainCells() is [_, ..] cells ? Rng.Rules.Pick(cells) : null;

    private void PlaceBuff(Buff buff, Slot cell)
    {
        Board.AddPowerup(cell.x, cell.y, BuffPieces[buff]);
        SoundSFX.Play(SFXIndex.MakeDailyRewardBuffItem);
        ShowBuffEffect("Eff_DB_booster", cell.Node.Position, BuffEffectTime);
    }

    private Node ShowBuffEffect(string template, Vector2 position, float seconds)
    {
        var effect = ContentAssistant.main.GetItem(template).Under(GameEffectCamera).At(position);
        effect.Destroy(seconds);
        return effect;
    }
}
