/*
 * Describes the drink as a block kind and maps its run of block types to a colour and a number of
 * bottles, and back again.
 */
namespace Ostrevel.Game;

/// <summary>Three members for each colour, the hits running fastest.</summary>
public sealed class DrinkKind : BlockKind
{
    public override string Family => "O11";
    public override string Name => "Drink";
    public override string NamePrefix => "SpriteDrink_";
    public override int PalettePlace => 11;
    public override IEnumerable<string> PaletteKeys => [Family];
    public override bool CoversFigure => true;
    public override AutoplayAim Aim => AutoplayAim.Scarce;

    /// <summary>
    /// Dividing n by MaxHits gives the colour and the remainder gives the hits. With three hits a
    /// colour, n = 4 becomes O11.2.H2.
    /// </summary>
    public override IEnumerable<BlockMember> Members => Run(
        IBlockType.SpriteDrink_1_HP1,
        MapData.MaxBlockColor * MapData.MaxHits,
        n => $"O11.{n / MapData.MaxHits + 1}.H{n % MapData.MaxHits + 1}",
        n => $"Obstacle_Sprite_Drink_{BoardManager.chipTypesSimple[n / MapData.MaxHits]}",
        n => $"Obstacles/Drink/{PieceColor.All[n / MapData.MaxHits].Name}-{n % MapData.MaxHits + 1}");

    public override Node Build(BlockMember member) => SpriteDrink.Build();

    public override void SetUp(BoardManager board, BlockInterface block, Slot slot)
    {
        // Undoes the numbering of Members. Both results count from 0, and Initialize adds the one
        // that turns level into bottles.
        var (colour, level) = Math.DivRem(block.blockType - IBlockType.SpriteDrink_1_HP1, MapData.MaxHits);
        ((SpriteDrink)block).Initialize(colour, level);
    }

    /// <summary>
    /// Drops the first character of the third part, so O11, 2, H3 gives O11.2.H3; a key with fewer
    /// parts falls back to the family.
    /// </summary>
    public override string Standard(string[] parts) => parts is [_, var colour, [_, .. var hits], ..] ? $"O11.{colour}.H{hits}" : Family;

    public override IEnumerable<GoalKind> Goals =>
        [Goal(CollectBlockType.CarbonatedDrink, "O11 O11.1 O11.2 O11.3 O11.4 O11.5 O11.6", type => BlockKinds.Of(type) == this)];
}
