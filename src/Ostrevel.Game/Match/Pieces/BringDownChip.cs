/*
 * Carries a goal piece from its exit cell to the goal panel, with pooled effects standing in for
 * the hidden piece once GoalChip's update has started Collect.
 */
namespace Ostrevel.Game;

/// <summary>The goal piece of bring-down levels. Once it rests on an exit, it flies to the goal panel.</summary>
public sealed class BringDownChip() : GoalChip(ChipType.BringDown)
{
    public const float CheerSeconds = 0.5f;

    protected override bool IsReadyToLeave => !move;

    protected override Routine Collect()
    {
        Game.PrevThrowCollectItem(CollectBlockType.BringDown);
        BeginVanishing();
        // Kept now because ParentRemove makes Slot null, and the flight still starts from here.
        var exit = Slot!.Node.Position;
        Fx.Play(SpawnStringEffectType.BringDownEffectLight, exit, CheerSeconds);
        var item = SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.BringDownEffectSwallowBag);
        (item.Position, item.LocalScale) = (exit, baseScale);
        yield return Wait.Seconds(CheerSeconds);

        ParentRemove();
        yield return Wait.Frame;

        var flightSeconds = Game.CalculateThrowingTime(exit, CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.BringDown));
        Fx.Play(SpawnStringEffectType.BringDownEffectTrail, exit, flightSeconds).SetParent(item);
        Game.ThrowCollectItem(item, CollectBlockType.BringDown, 0, PoolManager.PoolGameEffect);
        // The hidden piece stays matching until this delayed despawn clears it, so the board is
        // busy during the flight.
        PoolManager.PoolGameBlocks.Despawn(Node, flightSeconds);
    }
}
