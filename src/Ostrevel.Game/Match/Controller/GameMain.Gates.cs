namespace Ostrevel.Game;

// The routines of a turn never lock: each raises a busy counter while it works, and polls a gate before it starts.
public sealed partial class GameMain
{
    /// <summary>How long a gate must stay open to be believed; between two steps of a cascade it opens for a frame or two.</summary>
    private const float SettleTime = 0.1f;

    public int animate => Count(Busy.Animate);

    public int matching => Count(Busy.Matching);

    public int rolling => Count(Busy.Rolling);

    public int gravity => Count(Busy.Gravity);

    public int fillingMilkEffectCount => Count(Busy.MilkFlowing);

    public int throwingMoveEffectCount => Count(Busy.PurchaseFlight);

    public int SpewingCandyFactoryCount => Count(Busy.Spewing);

    /// <summary>False from the end of a move until the board has settled and taken its own turn.</summary>
    public bool isTurnResultEnd => Count(Busy.TurnResult) == 0;

    /// <summary>Falling is suspended: rails, crows, shuffles and some combinations move the board.</summary>
    public bool isLockDrop => Count(Busy.LockDrop) > 0;

    public bool isJustGenerateChip;

    private bool IsIdle => animate == 0 && CanIAnimate();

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

    /// <summary>Runs a routine that moves things about the board, with input and falling held still, and matching too when it animates.</summary>
    public Routine WithBoardHeld(Routine moving, bool animates = true)
    {
        using (Hold(animates ? Busy.Board | Busy.Animate : Busy.Board))
            yield return moving;
        SlotGravity.Reshading();
    }
}
