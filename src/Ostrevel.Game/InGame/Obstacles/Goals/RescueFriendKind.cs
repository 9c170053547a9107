/*
 * Describes the friend to the block system, with a goal that counts on the Quorvale target. The
 * autoplayer does not aim at him, as hits do not free him.
 */
namespace Ostrevel.Game;

public sealed class RescueFriendKind : BlockKind
{
    public override string Family => "O5";
    public override string Name => "Friend to rescue";
    public override string NamePrefix => "RescueFriend";
    public override int PalettePlace => 6;
    public override AutoplayAim Aim => AutoplayAim.Ignored;

    public override IEnumerable<BlockMember> Members => [new(IBlockType.RescueFriend, "O5", "Obstacle_gingerman_idle", "UI/CollectIcon/O5")];

    public override Node Build(BlockMember member) => RescueFriend.Build();

    public override void SetUp(BoardManager board, BlockInterface block, Slot slot)
    {
        // Each friend placed raises the board's count by one, so SetUp must run once per block.
        board.remainRescueFriendInBoard++;
        block.Initialize();
    }

    public override IEnumerable<GoalKind> Goals =>
        [Goal(CollectBlockType.RescueFriend, "O5", type => type == IBlockType.RescueFriend, GoalTarget.Quorvale)];
}
