namespace Ostrevel.Tests;

/// <summary>A kind of obstacle that only the tests know: a slab of toffee that one hit breaks, and counts as a crunchy block.</summary>
public sealed class Toffee : Obstacle
{
    public const IBlockType Type = (IBlockType)90;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!AcceptHit())
            return;

        destroying = true;
        Game.DecreaseCollect(CollectBlockType.Crunky, countPrevValue: true);
        Leave();
    }
}

public sealed class ToffeeKind : BlockKind
{
    public override string Family => "O50";
    public override string Name => "Toffee";
    public override string NamePrefix => "Toffee_";
    public override int PalettePlace => 13;

    public override IEnumerable<BlockMember> Members => [new(Toffee.Type, "O50", "Obstacle_Toffee", "Obstacles/Crunky/1")];

    public override Node Build(BlockMember member) => ObstacleLook.Block(new Toffee { Body = SpriteRenderer.Create(member.Picture) });

    /// <summary>It has no goal of its own: a crunchy block's goal counts it.</summary>
    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.Crunky, "", type => type == Toffee.Type)];
}
