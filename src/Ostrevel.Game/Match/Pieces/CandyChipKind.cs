/*
 * Describes the rolling candy piece: its identity, its goal, the pooled nodes it is built from,
 * and how one is put on a board.
 */
namespace Ostrevel.Game;

/// <summary>The candy that rolls into a pocket.</summary>
public sealed class CandyChipKind : PieceKind
{
    public override ChipType Type => ChipType.CandyChip;

    public override string Letter => "L";

    public override string Name => "Rolling candy";

    public override int PalettePlace => 5;

    public override Powerup Powerup => Powerup.CandyChip;

    public override bool IsColourless => true;

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.MakeCandyChip, "N0L") with { IsCounted = false }];

    /// <summary>
    /// CandyChip spawns the second template as its entrance; both draw the candy with the same turn
    /// time, so the two pictures match.
    /// </summary>
    public override IEnumerable<PoolTemplate> Templates =>
    [
        PieceTemplates.Alone(SpawnStringBlockType.SmallCandy, () => PieceTemplates.Piece(new CandyChip(), PieceArt.Candy(PieceTemplates.IdleSecondsPerTurn))),
        PieceTemplates.Alone(SpawnStringBlockType.SmallCandyMake, () => PieceEffects.Make(CandyEffects.Pink, PieceArt.Candy(PieceTemplates.IdleSecondsPerTurn))),
    ];

    /// <summary>
    /// The colour is dropped, as the piece is colourless.
    /// </summary>
    public override Chip? Place(BoardManager board, int x, int y, Vector2 position, int colour) => board.GetNewCandyChip(x, y, position);
}
