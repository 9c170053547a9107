/*
 * Describes the common crow as a block kind with one member and one goal, and enters each crow
 * placed in a level in the board's list of crows.
 */
namespace Ostrevel.Game;

public sealed class CrowKind : BlockKind
{
    public override string Family => "O4";
    public override string Name => "Crow";
    public override string NamePrefix => "Block_";
    public override int PalettePlace => 3;
    public override AutoplayAim Aim => AutoplayAim.Scarce;

    public override IEnumerable<BlockMember> Members => [new(IBlockType.Crow, "O4", "Eff_Crow_idle", "UI/CollectIcon/O4")];

    public override Node Build(BlockMember member) => CrowLook.Common.Standing(body => new Crow { Body = body });

    public override void SetUp(BoardManager board, BlockInterface block, Slot slot)
    {
        // RemoveCrow takes the crow out of this list again when it is hit.
        board.listCrowBlock.Add((Crow)block);
        block.Initialize();
    }

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.Crow, "O4", type => type == IBlockType.Crow)];
}
