using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

// The loss: the chance to continue, and what it costs once it is final.
public sealed partial class GameMain
{
    /// <summary>The pieces that tempt a player to continue, from so many failures in a row.</summary>
    private static readonly (int Failures, Buff[] Buffs)[] FailStreakHelp =
    [
        (6, [Buff.AreaBomb, Buff.AreaBomb, Buff.RowBomb, Buff.ColumnBomb]),
        (3, [Buff.AreaBomb, Buff.AreaBomb]),
    ];

    /// <summary>The help pieces of a fail streak are being placed.</summary>
    public bool isRecvLevelFailBonus;

    /// <summary>Moves were given for an advertisement once in this level.</summary>
    public bool alredyGetMoveByAD;

    public void ResultGameLose(GameFailResultReason reason)
    {
        if (!TryEndPlay(LastGamePlayStatus.Failed))
            return;

        SoundSFX.Play(SFXIndex.GameFailPopup);
        CountFailedTry();
        SetLevelFailStreak(Player.lastLevelStreakFailCount + 1);
        StartRoutine(PopupFiveMoveMore(reason));
    }

    /// <summary>Resumes a lost level once the bought moves have arrived.</summary>
    public void DoGameContinue()
    {
        PlayGameBGM();
        waitContinue = isGameResult = false;
        Player.RestoreWinningStreakCount();
    }

    /// <summary>The final loss: the game-over popup has closed without a continue.</summary>
    public void PopupOpenLose()
    {
        HideCoinBar();
        AppEventGameFail();
        CheckDecreaseHeart(PlayerAction.Game_Over);
        DoGameResultProcess(isSuccess: false);
        DecreaseSeasonCoin();
    }

    private Routine PopupFiveMoveMore(GameFailResultReason reason)
    {
        var failures = Player.lastLevelStreakFailCount;
        if (Array.Find(FailStreakHelp, help => failures >= help.Failures).Buffs is { } buffs)
        {
            isRecvLevelFailBonus = true;
            yield return playWithBuffItems(buffs);
            yield return Wait.Seconds(LastBuffPause);
            isRecvLevelFailBonus = false;
        }

        // More moves are of no use on a board that has none.
        if (reason == GameFailResultReason.ShuffleLimit && !HasMove())
        {
            PopupOpenLose();
            yield break;
        }

        OpenGameOverPopup();
        OpenSpecialOfferIfDue(failures);
    }

    private void CheckDecreaseHeart(PlayerAction playerAction)
    {
        if (HasUsedAMove)
            Player.DecreaseHeart(playerAction, Level.gid);
    }

    private static void CountFailedTry()
    {
        Player.ResetWinningStreakCount();
        ServerDataTable.Instance.IncreaseDynamicBalancingTryCount();
    }

    private static void DecreaseSeasonCoin()
    {
        if (SeasonEventData.IsPlayingSeasonEvent())
            SeasonEventData.DecreaseSeasonEventCoin();
    }
}
