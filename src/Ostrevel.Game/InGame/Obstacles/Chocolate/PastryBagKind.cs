namespace Ostrevel.Game;

public sealed class PastryBagKind : BlockKind
{
    public override string Family => "O6";
    public override string Name => "Pastry bag";
    public override string NamePrefix => "PastryBag_";
    public override int PalettePlace => 2;
    public override bool StaysForGood => true;

    /// <summary>It pipes new jails as long as it stands.</summary>
    public override CollectBlockType Makes => CollectBlockType.ChocolateJail;

    public override IEnumerable<BlockMember> Members => [new(IBlockType.PastryBag, "O6", "Obstacle_pastrybag_idle", "UI/CollectIcon/O6")];

    public override Node Build(BlockMember member) => PastryBag.Build();

    /// <summary>The level gives each bag the turns between its jails and how many it pipes at a time.</summary>
    public override void SetUp(BoardManager board, BlockInterface block, Slot slot)
    {
        var bag = (PastryBag)block;
        (bag.makeTurnCount, bag.makeChocolateCount) = (board.boardData.param1[slot.x, slot.y], board.boardData.param2[slot.x, slot.y]);
        board.listPastryBag.Add(bag);
        block.Initialize();
    }

    /// <summary>A bag is never used up, so play counts no goal of them.</summary>
    public override IEnumerable<GoalKind> Goals => [new(CollectBlockType.PastryBag, ["O6"]) { IsCounted = false }];
}
