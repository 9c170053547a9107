namespace Ostrevel.Game;

/// <summary>The plain piece of each colour, and the goals of collecting each colour.</summary>
public sealed class SimpleChipKind : PieceKind
{
    public override ChipType Type => ChipType.SimpleChip;

    public override string Letter => "";

    public override string Name => "Piece";

    public override int PalettePlace => 0;

    public override string? Pictures => "Pieces/Plain";

    public override IEnumerable<GoalKind> Goals => Enumerable.Range(0, MapData.MaxBlockColor).Select(colour => Goal(CollectBlockType.NormalRed + colour, $"N{colour + 1}"));
}
