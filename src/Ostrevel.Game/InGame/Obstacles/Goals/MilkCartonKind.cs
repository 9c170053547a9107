/*
 * Describes the milk carton to the block system and registers each one with the board as it is
 * placed. The autoplayer's ordinary aiming ignores it.
 */
namespace Ostrevel.Game;

/// <summary>It pours crackers in play, which the autoplayer weighs by the game's state.</summary>
public sealed class MilkCartonKind : BlockKind
{
    public override string Family => "O10";
    public override string Name => "Milk carton";
    public override string NamePrefix => "MilkCorton_";
    public override int PalettePlace => 7;
    public override AutoplayAim Aim => AutoplayAim.Ignored;

    public override IEnumerable<BlockMember> Members => [new(IBlockType.MilkCarton, "O10", "Obstacle_MilkCarton", "Obstacles/Goal/milk-carton")];

    public override Node Build(BlockMember member) => MilkCarton.Build();

    public override void SetUp(BoardManager board, BlockInterface block, Slot slot)
    {
        // The carton that brings the milk up to its target clears every carton through this list,
        // so one left out of it would stay behind.
        board.listMilkCarton.Add((MilkCarton)block);
        block.Initialize();
    }
}
