/*
 * Describes the area bomb to the game: how it is listed, what goal it serves, and how its nodes
 * are built. Templates run from red in order of colour id, so the piece finds its own effects by
 * adding its id to the red entry.
 */
namespace Ostrevel.Game;

/// <summary>The bomb that blows the cells around it.</summary>
public sealed class SimpleBombKind : PieceKind
{
    /// <summary>What it counts for in a combination, beside a line bomb's 1 and a rainbow's 3.</summary>
    private const int Power = 2;

    public override ChipType Type => ChipType.SimpleBomb;

    public override string Letter => "B";

    public override string Name => "Area bomb";

    public override int PalettePlace => 3;

    public override Powerup Powerup => Powerup.SimpleBomb;

    public override bool IsMadeByMatches => true;

    public override string? Pictures => "Pieces/AreaBomb";

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.MakeSimpleBomb, "N0B")];

    /// <summary>
    /// The bombs keep a stock for each colour, as each is built with its id. The pictures of their
    /// making carry no chip, so the colours share one stock and are dyed when taken.
    /// </summary>
    public override IEnumerable<PoolTemplate> Templates =>
    [
        .. PieceTemplates.InEachColour(SpawnStringBlockType.BombRed, color => PieceTemplates.Piece(
            new SimpleBomb { id = color.Id, powerId = Power }, Fx.Animated(PieceMotions.Throb, PieceArt.AreaBomb(color.Id)), Fx.Twinkle())),
        .. PieceTemplates.Dyed(SpawnStringBlockType.BombMakeRed, color => PieceEffects.Make(color, PieceArt.AreaBomb(color.Id))),
    ];

    public override IEnumerable<PoolTemplate> Effects => PieceTemplates.Dyed(SpawnStringEffectType.BombCrushRed, PieceEffects.AreaBlast);

    public override Chip? Place(BoardManager board, int x, int y, Vector2 position, int colour) => board.GetNewBomb(x, y, position, colour);
}
