namespace Ostrevel.Game;

// A board that does not come to rest would keep the player in a level with no turn and no way out but a quit that
// costs a heart. Past a bound that no sound level reaches, the level stops, says that it cannot be played, and lets
// the player go at no cost.
public sealed partial class GameMain
{
    /// <summary>
    /// The game time that a turn may take to come to rest: four times the longest that the autoplayer took over three
    /// games of each shipped level, one of them with boosters fired into the cascades, which was under 14 s.
    /// </summary>
    public const float LongestSettle = 60;

    /// <summary>How long the board has gone without resting with its turn handed back, while no popup asks anything.</summary>
    private float unsettledFor;

    /// <summary>Keeps the pieces of a board given up on where they are, until the level is left.</summary>
    private BoardHold? givenUp;

    /// <summary>The board did not come to rest, and the level was stopped.</summary>
    public bool IsGivenUpAsUnsettled => givenUp is not null;

    private double SecondsUntilGivenUp()
    {
        if (isGameResult || (isTurnResultEnd && IsBoardAtRest()))
            return unsettledFor == 0 ? double.PositiveInfinity : 0;
        return IsPopupOpen ? double.PositiveInfinity : Time.RealSeconds(LongestSettle - unsettledFor);
    }

    private void WatchSettling()
    {
        if (isGameResult || (isTurnResultEnd && IsBoardAtRest()))
            unsettledFor = 0;
        else if (!IsPopupOpen && (unsettledFor += Time.Delta) >= LongestSettle)
            GiveUpUnsettledBoard();
    }

    private void GiveUpUnsettledBoard()
    {
        Log.Warning($"Level {Level.gid} has not come to rest in {LongestSettle} s after move {usedMoveCount}: {string.Join(", ", BusyCounts().Select(busy => $"{busy.Count} {busy.Busy}"))}"
            + $"{(isTurnResultEnd ? "" : ", the turn not over")}. It is stopped, and leaving it costs nothing.");
        EndPlay(LastGamePlayStatus.Canceled);
        StopLevelRoutines();
        AnimationAssistant.main.StopAllRoutines();
        Hud.StopBoosters();
        givenUp = Hold(Busy.Board | Busy.Animate);
        GiveBack();
        CloseAllPopups();
        PopupManager.Instance.Create<PopupLevelUnplayable>(PopupType.PopupLevelUnplayable).Open(Level.gid, PopupLevelUnplayable.UnsettledText, LeaveUnsettledBoard);
    }

    /// <summary>What was spent in the level: the boosters used, and the coins paid for moves.</summary>
    private void GiveBack()
    {
        Player.IncreaseCoin(coinsForMoves);
        coinsForMoves = 0;
        for (var type = 0; type < UsedBoosterCount.Length; type++)
        {
            if (UsedBoosterCount[type] > 0)
                Player.UpdateBoosterData((Booster.BoosterType)type, Player.BoosterCount[type] + UsedBoosterCount[type]);
        }

        Array.Clear(UsedBoosterCount);
    }

    private void LeaveUnsettledBoard()
    {
        outOfGame = true;
        if (IsTestPlay)
        {
            TestPlayResult.Keep(null);
            BackToMapTool();
        }
        else
        {
            GotoGameToLobby();
        }
    }
}
