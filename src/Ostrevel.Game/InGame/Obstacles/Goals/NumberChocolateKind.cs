/*
 * Describes the number chocolates to the block system: one whose colour is drawn at set-up, and
 * one for each fixed colour. SetUp works out the colour, reads the order number from the board
 * data by slot, and passes both to the block.
 */
namespace Ostrevel.Game;

/// <summary>One of a colour drawn at the start, then one for each colour.</summary>
public sealed class NumberChocolateKind : BlockKind
{
    public override string Family => "O13";
    public override string Name => "Number chocolate";
    public override string NamePrefix => "NumberChocolate_";
    public override int PalettePlace => 12;
    public override IEnumerable<string> PaletteKeys => [Family];
    public override AutoplayAim Aim => AutoplayAim.Ignored;

    public override IEnumerable<BlockMember> Members => Run(
        IBlockType.NumberChocolate,
        MapData.MaxBlockColor + 1,
        n => $"O13.{n}",
        _ => "Obstacle_Number_Chocolate",
        n => n == 0 ? "Pieces/Number/locked-1" : $"Pieces/Number/{PieceColor.All[n - 1].Name}-1");

    public override Node Build(BlockMember member) => NumberChocolateBlock.Build();

    /// <summary>One without a colour draws it now, as the board draws a piece's.</summary>
    public override void SetUp(BoardManager board, BlockInterface block, Slot slot)
    {
        var chocolate = (NumberChocolateBlock)block;
        board.listNumberChocolate.Add(chocolate);
        // Colours count from 0, so NumberChocolate_3 gives 2. The type must be read before
        // Initialize, which overwrites it with the coloured one.
        var colour = block.blockType == IBlockType.NumberChocolate ? board.boardData.GetRandomChip() : block.blockType - IBlockType.NumberChocolate_1;
        chocolate.Initialize(colour, board.boardData.inOrder[slot.x, slot.y]);
    }

    public override string Standard(string[] parts) => Numbered(parts);

    public override IEnumerable<GoalKind> Goals =>
        [Goal(CollectBlockType.NumberChocolate, "O13 O13.0 O13.1 O13.2 O13.3 O13.4 O13.5 O13.6", type => BlockKinds.Of(type) == this)];
}
