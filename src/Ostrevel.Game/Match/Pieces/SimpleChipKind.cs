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

    /// <summary>With the plain pieces, those that pay extra moves: a plain piece in all but its picture, which no level places.</summary>
    public override IEnumerable<PoolTemplate> Templates =>
    [
        .. PieceTemplates.InEachColour(SpawnStringBlockType.SimpleBlockRed, color => Plain(color, PieceArt.Plain(color.Id), extraMoves: false)),
        .. PieceTemplates.InEachColour(SpawnStringBlockType.PlusMoveChipRed, color => Plain(color, PieceArt.PlusMove(color.Id), extraMoves: true)),
    ];

    public override IEnumerable<PoolTemplate> Effects => PieceTemplates.InEachColour(SpawnStringEffectType.SimpleChipCrushRed, PieceEffects.Crush);

    public override Chip? Place(BoardManager board, int x, int y, Vector2 position, int colour) => board.GetNewSimpleChip(x, y, position, colour);

    private static Node Plain(PieceColor color, Sprite sprite, bool extraMoves)
    {
        var picture = SpriteRenderer.Create(sprite);
        return PieceTemplates.Piece(new SimpleChip { id = color.Id, increaseMoveCount = extraMoves, Picture = picture }, picture);
    }
}
