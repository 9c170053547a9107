namespace Ostrevel.Game;

/// <summary>The goal piece of cracker levels. It is collected as soon as an exit cell holds it, even in mid-fall.</summary>
public sealed class OreoCracker() : GoalChip(ChipType.OreoCracker)
{
    /// <summary>The effect in which it goes down the exit.</summary>
    public const string Dunk = "EffCrackerDunk";

    protected override Routine Collect()
    {
        var exit = Slot!.Node.Position;
        BeginVanishing();
        ParentRemove();
        Fx.Play(Dunk, Node.Position, seconds: 1).TweenMove(exit, PieceEffects.DunkSeconds).SetEase(Ease.Linear);
        yield return Wait.Frame;

        Game.DecreaseCollect(CollectBlockType.OreoCracker, true);
        ReturnToPool();
    }
}
