/*
 * Describes the jail as a block kind with a single member, and counts just that block type towards
 * its goal; its node comes ready made from ChocolateJail.Build.
 */
namespace Ostrevel.Game;

public sealed class ChocolateJailKind : BlockKind
{
    public override string Family => "O1";
    public override string Name => "Chocolate jail";
    public override string NamePrefix => "ChocolateJail_";
    public override int PalettePlace => 1;
    public override bool CoversFigure => true;

    public override IEnumerable<BlockMember> Members => [new(IBlockType.ChocolateJail, "O1", "ChocolateJail", "Obstacles/Chocolate/jail")];

    public override Node Build(BlockMember member) => ChocolateJail.Build();

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.ChocolateJail, "O1", type => type == IBlockType.ChocolateJail)];
}
