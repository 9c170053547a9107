namespace Ostrevel.Game;

// The routines of a turn never lock: each raises a busy counter while it works, and polls a gate before it starts.
public sealed partial class GameMain
{
    /// <summary>How long a gate must stay open to be believed; between two steps of a cascade it opens for a frame or two.</summary>
    private const float SettleTime = 0.1f;

    /// <summary>Swaps, centre texts and board moves that are running.</summary>
    public int animate;

    /// <summary>Pieces in a running crush.</summary>
    public int matching;

    /// <summary>Rolling candies.</summary>
    public int rolling;

    /// <summary>Falling pieces.</summary>
    public int gravity;

    public int fillingMilkEffectCount;

    /// <summary>Bought moves and boosters on their way to the HUD.</summary>
    public int throwingMoveEffectCount;

    public int SpewingCandyFactoryCount;

    /// <summary>False from the end of a move until the board has settled and taken its own turn.</summary>
    public bool isTurnResultEnd = true;

    public bool isLockDrop;
    public bool isJustGenerateChip;

    private bool IsIdle => animate == 0 && CanIAnimate();

    /// <summary>Counts one more or one fewer in a busy counter, which never drops below zero.</summary>
    public static void CountBusy(ref int counter, bool busy) => counter = Math.Max(0, counter + (busy ? 1 : -1));

    public bool CanIAnimate() => gravity == 0 && matching == 0 && rolling == 0;

    public bool CanIMatch() => animate == 0 && gravity == 0 && rolling == 0;

    /// <summary>An animation holds the first piece back, but once pieces fall they go on.</summary>
    public bool CanIGravity() => !isLockDrop && (animate <= 0 || gravity > 0);

    public bool CanIWait() => IsIdle && fillingMilkEffectCount == 0 && throwingMoveEffectCount == 0;

    public bool CanINextTurn() => isTurnResultEnd && IsIdle;

    public bool CanIShuffle() => CanINextTurn() && fillingMilkEffectCount == 0 && !isLockDrop && !isJustGenerateChip;

    public bool CanISpewCandyFactory() => SpewingCandyFactoryCount == 0;

    /// <summary>Idle, with no obstacle about to take a cell, or to open one and set pieces falling again.</summary>
    public bool IsBoardAtRest() => CanIWait() && actingObstacleCount == 0;

    private Routine UntilAtRest() => Utils.WaitFor(IsBoardAtRest, SettleTime);

    /// <summary>Runs a routine that moves things about the board, with input, falling and matching held still.</summary>
    private Routine WithBoardLocked(Routine moving)
    {
        (isPlaying, isLockDrop) = (false, true);
        animate++;
        yield return moving;
        SlotGravity.Reshading();
        (isPlaying, isLockDrop) = (!isGameResult, false);
        animate--;
    }
}
