/*
 * Describes the jam jars to the editor and the board: one member for each colour, counted up from
 * CandyFactory_1. Build turns a member into a node, and SetUp enters the finished block in the
 * board's list before initialising it.
 */
namespace Ostrevel.Game;

/// <summary>One for each colour.</summary>
public sealed class JamKind : BlockKind
{
    public override string Family => "O3";
    public override string Name => "Jam jar";
    public override string NamePrefix => "JamBottle_";
    public override int PalettePlace => 9;
    public override bool StaysForGood => true;

    public override IEnumerable<BlockMember> Members => Run(
        IBlockType.CandyFactory_1,
        MapData.MaxBlockColor,
        n => $"O3.{n + 1}",
        n => $"Eff_jam_{BoardManager.chipTypesSimple[n]}",
        n => $"Obstacles/Jam/{PieceColor.All[n].Name}-0");

    /// <summary>
    /// The distance from CandyFactory_1 is the colour index, so CandyFactory_1 + 2 builds colour 2,
    /// whose code is O3.3.
    /// </summary>
    public override Node Build(BlockMember member) => CandyFactory.Build(member.Type - IBlockType.CandyFactory_1);

    public override void SetUp(BoardManager board, BlockInterface block, Slot slot)
    {
        board.listCandyFactory.Add((CandyFactory)block);
        block.Initialize();
    }

    public override string Standard(string[] parts) => Numbered(parts);
}
