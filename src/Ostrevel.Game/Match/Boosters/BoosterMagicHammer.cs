/*
 * Strikes one tapped cell with a hammer. The base class arms it and waits for the tap, Accepts
 * filters the cell through CheckCanCrush, and Act times the blow and crushes the slot. Use wraps
 * that whole course in a static flag.
 */
namespace Ostrevel.Game;

/// <summary>Crushes one cell.</summary>
public sealed class BoosterMagicHammer : TargetedBooster
{
    private const float LingerSeconds = 0.8f;

    private static readonly WorldLocal<bool> InUse = new();

    /// <summary>From arming to the end of the blow. Slime parents and pastry bags then leave the plain hit for the hammer's own.</summary>
    public static bool isMagicHammerUsing => InUse.Value;

    protected override SFXIndex ArmingSound => SFXIndex.GameItemButtonClickHammer;

    /// <summary>
    /// A block decides for its cell, whatever lies beneath: a BringDown chip under a block that
    /// allows the hammer passes, while the same chip uncovered is refused. An empty cell without a
    /// block is refused too.
    /// </summary>
    public static bool CheckCanCrush(Slot? slot) => slot switch
    {
        null or { canBeCrush: false } => false,
        { block: { } block } => block.EnableBoosterHammer,
        _ => slot.GetChip() is { destroyable: true, chipType: not (ChipType.BringDown or ChipType.CandyChip) },
    };

    public override void ForceStart()
    {
        boosterType = BoosterType.Hammer;
        InUse.Value = false;
        base.ForceStart();
    }

    protected override Routine Use()
    {
        InUse.Value = true;
        try
        {
            yield return base.Use();
        }
        finally
        {
            // In a finally, so the flag also drops when the routine throws or is disposed while
            // still aiming.
            InUse.Value = false;
        }
    }

    protected override bool Accepts(Slot slot)
    {
        if (CheckCanCrush(slot))
            return true;
        // Started on the side and not awaited: the aiming loop goes on, and the hammer stays armed
        // for another tap.
        StartRoutine(EffectSelectFail(slot));
        ControlAssistant.main.ReleasePressedChip();
        return false;
    }

    protected override Routine Act(Slot slot)
    {
        var hammer = BoosterEffects.Hammer(slot.Node.Position);
        yield return Wait.Seconds(BoosterEffects.HammerSwingSeconds);
        Board.SlotCrush(slot.x, slot.y, radius: false, ScoreType.ChipCrushByItemBlock);
        SoundSFX.Play(SFXIndex.GameItemUseHammer);
        ProcessWorkingBlock(slot);
        hammer.Destroy(LingerSeconds);
    }

    private static void ProcessWorkingBlock(Slot slot)
    {
        // The block is read again after the crush, so one that has left the slot by then gets no
        // second call.
        switch (slot.block)
        {
            case CandyFactory factory:
                factory.SpewCandyByBooster(BoosterType.Hammer);
                break;
            case PastryBag bag:
                bag.CrushByBooster(BoosterType.Hammer);
                break;
            case GreenSlimeParent slime:
                slime.CrushByBooster(BoosterType.Hammer);
                break;
        }
    }
}
