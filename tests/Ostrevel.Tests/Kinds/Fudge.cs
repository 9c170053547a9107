namespace Ostrevel.Tests;

/// <summary>A kind of obstacle that only the tests know, with a goal of its own: a square of fudge that one hit breaks.</summary>
public sealed class Fudge : Obstacle
{
    public const IBlockType Type = (IBlockType)91;

    /// <summary>Past every goal that the game ships, so that the goal counters must make room for it.</summary>
    public const CollectBlockType Goal = (CollectBlockType)91;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!AcceptHit())
            return;

        destroying = true;
        Game.DecreaseCollect(Goal, countPrevValue: true);
        Leave();
    }
}

public sealed class FudgeKind : BlockKind
{
    public override string Family => "O51";
    public override string Name => "Fudge";
    public override string NamePrefix => "Fudge_";
    public override int PalettePlace => 14;

    public override IEnumerable<BlockMember> Members => [new(Fudge.Type, "O51", "Obstacle_Fudge", "Obstacles/Crunky/2")];

    public override Node Build(BlockMember member) => ObstacleLook.Block(new Fudge { Body = SpriteRenderer.Create(member.Picture) });

    public override IEnumerable<GoalKind> Goals => [Goal(Fudge.Goal, "O51", type => type == Fudge.Type)];
}
