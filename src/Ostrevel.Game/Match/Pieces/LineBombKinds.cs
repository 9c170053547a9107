/*
 * Describes the row bomb and the column bomb: their identity, goals, pooled nodes and placing. The
 * shared base builds the templates for each colour and asks NewBomb for the piece itself. The two
 * sealed kinds supply the line, the red members that stand for each set of colours, and the
 * LineBomb that goes with them.
 */
namespace Ostrevel.Game;

/// <summary>What the row bomb and the column bomb share: everything but their line.</summary>
public abstract class LineBombKind(Line line, SpawnStringBlockType red, SpawnStringBlockType redMake, SpawnStringEffectType redCrush) : PieceKind
{
    /// <summary>What it counts for in a combination, beside an area bomb's 2 and a rainbow's 3.</summary>
    private const int Power = 1;

    public override bool IsMadeByMatches => true;

    public override IEnumerable<PoolTemplate> Templates =>
    [
        .. PieceTemplates.InEachColour(red, Look),
        .. PieceTemplates.Dyed(redMake, color => PieceEffects.Make(color, PieceArt.LineBomb(line, color.Id))),
    ];

    /// <summary>
    /// LineBomb plays redCrush + id, so the red member given here must be the one that the bomb's
    /// own constructor passes.
    /// </summary>
    public override IEnumerable<PoolTemplate> Effects => PieceTemplates.Dyed(redCrush, color => PieceEffects.LineSweep(line, color));

    protected abstract LineBomb NewBomb();

    private Node Look(PieceColor color)
    {
        // Chip's OnSpawn resets neither value, so a reused bomb keeps them. Power 1 picks the
        // second entry of Chip's Potentials, so the bomb weighs 7 in a hint, against 1 for a piece
        // of power 0.
        var bomb = NewBomb();
        (bomb.id, bomb.powerId) = (color.Id, Power);
        return PieceTemplates.Piece(bomb, Fx.Animated(PieceMotions.Strain(line), PieceArt.LineBomb(line, color.Id)), Fx.Twinkle(rate: 0.7f));
    }
}

/// <summary>The bomb that sweeps its row.</summary>
public sealed class RowBombKind() : LineBombKind(Line.Row, SpawnStringBlockType.HBombRed, SpawnStringBlockType.HBombMakeRed, SpawnStringEffectType.HBombCrushRed)
{
    public override ChipType Type => ChipType.HBomb;

    public override string Letter => "H";

    public override string Name => "Row bomb";

    public override int PalettePlace => 1;

    public override Powerup Powerup => Powerup.ColorHBomb;

    public override string? Pictures => "Pieces/RowBomb";

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.MakeHBomb, "N0H")];

    public override Chip? Place(BoardManager board, int x, int y, Vector2 position, int colour) => board.GetNewColorHBomb(x, y, position, colour);

    /// <summary>
    /// The line is given twice, by ColorHBomb for the sweep and by this kind's constructor for the
    /// art, and the two must agree.
    /// </summary>
    protected override LineBomb NewBomb() => new ColorHBomb();
}

/// <summary>The bomb that sweeps its column.</summary>
public sealed class ColumnBombKind() : LineBombKind(Line.Column, SpawnStringBlockType.VBombRed, SpawnStringBlockType.VBombMakeRed, SpawnStringEffectType.VBombCrushRed)
{
    public override ChipType Type => ChipType.VBomb;

    public override string Letter => "V";

    public override string Name => "Column bomb";

    public override int PalettePlace => 2;

    public override Powerup Powerup => Powerup.ColorVBomb;

    public override string? Pictures => "Pieces/ColumnBomb";

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.MakeVBomb, "N0V")];

    public override Chip? Place(BoardManager board, int x, int y, Vector2 position, int colour) => board.GetNewColorVBomb(x, y, position, colour);

    /// <summary>
    /// ColorVBomb sweeps Line.Column, the same line that this kind passes on for its art and
    /// motion.
    /// </summary>
    protected override LineBomb NewBomb() => new ColorVBomb();
}
