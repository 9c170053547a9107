/*
 * Describes the magical crow to the block system: its code, name, palette place, picture and goal,
 * and how to build one and place it. Build pairs the magical look with a new MagicalCrow, and
 * SetUp later registers that block with the board.
 */
namespace Ostrevel.Game;

public sealed class MagicalCrowKind : BlockKind
{
    public override string Family => "O7";
    public override string Name => "Magical crow";
    public override string NamePrefix => "Block_";
    public override int PalettePlace => 4;
    public override AutoplayAim Aim => AutoplayAim.Scarce;

    public override IEnumerable<BlockMember> Members => [new(IBlockType.MagicalCrow, "O7", "Eff_MC_idle", "UI/CollectIcon/O7")];

    public override Node Build(BlockMember member) => CrowLook.Magical.Standing(body => new MagicalCrow { Body = body });

    public override void SetUp(BoardManager board, BlockInterface block, Slot slot)
    {
        // The crow joins the board's list before Initialize runs; a block that is not a Crow fails
        // on the cast.
        board.listCrowBlock.Add((Crow)block);
        block.Initialize();
    }

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.MagicalCrow, "O7", type => type == IBlockType.MagicalCrow)];
}
