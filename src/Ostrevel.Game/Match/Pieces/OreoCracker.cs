namespace Ostrevel.Game;

/// <summary>The goal piece of cracker levels. It is collected as soon as an exit cell holds it, even in mid-fall.</summary>
public sealed class OreoCracker() : GoalChip(ChipType.OreoCracker)
{
    protected override Routine Collect()
    {
        var exit = Slot!.Node.Position;
        BeginVanishing();
        ParentRemove();
        Fx.Play(PieceTemplates.CrackerDunk, Node.Position, seconds: 1).TweenMove(exit, PieceEffects.DunkSeconds).SetEase(Ease.Linear);
        yield return Wait.Frame;

        Game.DecreaseCollect(CollectBlockType.OreoCracker, true);
        ReturnToPool();
    }
}
