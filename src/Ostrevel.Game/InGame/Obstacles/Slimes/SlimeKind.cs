/*
 * Describes the slime's source as a kind with a single member, and enters the built parent in the
 * board's slime list.
 */
namespace Ostrevel.Game;

public sealed class SlimeKind : BlockKind
{
    public override string Family => "O9";
    public override string Name => "Slime";
    public override string NamePrefix => "Slime_";
    public override int PalettePlace => 5;
    public override bool StaysForGood => true;

    /// <summary>
    /// The child has no member here; its template is registered by name in ObstacleTemplates.
    /// </summary>
    public override IEnumerable<BlockMember> Members => [new(IBlockType.GreenSlime, "O9", "Obstacle_Slime_body_idle", "Obstacles/Slime/parent")];

    public override Node Build(BlockMember member) => GreenSlimeParent.Build();

    public override void SetUp(BoardManager board, BlockInterface block, Slot slot)
    {
        board.listSlime.Add((GreenSlimeParent)block);
        block.Initialize();
    }
}
