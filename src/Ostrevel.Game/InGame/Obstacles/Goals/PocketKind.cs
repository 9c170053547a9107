/*
 * Describes the pocket to the block system as a block that stays for good and that the autoplayer
 * does not aim at.
 */
namespace Ostrevel.Game;

public sealed class PocketKind : BlockKind
{
    public override string Family => "O12";
    public override string Name => "Pocket";
    public override string NamePrefix => "Pocket_";
    public override int PalettePlace => 8;
    public override bool StaysForGood => true;
    public override AutoplayAim Aim => AutoplayAim.Ignored;

    public override IEnumerable<BlockMember> Members => [new(IBlockType.Pocket, "O12", "Obstacle_Pocket", "Obstacles/Goal/pocket")];

    public override Node Build(BlockMember member) => Pocket.Build();
}
