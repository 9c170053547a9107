namespace Ostrevel.Game;

/// <summary>A booster that a click arms and a tap on a cell sets off.</summary>
public abstract class TargetedBooster : Booster, ITellsWhenNeeded
{
    private const float SettleSeconds = 0.1f;

    private RoutineHandle? use;

    protected virtual SFXIndex ArmingSound => SFXIndex.GameItemButtonClickCandyBomb;

    protected static BoardManager Board => BoardManager.main;

    public override void UseBooster(bool isTutorial)
    {
        if (onSelect)
        {
            CancelBooster();
        }
        else if (CheckEnableBooster(isTutorial))
        {
            base.UseBooster(isTutorial);
            SoundSFX.Play(ArmingSound);
            ShowArmed(true);
            use = StartWork(Use());
        }
    }

    /// <summary>Only the aiming can be called off: a booster that is at work finishes.</summary>
    public override void CancelBooster()
    {
        if (!onSelect)
            return;
        ShowArmed(false);
        base.CancelBooster();
        use?.Stop();
    }

    /// <summary>Whether the booster acts on a tapped cell. One that refuses shows why, or disarms itself.</summary>
    protected virtual bool Accepts(Slot slot) => true;

    protected abstract Routine Act(Slot slot);

    protected virtual Routine Use()
    {
        yield return Utils.WaitFor(Game.CanIWait, SettleSeconds);
        while (onSelect)
        {
            if (!IsPlayersTurn)
            {
                CancelBooster();
            }
            else if (TappedSlot() is { } slot && Accepts(slot))
            {
                yield return Spend(slot);
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>It only hears the back key, and input wakes the window itself.</summary>
    public double SecondsUntilNeeded() => double.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (onSelect && Input.Take(Key.Escape))
            CancelBooster();
    }

    private static Slot? TappedSlot() =>
        Input.WasPressed() && !Input.IsPointerOverUi && Game.CanINextTurn() ? ControlAssistant.main.GetSlotFromTouch() : null;

    private Routine Spend(Slot slot)
    {
        ShowArmed(false);
        yield return Game.While(Busy.Player, Act(slot));
        ControlAssistant.main.ReleasePressedChip();
        CompleteUseBooster();
        Game.TurnEndAfterUsingBooster();
    }

    private void ShowArmed(bool isArmed)
    {
        onSelect = isArmed;
        selectEffect.SetActive(isArmed);
        Hud.BoosterGuide.Explain(isArmed ? this : null);
        ControlAssistant.main.ReleasePressedChip();
    }
}
