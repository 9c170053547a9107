namespace Ostrevel.Game;

/// <summary>A piece that cannot be crushed: the player brings it to an exit cell, where it collects itself.</summary>
public abstract class GoalChip(ChipType kind) : Chip
{
    /// <summary>Whether it leaves now, given that an exit cell holds it.</summary>
    protected virtual bool IsReadyToLeave => true;

    protected abstract Routine Collect();

    protected override void OnCreate()
    {
        base.OnCreate();
        (chipType, destroyable) = (kind, false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (destroing || Slot is not { bringDownEndSlot: true } || !IsReadyToLeave || !Game.Exists() || !Game.isPlaying || AnimationAssistant.main.Swaping)
            return;

        destroing = true;
        Game.targetBringDownRemainCount--;
        StartRoutine(Collect());
    }
}
