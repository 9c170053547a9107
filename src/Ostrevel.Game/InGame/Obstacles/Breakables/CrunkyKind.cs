/*
 * Describes the wafer as a block kind with one member for each number of hits, whose key, name and
 * picture all count from 1.
 */
namespace Ostrevel.Game;

public sealed class CrunkyKind : BlockKind
{
    public override string Family => "O2";
    public override string Name => "Crunchy block";
    public override string NamePrefix => "Block_";
    public override int PalettePlace => 0;

    public override IEnumerable<BlockMember> Members =>
        Run(IBlockType.Crunky_HP1, MapData.MaxHits, n => $"O2.{n + 1}", n => $"Obstacle_Crunky_lv{n + 1}", n => $"Obstacles/Crunky/{n + 1}");

    /// <summary>
    /// The offset from Crunky_HP1 starts at 0, so the second member builds a wafer of 2 hits.
    /// </summary>
    public override Node Build(BlockMember member) => Crunky.Build(member.Type - IBlockType.Crunky_HP1 + 1);

    public override string Standard(string[] parts) => Numbered(parts);

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.Crunky, "O2 O2.1 O2.2 O2.3", type => BlockKinds.Of(type) == this)];
}
